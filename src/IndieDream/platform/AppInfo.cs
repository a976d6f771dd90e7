/*
 * Gives the game's title and a short version string read from the assembly's informational version
 * attribute, or "0.0.0" without one.
 */
using System.Reflection;

namespace IndieDream.Platform;

public static class AppInfo
{
    public const string Title = "独立游戏梦";

    /// <summary>The application version string, for example "0.1.0".</summary>
    public static string Version
    {
        get
        {
            var v = typeof(AppInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
            // "0.1.0+abc" becomes "0.1.0".
            var plus = v.IndexOf('+');
            return plus >= 0 ? v[..plus] : v;
        }
    }
}
