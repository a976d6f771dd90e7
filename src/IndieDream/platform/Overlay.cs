namespace IndieDream.Platform;

/// <summary>
/// Marks the root of a pop-up that floats over the scene (a warning, a bubble): another one placed while it
/// is up keeps off it, and the overlap check lists it.
/// </summary>
public sealed class Overlay : Component
{
    private bool closing;

    /// <summary>Set once the pop-up is on its way out: it no longer counts.</summary>
    public bool Closing
    {
        get => closing;
        set
        {
            if (closing != value) Changes++;
            closing = value;
        }
    }

    /// <summary>Counts each pop-up coming up or going: a place worked out while the count stood still still holds.</summary>
    public static int Changes { get; private set; }

    protected internal override void OnShow() => Changes++;

    protected internal override void OnHide() => Changes++;
}
