/*
 * Turns engine hooks into "Id:hook" entries, so that tests can check the order of calls by
 * comparing lists. The public fields let a test inject actions or hold references whose copying it
 * wants to examine.
 */
using IndieDream.Platform;

namespace IndieDream.Tests.EngineLayer;

/// <summary>A component that records its hooks into a shared journal.</summary>
public sealed class Probe : Component
{
    public List<string> Journal = new();
    public string Id = "";
    public Action<Probe>? OnFrameDo;
    public Action<Probe>? OnLoadDo;
    public GameObject? Friend;
    public Probe? Buddy;
    public List<GameObject> Items = new();
    public Action? Handler;
    public int Frames;

    private void Note(string hook) => Journal.Add($"{Id}:{hook}");

    protected internal override void OnLoad()
    {
        Note("load");
        OnLoadDo?.Invoke(this);
    }

    protected internal override void OnShow() => Note("show");
    protected internal override void OnFirstFrame() => Note("first");

    protected internal override void OnFrame()
    {
        // Counting and noting come before the callback, so a callback that destroys or adds
        // objects finds this frame already recorded.
        Frames++;
        Note("frame");
        OnFrameDo?.Invoke(this);
    }

    protected internal override void OnHide() => Note("hide");
    protected internal override void OnRemoval() => Note("removal");

    public void Poke() => Note("poke");
}
