using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// How many of a gift the player has, kept under the gift's id and shown beside its rows: at the
/// counter that sells it and in the menu of whoever it can be given to.
/// </summary>
public sealed class GiftStock : Component
{
    public string Gift = "";
    public Label? Text;
    public string Format = "{0}";

    protected internal override void OnFrame()
    {
        if (Text != null) Text.Text = string.Format(Format, Count(Gift));
    }

    public static int Count(string gift) => Prefs.GetInt(gift);

    /// <summary>One fewer of the gift; a count in a damaged save below none stays at none.</summary>
    public static void Take(string gift) => Prefs.SetInt(gift, Math.Max(0, Count(gift) - 1));
}
