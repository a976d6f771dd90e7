namespace IndieDream.Development;

/// <summary>The term that decides a game's downloads this week, as its week line names it.</summary>
public enum WeekCause
{
    /// <summary>Even free, the score draws under one download a day.</summary>
    ScoreLow,
    /// <summary>The price takes away half or more of what the score would draw for free.</summary>
    PriceHigh,
    /// <summary>阿伟's marketing doubles the downloads.</summary>
    Marketing,
    /// <summary>The genre in season doubles the downloads.</summary>
    Season,
    /// <summary>The score carries the game, at a fair price, on its own.</summary>
    Score,
}
