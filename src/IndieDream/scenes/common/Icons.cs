using IndieDream.Platform;

namespace IndieDream.Scenes.Common;

/// <summary>
/// The interface icons under assets/icons. Widgets ask before using one, so a missing drawing only
/// costs its picture and the caption carries the button alone; it is told in one line of the log, and
/// a debug run draws it anyway, so the window shows its placeholder.
/// </summary>
public static class Icons
{
    private static readonly Lazy<string?> folder = new(FindFolder);
    private static readonly Dictionary<string, bool> known = new();

    /// <summary>The sprite name of an icon ("icons/energy"), or null when it is not drawn.</summary>
    public static string? Sprite(string? icon)
    {
        if (string.IsNullOrEmpty(icon)) return null;
        lock (known)
        {
            if (!known.TryGetValue(icon, out var has))
            {
                has = folder.Value is { } dir && File.Exists(Path.Combine(dir, "icons", icon + ".svg"));
                known[icon] = has;
                if (!has) Log.Line($"missing icon {icon} (looked for assets/icons/{icon}.svg)");
            }
            return has || AppInfo.DebugRun ? "icons/" + icon : null;
        }
    }

    /// <summary>The art folder: INDIEDREAM_ASSETS, else the nearest "assets" above the program or the working folder.</summary>
    public static string? FindFolder()
    {
        var env = Environment.GetEnvironmentVariable("INDIEDREAM_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(Path.Combine(candidate, "icons")) || Directory.Exists(Path.Combine(candidate, "rooms"))) return candidate;
            }
        }
        return null;
    }
}
