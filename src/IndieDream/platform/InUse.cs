namespace IndieDream.Platform;

/// <summary>
/// What a thing shows while it is used (steam over the pot, the glow of a screen): <see cref="Shows"/> is
/// hidden at rest, shown while <see cref="While"/> holds and for <see cref="After"/> seconds after, and for a
/// while after each <see cref="Used"/>. Only where a window draws the scene: headless nothing is ever shown,
/// so runs without a window take the same frames as before.
/// </summary>
public sealed class InUse : Component
{
    public GameObject? Shows;
    public Func<bool>? While;
    /// <summary>Seconds it stays up once <see cref="While"/> stops holding.</summary>
    public float After;

    private double until = double.NegativeInfinity;

    /// <summary>The thing was used just now: show it for <paramref name="seconds"/>.</summary>
    public void Used(float seconds)
    {
        var engine = Engine.Current;
        if (!engine.Drawn) return;
        until = Math.Max(until, engine.Time + seconds);
        Shows?.SetActive(true);
    }

    protected internal override void OnFrame()
    {
        if (Shows == null) return;
        var engine = Engine.Current;
        if (engine.Drawn && While?.Invoke() == true) until = Math.Max(until, engine.Time + After);
        var on = engine.Drawn && engine.Time < until;
        if (on != Shows.ActiveSelf) Shows.SetActive(on);
    }
}
