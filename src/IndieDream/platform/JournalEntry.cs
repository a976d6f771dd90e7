namespace IndieDream.Platform;

/// <summary>
/// One line of the game's journal: its place in order (<see cref="Seq"/>, growing), the in-game day it
/// happened on, what kind of event it was and the values its words are filled in with.
/// </summary>
public readonly record struct JournalEntry(long Seq, int Day, string Kind, string Args);
