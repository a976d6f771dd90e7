using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>The genre page: the first type chosen, and per genre the progress a game of that type needs now.</summary>
public sealed class Type2Page : Component
{
    public Label? Type1Text;
    public Label? RPGTimeText;
    public Label? SLGTimeText;
    public Label? SGTimeText;

    protected internal override void OnShow() => Refresh();

    // A plug-in found while the page is open (the search sits beside it) shows in its numbers at once.
    protected internal override void OnFrame() => Refresh();

    public void Refresh()
    {
        var type1 = Prefs.GetString(Develop.GameType1_InDev) == Develop.Orign ? Develop.Orign : Develop.Copy;
        if (Type1Text != null && Type1Text.Text != type1) Type1Text.Text = type1;
        Show(RPGTimeText, Genres.RPG, type1);
        Show(SLGTimeText, Genres.SLG, type1);
        Show(SGTimeText, Genres.SG, type1);
    }

    private static void Show(Label? label, Genre genre, string type1)
    {
        var text = Prefs.GetInt(genre.NeedKey(type1)).ToString();
        if (label != null && label.Text != text) label.Text = text;
    }
}
