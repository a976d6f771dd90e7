namespace IndieDream.Platform;

/// <summary>
/// Marks a pop-up (a menu, a warning, a window) whose buttons the keyboard walks through while it is the top one.
/// A pop-up drawn on a canvas of its own is one without the mark; a bubble, which never takes the keys, is not.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>The rows 1 to 9 pick, in order (a menu's rows); none: the buttons in reading order.</summary>
    public List<GameObject> Rows = new();
}
