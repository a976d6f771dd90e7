using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// Floats a short signed number out of its object when a stored integer changes while it is on screen
/// (a stint of work: progress +4, score −304, bugs +7), green when the change is good, red when not.
/// </summary>
public sealed class StoredChange : Component
{
    public string Key = "";
    /// <summary>False for a count the player wants low (bugs).</summary>
    public bool UpIsGood = true;
    public Vec2 At;
    public float Life = 2.6f;
    /// <summary>How far it drifts: down, or up when negative.</summary>
    public float Drift = 18;
    /// <summary>What the number is of, before it ("编程 +3"), where the place alone does not say.</summary>
    public string Prefix = "";
    /// <summary>Keeps the value it last saw while hidden, so a page opened after a change shows what changed since it was last open.</summary>
    public bool SinceLastShown;
    /// <summary>Drawn above the panel it floats over (null: with its object).</summary>
    public int? Layer;
    public Rgba GoodColor = Rgba.Hex("#3F7D3A");
    public Rgba BadColor = Rgba.Hex("#B4552B");

    private int? last;

    // What the store held when the page came up is where the player is, not news.
    protected internal override void OnShow()
    {
        if (!SinceLastShown || last == null) last = Prefs.GetInt(Key);
    }

    protected internal override void OnFrame()
    {
        var now = Prefs.GetInt(Key);
        if (last is { } before && now != before) Float(now - (long)before);
        last = now;
    }

    private void Float(long delta)
    {
        var stacked = GameObject.Children.Count(c => c.GetComponent<FloatingNumber>() is { } f && !f.Removed);
        var text = (Prefix.Length > 0 ? Prefix + " " : "") + (delta >= 0 ? "+" : "−") + Math.Abs(delta);
        var width = Math.Max(120, Scenes.Common.Widgets.TextWidth(text, 22) + 16);
        var o = new GameObject("Change", GameObject) { Size = new Vec2(width, 28), Position = At + new Vec2(0, stacked * 26 * (Drift < 0 ? -1 : 1)), Layer = Layer };
        var good = delta > 0 == UpIsGood;
        // A named change floats over the room, not a panel: it gets a pill of its own to read on.
        if (Prefix.Length > 0) o.Add(new Image { Color = Scenes.Common.Palette.Paper.WithAlpha(0.92f), CornerRadius = 14, RaycastTarget = false, Lit = false });
        o.Add(new Label { Text = text, FontSize = 22, Color = good ? GoodColor : BadColor });
        o.Add(new FloatingNumber { Life = Life, Drift = Drift });
        if (Prefix.Length > 0) StepClear(o);
    }

    // A named change floats out over the room: where its way would cross something marked to stay in view (the studio's
    // name board under the top bar) it starts just past it.
    private void StepClear(GameObject o)
    {
        var marks = OverlayPlacer.KeepClearRects(GameObject.GetComponentInParent<KeepClear>()?.GameObject, soft: false);
        for (var pass = 0; pass < 4; pass++)
        {
            var (tl, size) = o.ScreenRect;
            var travel = (Drift >= 0 ? tl : tl + new Vec2(0, Drift * size.Y / o.Size.Y), size + new Vec2(0, Math.Abs(Drift) * size.Y / o.Size.Y));
            var hit = marks.FindIndex(m => OverlayPlacer.Overlap(travel, m) > 0);
            if (hit < 0) return;
            var (mtl, msize) = marks[hit];
            var step = Drift >= 0 ? mtl.Y + msize.Y + 4 - tl.Y : mtl.Y - 4 - (tl.Y + size.Y);
            o.Position += new Vec2(0, step * o.Size.Y / size.Y);
        }
    }
}
