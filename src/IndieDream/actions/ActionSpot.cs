namespace IndieDream.Actions;

/// <summary>
/// The thing whose fold-out menu holds an action: each name is that thing's scene object, so a
/// builder asks the catalogue for the actions of the thing it builds.
/// </summary>
public enum ActionSpot
{
    /// <summary>Not placed in any scene yet (an action that comes with a later place or event).</summary>
    Nowhere,

    // At home.
    Kitchen,
    Fridge,
    Medicine,
    Bathroom,
    Bed,
    Broom,

    // In town.
    RunningTrack,
    MeiQi,
    Trainer,
    HaiHua,
    Bartender,
    Stylist,
    Doctor,
    Pharmacy,
    Clerk,
}
