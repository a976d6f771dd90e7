using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>The phone's contact list: the roommate is in it only once he likes the player well enough.</summary>
public sealed class Mobile : Component
{
    public const int AweiContactFeeling = 50;

    public GameObject? Contact_Awei;

    protected internal override void OnFirstFrame() => IfShowContactAwei();

    public void IfShowContactAwei() => Contact_Awei?.SetActive(Feeling.Get(Feeling.Feeling_AWei) > AweiContactFeeling);
}
