using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// What one stint of development does at the skills, computer and plug-in of the moment, but for the
/// coin toss that may add one bug more. The stint itself is worked out from these very terms, so the
/// page that says what the next stint will do cannot disagree with what it then does.
/// </summary>
public readonly record struct DevStint(int Progress, int Bugs, long Gain)
{
    /// <summary>The most bugs a stint brings: <see cref="Bugs"/> plus the one the coin toss may add.</summary>
    public int MostBugs => Bugs + 1;

    /// <summary>The score change with the fewest and with the most new bugs.</summary>
    public long BestScore => Gain - (long)Develop.BugCost * Bugs;
    public long WorstScore => Gain - (long)Develop.BugCost * MostBugs;

    /// <summary>The next stint of the project in development as things stand.</summary>
    public static DevStint Now() => At(Prefs.GetInt(Develop.Coding), Prefs.GetInt(Develop.Art), Prefs.GetInt(Develop.Music),
        Prefs.GetInt(Develop.Plan));

    /// <summary>The next stint if the skills were these (the rest as stored): what learning would change.</summary>
    public static DevStint At(int coding, int art, int music, int plan)
    {
        var a = Prefs.GetInt(Develop.DevAbility);
        var left = Math.Max(0, (long)Prefs.GetInt(Develop.GameFinalProgress) - Prefs.GetInt(Develop.GameProgress_InDev));
        var g = (long)(Develop.PlugFactor() * (a * 0.25) * (art * 0.8 + music * 0.5 + plan));
        if (Prefs.GetString(Develop.GameType1_InDev) != Develop.Orign) g = (long)(g * Develop.CopyScoreShare);
        return new DevStint((int)Math.Min(a, left), SureBugs(coding), g);
    }

    /// <summary>The bugs a stint brings for certain: √(1000 div coding), coding 0 counting as 1.</summary>
    public static int SureBugs(int coding) => (int)MathF.Sqrt(1000 / (coding <= 0 ? 1 : coding));

    /// <summary>The bugs one fix removes from <paramref name="bugs"/> at this coding: more the better the code, half at most.</summary>
    public static int Fixed(int bugs, int coding)
    {
        var f = MathF.Min(coding / 300f + 1, 2);
        return bugs - (int)(bugs / f);
    }
}
