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
    /// <summary>美琪 when she lives with the player.</summary>
    MeiQiAtHome,
    /// <summary>The phone, on every screen.</summary>
    Phone,
    /// <summary>The cat: the stray in the park, the pet at home.</summary>
    Cat,
    /// <summary>The computer's screen: its game-making app.</summary>
    Computer,

    // In town.
    RunningTrack,
    MeiQi,
    Trainer,
    HaiHua,
    You,
    Bartender,
    Stylist,
    Doctor,
    Pharmacy,
    Clerk,
    /// <summary>The mall's gift counter.</summary>
    GiftCounter,
    /// <summary>The game room's prize counter: points for the top plug-ins.</summary>
    PrizeCounter,

    // In the studio.
    /// <summary>The job board by the door: interviews and hiring.</summary>
    StudioBtn,
    /// <summary>The first member of staff's card (every card has the same buttons).</summary>
    Member1,
    /// <summary>The signs of what can still be bought, each where its thing would stand.</summary>
    DecorateMeetingRoomNameCanvas,
    DecorateJobDesk1NameCanvas,
    DecorateJobDesk2NameCanvas,
    DecorateJobDesk3NameCanvas,
    DecoratePaintsNameCanvas,
    DecoratePlantsNameCanvas,
}
