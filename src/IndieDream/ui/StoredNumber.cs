using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>A label that shows a stored integer in a sentence ("{0}" stands for it), kept up to date while shown.</summary>
public sealed class StoredNumber : Component
{
    public string Key = "";
    public string Format = "{0}";

    protected internal override void OnFrame()
    {
        var label = GameObject.GetComponent<Label>();
        if (label == null) return;
        var text = string.Format(Format, Prefs.GetInt(Key));
        if (label.Text != text) label.Text = text;
    }
}
