namespace IndieDream.Platform;

/// <summary>
/// A tip shown while the pointer rests on something that is read, not pressed (a figure of the top
/// bar): it catches the pointer for the tip alone and does not look clickable.
/// </summary>
public sealed class HoverTip : Component
{
    private string text = "";

    public string Text
    {
        get => Label.Show(text);
        set => text = value;
    }
}
