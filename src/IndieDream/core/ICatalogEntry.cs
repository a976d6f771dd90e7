namespace IndieDream.Core;

/// <summary>
/// One named thing of the game's content (a place, a character, a scene, an action...). Its id is at
/// once the name of its scene object, the stem of its store keys and its section in the lines files,
/// so a name is typed once and a save can never stop matching a renamed copy of it. A row is the
/// game's data, never changed in play, so copies of a template that hold one hold the same row.
/// </summary>
[Platform.SharedByCopies]
public interface ICatalogEntry
{
    string Id { get; }

    /// <summary>The sections of scenes/lines/*.txt this entry reads.</summary>
    IEnumerable<string> Sections { get; }

    /// <summary>
    /// What this entry writes into the save: its store keys, or "Key=value" for a value it stores
    /// under another key. These are the save format; renaming one loses the players' saves.
    /// </summary>
    IEnumerable<string> SaveNames { get; }
}
