using IndieDream.Development;
using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// The phone's diary: one line per event of the player's life with its in-game date, newest first, kept in
/// the save's journal (a table of its own, committed with the frame's other writes) and never longer than
/// <see cref="Bound"/> lines. An entry stores its kind (the lines section its words come from) and the values
/// they are filled in with, so it is written in the game's words when it is read.
/// </summary>
public static class Diary
{
    /// <summary>The most lines the diary keeps; older ones make room for new.</summary>
    public const int Bound = 200;

    // The kinds of entry, each a lines section "Diary" + kind.
    public const string RentPaid = "RentPaid";
    public const string Published = "Published";
    public const string Downloads = "Downloads";
    public const string Sold = "Sold";
    public const string MarketingEnded = "MarketingEnded";
    public const string Parcel = "Parcel";
    public const string Hired = "Hired";
    public const string Quit = "Quit";
    public const string Fired = "Fired";
    public const string StudioPaid = "StudioPaid";
    public const string Milestone = "Milestone";

    public static readonly IReadOnlyList<string> Kinds = new[] { RentPaid, Published, Downloads, Sold, MarketingEnded, Parcel, Hired, Quit, Fired, StudioPaid, Milestone };

    /// <summary>A game's downloads that are each worth a line the first time it passes them.</summary>
    public static readonly IReadOnlyList<int> DownloadMarks = new[] { 100, 1000, 10000 };

    /// <summary>Values are joined by this; no value the diary is given holds it (names never hold "/").</summary>
    public const char Separator = '/';

    /// <summary>Writes a line of today.</summary>
    public static void Write(string kind, params object[] values)
    {
        var args = string.Join(Separator, values.Select(v => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)!.Replace(Separator.ToString(), "")));
        Journal.Add(GameHistory.Today(), kind, args);
        Journal.KeepNewest(Bound);
    }

    /// <summary>The lines, newest first.</summary>
    public static IReadOnlyList<JournalEntry> Lines() => Journal.Entries();

    /// <summary>True when some line of this kind is kept.</summary>
    public static bool Has(string kind) => Journal.HasKind(kind);

    /// <summary>Writes a line for each mark a game's downloads passed between two counts.</summary>
    public static void DownloadsPassed(string name, long before, long after)
    {
        foreach (var mark in DownloadMarks)
        {
            if (before < mark && after >= mark) Write(Downloads, name, mark);
        }
    }
}
