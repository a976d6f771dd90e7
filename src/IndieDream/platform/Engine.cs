namespace IndieDream.Platform;

/// <summary>
/// The one frame loop: input, per-frame hooks, routines, scheduled calls, removals, scene loads
/// and the store commit, in that order, once per frame.
/// </summary>
public sealed class Engine
{
    public const float TargetFrameTime = 1f / 60f;

    private static Engine? current;
    private readonly Dictionary<string, Func<Scene>> sceneBuilders = new();
    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<Action> closing = new();
    private string? pendingScene;

    public Engine(IPrefStore store, IRandomSource? random = null, IDeviceClock? clock = null, ILogSink? log = null)
    {
        Store = store;
        Random = random ?? new SystemRandomSource();
        Clock = clock ?? new SystemDeviceClock();
        LogSink = log ?? new ConsoleLogSink();
        // Passes a delegate, not a number, so the scheduler reads the current Time whenever it
        // asks.
        Scheduler = new Scheduler(() => Time);
        Persistent = new GameObject("KeptAlive") { IsTreeRoot = true, Size = new Vec2(1280, 720), Pivot = Vec2.Zero };
        current = this;
        // Setting IsTreeRoot does not recompute the shown flag; without this call Persistent would
        // stay hidden, and so would everything kept alive under it.
        Persistent.RefreshShown();
    }

    public static Engine Current => current ?? throw new InvalidOperationException("no engine is running");
    internal static Engine? CurrentOrNull => current;

    public IPrefStore Store { get; }
    public IRandomSource Random { get; set; }
    public IDeviceClock Clock { get; set; }
    public ILogSink LogSink { get; set; }
    public ISoundOutput Sound { get; set; } = NullSoundOutput.Instance;
    public Scheduler Scheduler { get; }
    public Lifecycle Lifecycle { get; } = new();
    public InputState Input { get; } = new();
    public Interface Ui { get; } = new();
    /// <summary>What lives for the whole run: the sound switch, the open bubbles and the like.</summary>
    public RunState Run { get; } = new();

    public Scene? ActiveScene { get; private set; }
    public GameObject Persistent { get; }

    /// <summary>Seconds of game time since start.</summary>
    public double Time { get; private set; }

    /// <summary>True where a window draws the scenes: only then do the idle animations move anything.</summary>
    public bool Drawn { get; set; }
    /// <summary>
    /// Starts at one sixtieth of a second, so code reading the delta before the first Tick does not
    /// get zero.
    /// </summary>
    public float DeltaTime { get; private set; } = TargetFrameTime;
    public long FrameCount { get; private set; }
    public int TargetFrameRate { get; set; } = 60;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Runs <paramref name="action"/> once when the game closes, before its last commit; the same action is kept once.</summary>
    public void WhenClosing(Action action)
    {
        if (!closing.Contains(action)) closing.Add(action);
    }

    /// <summary>The game is closing: what was kept back during play is written now (committed by the caller).</summary>
    public void Close()
    {
        current = this;
        foreach (var action in closing) action();
    }

    public void RegisterScene(string name, Func<Scene> builder) => sceneBuilders[name] = builder;

    public bool HasScene(string name) => sceneBuilders.ContainsKey(name);

    public IEnumerable<string> SceneNames => sceneBuilders.Keys;

    /// <summary>Asks for a scene load; served at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name))
        {
            Log.Line($"no scene named {name}");
            return;
        }
        // A later request in the same frame replaces an earlier one; an unknown name leaves the
        // earlier one standing.
        pendingScene = name;
    }

    /// <summary>Loads a scene now; used at start-up and by tests between frames.</summary>
    public void LoadSceneNow(string name)
    {
        pendingScene = null;
        if (!sceneBuilders.TryGetValue(name, out var build)) throw new ArgumentException($"no scene named {name}");
        if (ActiveScene != null)
        {
            var old = ActiveScene.Root;
            Unloading = true;
            try
            {
                foreach (var child in old.Children.ToArray()) DestroyNow(child);
            }
            finally
            {
                Unloading = false;
            }
            old.IsTreeRoot = false;
        }
        Ui.Reset();
        var scene = build();
        ActiveScene = scene;
        Log.Line($"scene {name}");
        scene.Root.RefreshShown();
    }

    public string ActiveSceneName => ActiveScene?.Name ?? "";

    /// <summary>True while the scene going away removes its objects: what they do on removal is not play any more.</summary>
    public bool Unloading { get; private set; }

    internal IEnumerable<GameObject> Roots()
    {
        // The scene comes first, so it wins path lookups and updates before the kept-alive
        // objects.
        if (ActiveScene != null) yield return ActiveScene.Root;
        yield return Persistent;
    }

    internal void KeepAlive(GameObject obj)
    {
        // Climbs to the ancestor directly below a tree root, so the whole branch moves: keeping C
        // of A/B/C alive moves A.
        var top = obj;
        while (top.Parent != null && !top.Parent.IsTreeRoot) top = top.Parent;
        if (top.Parent == Persistent) return;
        Persistent.AddChild(top);
    }

    internal void RequestDestroy(GameObject obj)
    {
        // A repeated request is ignored, so an object is queued only once.
        if (obj.Destroyed) return;
        pendingDestroy.Add(obj);
        // Stop ticking at once: the object leaves the shown set this very frame.
        MarkDestroyed(obj);
    }

    private void MarkDestroyed(GameObject obj)
    {
        obj.Destroyed = true;
        obj.RefreshShown();
    }

    private void DestroyNow(GameObject obj)
    {
        if (!obj.Destroyed) MarkDestroyed(obj);
        // The object comes first, then its descendants, copied so that removal hooks may change
        // the tree.
        foreach (var c in obj.Descendants().Prepend(obj).ToArray())
        {
            foreach (var comp in c.Components.ToArray()) Lifecycle.Leave(comp, removal: true);
        }
        obj.DetachFromParentForRemoval();
    }

    // The draw list as last made, and the tree it was made from: made again only when what is shown changed.
    private readonly List<GameObject> drawList = new();
    private readonly List<(GameObject Obj, int Layer, int Order)> drawSort = new();
    private long drawListVersion = -1;
    private Scene? drawListScene;
    // What one frame walks: the shown objects, and one object's components or one component's routines at a time.
    private readonly List<GameObject> shownObjects = new();
    private long shownVersion = -1;
    private Scene? shownScene;
    private readonly List<Component> componentsNow = new();
    private readonly List<Routine> routinesNow = new();
    // The layers met in the walk, and how many of them are still taken one by one rather than sorted.
    private readonly List<int> drawLayers = new();
    private const int LayersTakenInTurn = 12;
    private static readonly Comparison<(GameObject Obj, int Layer, int Order)> ByLayerThenOrder =
        (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order.CompareTo(b.Order);

    /// <summary>
    /// Every shown object in draw order (layer, then tree order). One list serves the frame's hit tests and its
    /// drawing, and later frames while nothing is shown, hidden, moved in the tree or given another layer: do not
    /// change it, and do not keep it past a change to the tree.
    /// </summary>
    public IReadOnlyList<GameObject> DrawList()
    {
        var version = Volatile.Read(ref GameObject.TreeVersion);
        if (version == drawListVersion && ReferenceEquals(drawListScene, ActiveScene)) return drawList;
        drawSort.Clear();
        drawLayers.Clear();
        var order = 0;
        if (ActiveScene != null) Walk(ActiveScene.Root, ActiveScene.Root.Layer ?? 0, ref order);
        Walk(Persistent, Persistent.Layer ?? 0, ref order);
        drawList.Clear();
        if (drawLayers.Count <= LayersTakenInTurn)
        {
            // A scene has a handful of layers: taking them in turn, each in tree order, is the sort without its comparisons.
            drawLayers.Sort();
            foreach (var layer in drawLayers)
            {
                foreach (var x in drawSort)
                {
                    if (x.Layer == layer) drawList.Add(x.Obj);
                }
            }
        }
        else
        {
            drawSort.Sort(ByLayerThenOrder);
            foreach (var x in drawSort) drawList.Add(x.Obj);
        }
        drawListVersion = version;
        drawListScene = ActiveScene;
        return drawList;
    }

    // The layer an object draws on is its own or, unset, its parent's: handed down the walk.
    private void Walk(GameObject o, int layer, ref int order)
    {
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.IsShown) continue;
            var own = c.Layer ?? layer;
            drawSort.Add((c, own, order++));
            if (!drawLayers.Contains(own)) drawLayers.Add(own);
            Walk(c, own, ref order);
        }
    }

    /// <summary>Runs one frame of <paramref name="dt"/> seconds.</summary>
    public void Tick(float dt)
    {
        current = this;
        DeltaTime = dt;
        Time += dt;
        FrameCount++;

        Ui.Process(this);

        // The physics goes first, as its contacts are what the frame's hooks answer.
        ActiveScene?.PhysicsIfAny?.Advance(dt);

        // Walked from lists kept for the purpose: a frame at rest makes no garbage. An object or component
        // added during the walk waits for the next frame, one removed is skipped, as with copies.
        // The shown objects in tree order stay as they were while nothing is shown, hidden or moved in the tree.
        var tree = Volatile.Read(ref GameObject.TreeVersion);
        if (tree != shownVersion || !ReferenceEquals(shownScene, ActiveScene))
        {
            shownObjects.Clear();
            if (ActiveScene != null) Collect(ActiveScene.Root);
            Collect(Persistent);
            (shownVersion, shownScene) = (tree, ActiveScene);
        }
        foreach (var o in shownObjects)
        {
            if (!o.IsShown) continue;
            componentsNow.Clear();
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++) componentsNow.Add(components[i]);
            foreach (var c in componentsNow)
            {
                if (c.Removed || !o.IsShown || !Lifecycle.IsShowing(c)) continue;
                if (!c.Started)
                {
                    c.Started = true;
                    c.OnFirstFrame();
                    if (c.Removed || !o.IsShown) continue;
                }
                c.OnFrame();
            }
        }

        foreach (var o in shownObjects)
        {
            if (!o.IsShown) continue;
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.Routines is not { Count: > 0 } routines || c.Removed) continue;
                routinesNow.Clear();
                routinesNow.AddRange(routines);
                foreach (var r in routinesNow)
                {
                    r.Advance(Time);
                    if (r.Finished) routines.Remove(r);
                }
            }
        }
        componentsNow.Clear();
        routinesNow.Clear();

        Scheduler.Run();

        if (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var o in batch) DestroyNow(o);
        }

        if (pendingScene != null) LoadSceneNow(pendingScene);

        Input.EndFrame();
        Store.Commit();
    }

    private void Collect(GameObject root)
    {
        if (root.IsShown) shownObjects.Add(root);
        CollectShown(root, shownObjects);
    }

    private static void CollectShown(GameObject o, List<GameObject> into)
    {
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.IsShown) continue;
            into.Add(c);
            CollectShown(c, into);
        }
    }

    /// <summary>Finds an object by its path from the scene root, or among the kept-alive objects.</summary>
    public GameObject? FindPath(string path)
    {
        foreach (var root in Roots())
        {
            var found = root.Find(path);
            if (found != null) return found;
        }
        return null;
    }
}
