using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>A percentage kept in the store under the key its object is named after (a painting or a song under way).</summary>
public sealed class ShowProgressFromStore : Component
{
    public const string MusicProduceProgress = "MusicProduceProgress";
    public const string PaintProgress = "PaintProgress";

    protected internal override void OnFrame()
    {
        var label = GameObject.GetComponent<Label>();
        if (label == null) return;
        var text = Prefs.GetInt(GameObject.Name) + "%";
        if (label.Text != text) label.Text = text;
    }
}
