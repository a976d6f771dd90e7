namespace IndieDream.Platform.Hosting;

/// <summary>A running game: the engine with its store and log, its scenes registered, booted.</summary>
public sealed class GameApp : IDisposable
{
    private readonly SqlitePrefStore store;
    private readonly ConsoleLogSink log;

    public GameApp(string dataDir, Action<Engine> registerScenes, IRandomSource? random = null, IDeviceClock? clock = null, bool logToConsole = true)
    {
        DataDir = dataDir;
        Directory.CreateDirectory(dataDir);
        log = new ConsoleLogSink(dataDir, logToConsole);
        store = SqlitePrefStore.Open(dataDir, log.Write);
        Engine = new Engine(store, random, clock, log);
        registerScenes(Engine);
    }

    public string DataDir { get; }
    public Engine Engine { get; }
    public ConsoleLogSink LogSink => log;

    public void Boot(string scene) => Engine.LoadSceneNow(scene);

    public void Dispose()
    {
        store.Dispose();
        log.Dispose();
    }
}
