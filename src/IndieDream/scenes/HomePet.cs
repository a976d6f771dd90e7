using IndieDream.Platform;
using IndieDream.Relationships;

namespace IndieDream.Scenes;

/// <summary>
/// The cat is only at home once the player has taken it in; this keeps its figure in step with that,
/// also when it moves in while the room is open.
/// </summary>
public sealed class HomePet : Component
{
    public GameObject? Pet;

    protected internal override void OnFrame() =>
        Pet?.SetActive(Prefs.GetInt(Feeling.FeelingPeopleStatusKey(Feeling.Feeling_Cat)) == Feeling.InHome);
}
