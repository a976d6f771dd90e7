using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// The letter of a plug-in badge. Its parent is named after a genre's level key ("RPGPlug") and has a
/// child "Title"; the badge takes the colours of the level owned, grey with no letter when none.
/// </summary>
public sealed class PluginText : Component
{
    protected internal override void OnShow() => Refresh();

    // A search or a purchase while the badge is on screen shows at once.
    protected internal override void OnFrame() => Refresh();

    public void Refresh()
    {
        var parent = GameObject.Parent;
        if (parent == null) return;
        var level = Prefs.GetString(parent.Name);
        var (letter, fill, edge, ink) = Look(level);
        if (GameObject.GetComponent<Label>() is { } label)
        {
            label.Text = letter;
            label.Color = ink;
        }
        if (parent.GetComponent<Image>() is { } image) image.Color = fill;
        if (parent.GetComponent<Outline>() is { } outline) outline.Color = edge;
        if (parent.Find("Title")?.GetComponent<Label>() is { } title) title.Color = ink;
    }

    public static (string Letter, Rgba Fill, Rgba Edge, Rgba Ink) Look(string level) => level switch
    {
        Plugin.LevelS => ("S", Rgb(238, 217, 96), Rgb(255, 153, 0), Rgb(176, 51, 40)),
        Plugin.LevelA => ("A", Rgb(25, 54, 111), Rgb(240, 109, 248), Rgb(240, 109, 248)),
        Plugin.LevelB => ("B", Rgb(139, 192, 255), Rgb(70, 102, 221), Rgb(22, 42, 118)),
        Plugin.LevelC => ("C", Rgb(236, 236, 236), Rgb(131, 201, 144), Rgb(38, 109, 51)),
        _ => ("", Rgb(184, 184, 184), Rgb(206, 206, 206), Rgb(36, 36, 36)),
    };

    private static Rgba Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
