using IndieDream.Platform;
using IndieDream.Platform.Hosting;
using IndieDream.Scenes;

namespace IndieDream.Tests.Support;

/// <summary>
/// The real game in a headless host over a fresh data folder: load scenes, click, let frames pass,
/// read the store and the shown texts.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly bool ownsDir;

    public TestGame(string? dataDir = null, Action<IPrefStore>? seed = null)
    {
        ownsDir = dataDir == null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "indiedream-test-" + Guid.NewGuid().ToString("N"));
        App = new GameApp(DataDir, SceneCatalog.Register, Random, Clock, logToConsole: false);
        Host = new HeadlessHost(App);
        if (seed != null)
        {
            seed(App.Engine.Store);
            App.Engine.Store.Commit();
        }
    }

    public string DataDir { get; }
    public GameApp App { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => App.Engine;
    public IPrefStore Store => App.Engine.Store;
    public ScriptedRandom Random { get; } = new();
    public FixedClock Clock { get; } = new();
    public List<string> LogLines => App.LogSink.Lines;

    /// <summary>Boots through "Prepare" and lets the opened scene run its first frames.</summary>
    public TestGame Boot()
    {
        App.Boot(SceneCatalog.BootScene);
        Host.Seconds(1.5f);
        Frames(3);
        return this;
    }

    /// <summary>Opens a scene directly and runs a few frames.</summary>
    public TestGame Open(string scene)
    {
        Engine.LoadSceneNow(scene);
        Frames(3);
        return this;
    }

    public void Frames(int n) => Host.Frames(n);

    public void Seconds(float s) => Host.Seconds(s);

    public GameObject Find(string path) => Automation.Resolve(Engine, path);

    /// <summary>An object of the active scene by its name, shown or not.</summary>
    public GameObject Object(string name) =>
        Engine.ActiveScene!.Root.FindDeep(name) ?? throw new InvalidOperationException($"no object {name}");

    /// <summary>The first component of its kind in the active scene.</summary>
    public T Component<T>() where T : class =>
        Engine.ActiveScene!.Root.GetComponentInChildren<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    public bool Exists(string path)
    {
        try
        {
            Automation.Resolve(Engine, path);
            return true;
        }
        catch (ScriptFailure)
        {
            return false;
        }
    }

    /// <summary>A real pointer click at the centre of the object, through hit-testing.</summary>
    public void Click(string path) => ClickObject(Find(path));

    public void ClickText(string text) => ClickObject(Automation.ResolveText(Engine, text));

    public void ClickObject(GameObject target)
    {
        var p = target.ScreenCenter;
        Engine.Input.SetPointer(p, false);
        Engine.Input.SetPointer(p, true);
        Frames(1);
        Engine.Input.SetPointer(p, false);
        Frames(1);
    }

    /// <summary>Clicks a canvas point (empty floor, say).</summary>
    public void ClickAt(Vec2 p)
    {
        Engine.Input.SetPointer(p, false);
        Engine.Input.SetPointer(p, true);
        Frames(1);
        Engine.Input.SetPointer(p, false);
        Frames(1);
    }

    public void Type(string text)
    {
        foreach (var c in text) Engine.Input.Type(c);
        Frames(1);
    }

    public List<string> Texts() => Automation.ShownTexts(Engine);

    public int Int(string key) => Store.GetInt(key);

    public string Str(string key) => Store.GetString(key);

    public void Dispose()
    {
        App.Dispose();
        if (ownsDir)
        {
            try
            {
                Directory.Delete(DataDir, true);
            }
            catch (IOException)
            {
            }
        }
    }
}
