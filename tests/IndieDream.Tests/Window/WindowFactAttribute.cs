using Xunit;

namespace IndieDream.Tests.Window;

/// <summary>
/// A test that opens the real game window: on the display there is, else on a virtual screen of its own
/// (xvfb-run), so that a plain `dotnet test` runs it too. With neither it is skipped with a line saying so,
/// unless the run asks for window tests (./test.sh does, and always gives them a virtual screen).
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string Required = "INDIEDREAM_WINDOW_TESTS";

    public WindowFactAttribute()
    {
        if (HasDisplay() || XvfbRun() != null || Environment.GetEnvironmentVariable(Required) == "1") return;
        Skip = "no display and no xvfb-run: window tests run under ./test.sh (which installs Xvfb)";
    }

    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The xvfb-run on the PATH, or null.</summary>
    public static string? XvfbRun()
    {
        if (!OperatingSystem.IsLinux()) return null;
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, "xvfb-run");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
