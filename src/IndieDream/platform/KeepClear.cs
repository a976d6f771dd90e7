namespace IndieDream.Platform;

/// <summary>
/// Marks something on the screen that no warning, bubble or tip may cover while it is shown: a name card,
/// the go-out button, a window's title. <see cref="OverlayPlacer"/> reads the marks.
/// </summary>
public sealed class KeepClear : Component
{
    /// <summary>
    /// Kept clear wherever some other place is free, but a pop-up with nowhere else to go covers it before it
    /// covers what it talks about (the computer's dock and title bar, of a window that fills the screen).
    /// </summary>
    public bool Soft;

    /// <summary>
    /// How far a pop-up stays off it as well: a small plate over someone's head looks covered by a menu that only meets
    /// its edge.
    /// </summary>
    public float Air;
}
