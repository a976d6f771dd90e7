using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>The development page's title: the name of the game in development.</summary>
public sealed class GameNameInTitle : Component
{
    /// <summary>Put around the name ("《" and "》"); the stored name alone when empty.</summary>
    public string Format = "{0}";

    protected internal override void OnFrame()
    {
        var label = GameObject.GetComponent<Label>();
        if (label == null) return;
        var text = string.Format(Format, Prefs.GetString(Develop.GameName_InDev));
        if (label.Text != text) label.Text = text;
    }
}
