namespace IndieDream.Platform.Hosting;

/// <summary>A running game: the engine with its store and log, its scenes registered, booted.</summary>
public sealed class GameApp : IDisposable
{
    private readonly SqlitePrefStore store;
    private readonly ConsoleLogSink log;
    private readonly InstanceLock instance;

    public GameApp(string dataDir, Action<Engine> registerScenes, IRandomSource? random = null, IDeviceClock? clock = null, bool logToConsole = true)
    {
        DataDir = dataDir;
        Directory.CreateDirectory(dataDir);
        // Two copies on one folder would each keep their own picture of the save and write over each other.
        instance = InstanceLock.Take(dataDir);
        try
        {
            log = new ConsoleLogSink(dataDir, logToConsole);
            store = SqlitePrefStore.Open(dataDir, log.Write);
        }
        catch
        {
            instance.Dispose();
            throw;
        }
        Engine = new Engine(store, random, clock, log);
        registerScenes(Engine);
    }

    public string DataDir { get; }
    public Engine Engine { get; }
    public ConsoleLogSink LogSink => log;

    public void Boot(string scene) => Engine.LoadSceneNow(scene);

    /// <summary>Lets the game write what it kept back, commits the last writes (a failure is said in one line, once) and closes the store and the log.</summary>
    public void Dispose()
    {
        try
        {
            if (!store.Failed) Engine.Close();
            store.Commit();
        }
        catch (StoreFailure e)
        {
            Report(e);
        }
        store.Dispose();
        instance.Dispose();
        log.Dispose();
    }

    /// <summary>Says why the save failed on standard error and in the log, in one line.</summary>
    public static void Report(StoreFailure e) => Log.Failure(e.Message);
}
