namespace IndieDream.Platform;

/// <summary>
/// Marks the root of a pop-up that floats over the scene (a warning, a bubble): another one placed while it
/// is up keeps off it, and the overlap check lists it.
/// </summary>
public sealed class Overlay : Component
{
    /// <summary>Set once the pop-up is on its way out: it no longer counts.</summary>
    public bool Closing;
}
