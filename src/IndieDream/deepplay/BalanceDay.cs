namespace IndieDream.DeepPlay;

/// <summary>One day of a balance report: the day played, the new games begun so far, the date, and the figures of that day.</summary>
public sealed record BalanceDay(int Played, int NewGames, int Year, int Month, int DayOfMonth, int Money, int Coding, int Downloads, string FirstScore,
    int Milestones);
