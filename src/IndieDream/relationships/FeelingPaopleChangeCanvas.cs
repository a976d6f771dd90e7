using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// A person's name card, named after the person's key: the stranger card until the two of you have
/// been introduced, the card with the name after.
/// </summary>
public sealed class FeelingPaopleChangeCanvas : Component
{
    public GameObject? OldNameCanvas;
    public GameObject? NewNameCanvas;

    public string Key() => Feeling.FeelingPeopleStatusKey(GameObject.Name);

    protected internal override void OnFirstFrame()
    {
        var met = Prefs.GetInt(Key()) >= Feeling.JustKnow;
        OldNameCanvas?.SetActive(!met);
        NewNameCanvas?.SetActive(met);
    }
}
