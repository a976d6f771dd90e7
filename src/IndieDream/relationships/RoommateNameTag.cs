using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>The roommate's name plate: always the name the player gave him, read from the store.</summary>
public sealed class RoommateNameTag : Component
{
    protected internal override void OnShow() => Refresh();

    // The name can change on another screen (the phone); reading it is cheap enough to do every frame.
    protected internal override void OnFrame() => Refresh();

    private void Refresh()
    {
        var label = GameObject.GetComponent<Label>();
        if (label == null) return;
        var name = Prefs.GetString(DayTimeWeek.AweiName);
        label.Text = name.Length > 0 ? name : Feeling.Feeling_AWei;
    }
}
