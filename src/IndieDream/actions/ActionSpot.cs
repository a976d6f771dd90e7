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
    /// <summary>海华 and 优 when they live with the player: their masterclasses go with them.</summary>
    HaiHuaAtHome,
    YouAtHome,
    /// <summary>The phone, on every screen.</summary>
    Phone,
    /// <summary>The cat: the stray in the park, the pet at home.</summary>
    Cat,
    /// <summary>The computer's screen: its game-making app.</summary>
    Computer,
    /// <summary>The bookshelf: the books and the comics.</summary>
    Bookshelf,
    /// <summary>The television with the games console under it.</summary>
    TV,
    /// <summary>The computer's asset shop app.</summary>
    AssetApp,
    /// <summary>The computer's app for the music and the painting under way.</summary>
    CreateApp,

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
    /// <summary>Mantou, who teaches the evening class.</summary>
    Mantou,
    /// <summary>The cinema's ticket window.</summary>
    TicketOffice,
    /// <summary>The karaoke's front desk.</summary>
    KtvDesk,
    /// <summary>The lottery kiosk's window.</summary>
    LotteryKiosk,
    /// <summary>The dice table at the wine bar.</summary>
    DiceTable,
    /// <summary>The market's stall that takes on helpers.</summary>
    MarketStall,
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
