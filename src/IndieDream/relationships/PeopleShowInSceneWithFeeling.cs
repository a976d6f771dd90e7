using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// A figure shown only while its person's relationship is at one of the listed stages: a girlfriend
/// at home once she lives there, and no longer at her usual places.
/// </summary>
public sealed class PeopleShowInSceneWithFeeling : Component
{
    public List<int> FeelingStatusForShow = new();
    public string Owner = "";
    public bool ifShow;

    protected internal override void OnFrame()
    {
        var status = Prefs.GetInt(Feeling.FeelingPeopleStatusKey(Owner));
        foreach (var s in FeelingStatusForShow)
        {
            if (s == status) ifShow = true;
        }
        GameObject.SetActive(ifShow);
        ifShow = false;
    }
}
