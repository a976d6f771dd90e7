using System.Reflection;

namespace IndieDream.Platform;

public static class AppInfo
{
    public const string Title = "独立游戏梦";

    /// <summary>
    /// A debug run: a Debug build, or any build started with INDIEDREAM_DEBUG=1. It shows faults a player
    /// should never meet, such as a placeholder where a picture is missing, instead of hiding them.
    /// </summary>
    public static bool DebugRun { get; } =
#if DEBUG
        true;
#else
        Environment.GetEnvironmentVariable("INDIEDREAM_DEBUG") == "1";
#endif

    /// <summary>The application version string, for example "0.1.0".</summary>
    public static string Version
    {
        get
        {
            var v = typeof(AppInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
            var plus = v.IndexOf('+');
            return plus >= 0 ? v[..plus] : v;
        }
    }
}
