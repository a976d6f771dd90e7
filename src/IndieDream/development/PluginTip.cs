using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// The tip of a plug-in badge: what the genre's plug-in gives (progress saved, score multiplier), or
/// how to get one. "{0}" is the genre, "{1}" the level, "{2}" the saving, "{3}" the multiplier.
/// </summary>
public sealed class PluginTip : Component
{
    public Genre? Genre;
    public string OwnedFormat = "{0} {1}";
    public string NoneFormat = "{0}";

    protected internal override void OnShow() => Refresh();

    protected internal override void OnFrame() => Refresh();

    public void Refresh()
    {
        if (Genre == null || GameObject.GetComponent<Button>() is not { } button) return;
        var level = Prefs.GetString(Genre.LevelKey);
        button.Tooltip = level.Length == 0
            ? string.Format(NoneFormat, Genre.Name)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, OwnedFormat, Genre.Name, level, Prefs.GetInt(Genre.SavedKey),
                Plugin.ScoreFactor(level));
    }
}
