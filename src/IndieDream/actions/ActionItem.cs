namespace IndieDream.Actions;

/// <summary>
/// What a menu row is about when one action serves many rows (a gift, a good, a staff card, a desk,
/// a parcel): the row's controller holds it and the plan reads it as the press's item
/// (<see cref="ActionRun.Item"/>), so the handler stays one line and the plan one table. Unchanging
/// once made: a row that comes to be about something else is given a new item.
/// </summary>
public sealed record ActionItem(string Id)
{
    /// <summary>What a press pays, when the plan pays the item's price.</summary>
    public int Price { get; init; }

    /// <summary>Which of several places the row stands for (a desk, a card's place in a list), from 0.</summary>
    public int Slot { get; init; }

    /// <summary>The item's name as the player reads it (the first line of its lines section).</summary>
    public string Caption { get; init; } = "";

    /// <summary>The person the row is for, by their store key (whom a gift is given to); empty for none.</summary>
    public string Who { get; init; } = "";

    /// <summary>What the item moves (how much a gift changes <see cref="Who"/>'s affection).</summary>
    public int Amount { get; init; }
}
