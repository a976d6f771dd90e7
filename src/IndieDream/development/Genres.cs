namespace IndieDream.Development;

/// <summary>The three genres, in the order the wizard offers them and the search's codes count them.</summary>
public static class Genres
{
    public static readonly Genre RPG = new(nameof(RPG), Game.RPG, Develop.RPGTime_O_value, Develop.RPGTime_C_value,
        Plugin.RPGLevelCTime, Plugin.RPGLevelBTime, Plugin.RPGLevelATime, Plugin.RPGLevelSTime);

    public static readonly Genre SLG = new(nameof(SLG), Game.SLG, Develop.SLGTime_O_value, Develop.SLGTime_C_value,
        Plugin.SLGLevelCTime, Plugin.SLGLevelBTime, Plugin.SLGLevelATime, Plugin.SLGLevelSTime);

    public static readonly Genre SG = new(nameof(SG), Game.SmallGame, Develop.SGTime_O_value, Develop.SGTime_C_value,
        Plugin.SGLevelCTime, Plugin.SGLevelBTime, Plugin.SGLevelATime, Plugin.SGLevelSTime);

    public static readonly Core.Catalog<Genre> All = new("genres", RPG, SLG, SG);

    /// <summary>The genre a record's word names; null for any other word.</summary>
    public static Genre? ByName(string name) => All.FirstOrDefault(g => g.Name == name);
}
