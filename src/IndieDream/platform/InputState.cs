namespace IndieDream.Platform;

/// <summary>Pointer, keys and typed text for the current frame, fed by the host.</summary>
public sealed class InputState
{
    private readonly List<char> typed = new();
    private readonly List<Key> keys = new();

    public Vec2 Pointer { get; private set; } = new(-1, -1);
    public Vec2 PointerDelta { get; private set; }
    public bool LeftHeld { get; private set; }
    public bool LeftPressed { get; private set; }
    public bool LeftReleased { get; private set; }
    public IReadOnlyList<char> Typed => typed;
    public IReadOnlyList<Key> Keys => keys;

    /// <summary>Sets the pointer for this frame (canvas units) and the left button.</summary>
    public void SetPointer(Vec2 position, bool leftHeld)
    {
        PointerDelta += position - Pointer;
        // A negative X means there was no earlier position, as at the start, so the jump to the
        // first one does not count as movement.
        if (Pointer.X < 0) PointerDelta = Vec2.Zero;
        Pointer = position;
        // Both flags stay set until EndFrame, so a click that begins and ends within one frame
        // shows as pressed and released.
        if (leftHeld && !LeftHeld) LeftPressed = true;
        if (!leftHeld && LeftHeld) LeftReleased = true;
        LeftHeld = leftHeld;
    }

    public void Type(char c) => typed.Add(c);

    public void Press(Key key) => keys.Add(key);

    internal void EndFrame()
    {
        typed.Clear();
        keys.Clear();
        LeftPressed = false;
        LeftReleased = false;
        PointerDelta = Vec2.Zero;
    }
}
