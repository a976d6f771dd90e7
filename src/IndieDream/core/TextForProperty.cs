using IndieDream.Platform;

namespace IndieDream.Core;

/// <summary>Shows the integer stored under its object's name with "Text" taken out ("CodingText" shows Coding).</summary>
public sealed class TextForProperty : Component
{
    protected internal override void OnFrame()
    {
        var label = GameObject.GetComponent<Label>();
        if (label == null) return;
        label.Text = Prefs.GetInt(GameObject.Name.Replace("Text", "")).ToString();
    }
}
