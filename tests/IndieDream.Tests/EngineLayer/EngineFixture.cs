/*
 * Gives tests an engine they step by hand at 60 frames a second; scene A is loaded, and empty, by
 * the time the constructor returns, so a test sets Populate first and then loads a scene.
 */
using IndieDream.Platform;

namespace IndieDream.Tests.EngineLayer;

/// <summary>A bare engine over an in-memory store with two empty scenes.</summary>
public sealed class EngineFixture
{
    public EngineFixture()
    {
        Engine = new IndieDream.Platform.Engine(new MemoryPrefStore(), new SystemRandomSource(7));
        Engine.RegisterScene("A", () => Build("A"));
        Engine.RegisterScene("B", () => Build("B"));
        Engine.LoadSceneNow("A");
    }

    public IndieDream.Platform.Engine Engine { get; }
    public List<string> Journal { get; } = new();
    public Action<Scene>? Populate { get; set; }

    public GameObject Root => Engine.ActiveScene!.Root;

    private Scene Build(string name)
    {
        var s = new Scene(name);
        Populate?.Invoke(s);
        return s;
    }

    /// <summary>
    /// All probes write to the one Journal, which keeps their entries in a common order.
    /// </summary>
    public Probe Probe(GameObject on, string id)
    {
        var p = new Probe { Id = id, Journal = Journal };
        on.Add(p);
        return p;
    }

    public void Frame(int n = 1)
    {
        for (var i = 0; i < n; i++) Engine.Tick(1f / 60f);
    }
}
