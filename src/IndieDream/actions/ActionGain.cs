namespace IndieDream.Actions;

/// <summary>
/// One thing a press raises (or, for a count the action uses up, what is left of it), as its menu row's
/// chip says it: the player's word and the amount, "清洁 +100". A gain that is no plain amount (what a vehicle
/// does for a trip, what a ticket may win) is <paramref name="Said"/> in its own words, its amount only placing it.
/// </summary>
public readonly record struct ActionGain(string Word, int Amount, bool Left = false, bool Said = false);
