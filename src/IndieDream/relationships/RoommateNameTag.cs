using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// The roommate's name plate: always the name the player gave him, read from the store. A long name
/// gets a smaller font so it still fits on the plate.
/// </summary>
public sealed class RoommateNameTag : Component
{
    public const float FullSize = 20;
    public const float SmallestSize = 13;
    /// <summary>The width the name has on the plate.</summary>
    public const float Room = 104;

    protected internal override void OnShow() => Refresh();

    // The name can change on another screen (the phone); reading it is cheap enough to do every frame.
    protected internal override void OnFrame() => Refresh();

    private void Refresh()
    {
        var label = GameObject.GetComponent<Label>();
        if (label == null) return;
        label.Text = Characters.Awei.ShownName;
        label.FontSize = FontSizeFor(label.Text);
    }

    /// <summary>The plate's font for a name: full size up to five characters, then as large as still fits.</summary>
    public static float FontSizeFor(string name)
    {
        var width = 0f;
        foreach (var c in name) width += c < 0x2E80 ? 0.6f : 1f;
        return width <= 0 ? FullSize : Math.Clamp(MathF.Floor(Room / width), SmallestSize, FullSize);
    }
}
