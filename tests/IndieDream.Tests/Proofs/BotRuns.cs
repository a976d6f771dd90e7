using IndieDream.Core;
using IndieDream.Platform.Hosting;
using IndieDream.Scenes;

namespace IndieDream.Tests.Proofs;

/// <summary>In-process runs of the random player on a data folder of their own, as the command line starts them.</summary>
public static class BotRuns
{
    public static string NewFolder(string what) => Path.Combine(Path.GetTempPath(), $"indiedream-{what}-" + Guid.NewGuid().ToString("N"));

    /// <summary>A run as the command line starts it (the state of a run lives on its engine, so runs in one process keep apart).</summary>
    public static BotRun Start(string dataDir, int seed, IPlayChecks? checks = null) =>
         new BotRun(dataDir, SceneCatalog.Register, SceneCatalog.BootScene, checks ?? new PlayChecks(), seed, logToConsole: false);

    public static void Delete(string dir)
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
        catch (IOException)
        {
        }
    }
}
