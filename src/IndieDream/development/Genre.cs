namespace IndieDream.Development;

/// <summary>
/// One genre of game. <see cref="Id"/> ("RPG", "SLG", "SG") is the stem of its keys, of the objects that
/// show it (its plug-in badge is named <see cref="LevelKey"/>) and of its lines section; <see cref="Name"/>
/// is the word stored in a game's record. Savings are the progress a plug-in of each level takes off.
/// </summary>
public sealed record Genre(string Id, string Name, int OwnBase, int CloneBase, int SavingC, int SavingB, int SavingA, int SavingS)
    : Core.ICatalogEntry
{
    /// <summary>What the genre page says of it.</summary>
    public IEnumerable<string> Sections => new[] { Id };

    /// <summary>Its plug-in and what new games of it need; its name is what game records store.</summary>
    public IEnumerable<string> SaveNames => new[]
    {
        LevelKey, SavedKey, OwnKey, CloneKey, Develop.GameType2_InDev + "=" + Name, Game.GameInfo + " genre=" + Name,
    };

    /// <summary>The level of the plug-in owned: "", "C", "B", "A" or "S".</summary>
    public string LevelKey => Id + "Plug";
    /// <summary>The progress the owned plug-in saves.</summary>
    public string SavedKey => Id + "PlugTime";
    /// <summary>Progress a new own-design game of this genre needs.</summary>
    public string OwnKey => Id + "Time_O";
    /// <summary>Progress a new clone of this genre needs.</summary>
    public string CloneKey => Id + "Time_C";

    public int Saving(string level) => level switch
    {
        Plugin.LevelC => SavingC,
        Plugin.LevelB => SavingB,
        Plugin.LevelA => SavingA,
        Plugin.LevelS => SavingS,
        _ => 0,
    };

    /// <summary>Its picture under assets/icons.</summary>
    public string Icon => Id.ToLowerInvariant();

    /// <summary>The progress key a new game of this genre reads, by its first type.</summary>
    public string NeedKey(string type1) => type1 == Develop.Orign ? OwnKey : CloneKey;
}
