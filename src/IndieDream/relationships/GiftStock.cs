using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>How many of a gift the player has, shown at the counter that sells it.</summary>
public sealed class GiftStock : Component
{
    public string Gift = "";
    public Label? Text;
    public string Format = "{0}";

    protected internal override void OnFrame()
    {
        if (Text != null) Text.Text = string.Format(Format, Relationships.Gift.Count(Gift));
    }
}
