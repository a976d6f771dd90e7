namespace IndieDream.Actions;

/// <summary>
/// One thing a press raises (or, for a count the action uses up, what is left of it), as its menu row's
/// chip says it: the player's word and the amount, "清洁 +100".
/// </summary>
public readonly record struct ActionGain(string Word, int Amount, bool Left = false);
