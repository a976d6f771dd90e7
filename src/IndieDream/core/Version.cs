using IndieDream.Platform;

namespace IndieDream.Core;

/// <summary>The version label: the application's version followed by " Qiv".</summary>
public sealed class Version : Component
{
    public const string Suffix = " Qiv";

    protected internal override void OnFirstFrame()
    {
        var label = GameObject.GetComponent<Label>();
        if (label != null) label.Text = AppInfo.Version + Suffix;
    }
}
