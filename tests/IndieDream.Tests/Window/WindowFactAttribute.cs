using Xunit;

namespace IndieDream.Tests.Window;

/// <summary>
/// A test that opens the real game window. Without a display it is skipped with a line saying so,
/// unless the run asks for window tests (./test.sh does, and always gives them a virtual screen).
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string Required = "INDIEDREAM_WINDOW_TESTS";

    public WindowFactAttribute()
    {
        if (HasDisplay() || Environment.GetEnvironmentVariable(Required) == "1") return;
        Skip = "no display: window tests run under ./test.sh, or under xvfb-run -a dotnet test";
    }

    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
