using IndieDream.Platform;

namespace IndieDream.Desktop;

/// <summary>The art folder: INDIEDREAM_ASSETS when set, else the one copied next to the executable by the build, else the repository's own.</summary>
public static class AssetFolder
{
    public static string? Find()
    {
        var env = Environment.GetEnvironmentVariable("INDIEDREAM_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "IndieDream.sln"))) return candidate;
        }
        Log.Line("no assets folder next to the game or in its repository: art will be missing");
        return null;
    }
}
