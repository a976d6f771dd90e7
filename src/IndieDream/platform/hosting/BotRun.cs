namespace IndieDream.Platform.Hosting;

/// <summary>
/// One run of the random player on a data folder: the game seeded, its device clock following game time
/// from a fixed start, booted, with the player ready. The same seed on the same save replays the run.
/// </summary>
public sealed class BotRun : IDisposable
{
    public static readonly DateTime ClockStart = new(2026, 1, 15, 12, 0, 0);

    public BotRun(string dataDir, Action<Engine> registerScenes, string bootScene, IPlayChecks checks, int seed, bool logToConsole = true)
    {
        var clock = new RunClock(ClockStart);
        App = new GameApp(dataDir, registerScenes, new SystemRandomSource(seed), clock, logToConsole);
        clock.Follow(App.Engine);
        Log.Line($"{AppInfo.Title} {AppInfo.Version} data {App.DataDir}, random player, seed {seed}");
        App.Boot(bootScene);
        Host = new HeadlessHost(App);
        Player = new RandomPlayer(App.Engine, checks, seed, checks.NewPolicy());
    }

    public GameApp App { get; }
    public HeadlessHost Host { get; }
    public RandomPlayer Player { get; }

    public bool Play(long days) => Player.Play(Host, days);

    public void Dispose() => App.Dispose();
}
