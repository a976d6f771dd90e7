using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// Plug-ins: at most one per genre, at level C, B, A or S. A plug-in shortens every later project of its
/// genre and multiplies what each development step scores. C to A turn up in searches, more often the
/// better the player codes; S is bought with game-room points. Nothing ever replaces an S.
/// </summary>
public static class Plugin
{
    public const string LevelC = "C";
    public const string LevelB = "B";
    public const string LevelA = "A";
    public const string LevelS = "S";

    public const int RPGLevelCTime = 20;
    public const int RPGLevelBTime = 45;
    public const int RPGLevelATime = 70;
    public const int RPGLevelSTime = 85;
    public const int SLGLevelCTime = 10;
    public const int SLGLevelBTime = 25;
    public const int SLGLevelATime = 40;
    public const int SLGLevelSTime = 52;
    public const int SGLevelCTime = 5;
    public const int SGLevelBTime = 10;
    public const int SGLevelATime = 16;
    public const int SGLevelSTime = 22;

    public static readonly double CScore = 1.1;
    public static readonly double BScore = 1.4;
    public static readonly double AScore = 1.8;
    public static readonly double SScore = 2.3;

    public const int FindNoPlug = 0;
    public const int FindPRGAPlug = 1;
    public const int FindPRGBPlug = 2;
    public const int FindPRGCPlug = 3;
    public const int FindSLGAPlug = 4;
    public const int FindSLGBPlug = 5;
    public const int FindSLGCPlug = 6;
    public const int FindSGAPlug = 7;
    public const int FindSGBPlug = 8;
    public const int FindSGCPlug = 9;
    public const int FindOldPlug = 10;

    // A find's code counts three to a genre, in the genres' order, from A down to C.
    private static readonly string[] TierLevels = { LevelA, LevelB, LevelC };

    /// <summary>The genre and level a find's code (1 .. 9) stands for.</summary>
    public static (Genre Genre, string Level) Found(int code) => (Genres.All[(code - 1) / 3], TierLevels[(code - 1) % 3]);

    /// <summary>
    /// One search: a top-tier find first, then the middle tier, then the low tier, each less likely to be
    /// missed the higher <c>Coding</c> is. A find no better than what is owned is left where it was (10).
    /// </summary>
    public static int FindNormalPlugin()
    {
        var x = (float)Prefs.GetInt(Develop.Coding);
        var owned = Genres.All.Select(g => Prefs.GetString(g.LevelKey)).ToArray();
        int code;
        if (Hit(x * 0.0002f))
        {
            code = Pick(tier: 0);
        }
        else if (Hit(x * 0.001f))
        {
            code = Pick(tier: 1);
            if (owned[(code - 1) / 3] == LevelA) return FindOldPlug;
        }
        else if (Hit(x * 0.003f))
        {
            code = Pick(tier: 2);
            if (owned[(code - 1) / 3] is LevelA or LevelB) return FindOldPlug;
        }
        else
        {
            return FindNoPlug;
        }
        var (genre, level) = Found(code);
        Install(genre, level);
        return code;
    }

    /// <summary>
    /// The chance that one search finds a plug-in better than the one owned for its genre, from the very terms
    /// <see cref="FindNormalPlugin"/> draws by: each tier in turn, a genre at random.
    /// </summary>
    public static double BetterFindChance()
    {
        var x = (double)Prefs.GetInt(Develop.Coding);
        double Odds(double c) => Math.Clamp(c, 0, 1);
        var tiers = new[] { Odds(x * 0.0002f), Odds(x * 0.001f), Odds(x * 0.003f) };
        var owned = Genres.All.Select(g => Rank(Prefs.GetString(g.LevelKey))).ToArray();
        var missed = 1.0;
        var chance = 0.0;
        for (var t = 0; t < tiers.Length; t++)
        {
            var better = owned.Count(o => o < Rank(TierLevels[t])) / (double)owned.Length;
            chance += missed * tiers[t] * better;
            missed *= 1 - tiers[t];
        }
        return chance;
    }

    private static int Rank(string level) => level switch { LevelC => 1, LevelB => 2, LevelA => 3, LevelS => 4, _ => 0 };

    // A draw can come out exactly 0; with no coding at all there is still nothing to find.
    private static bool Hit(float chance) => GameRandom.Value() <= chance && chance > 0;

    private static int Pick(int tier) => GameRandom.Range(0, Genres.All.Count) * 3 + tier + 1;

    public static void GetRPGSPlug() => Install(Genres.RPG, LevelS);
    public static void GetSLGSPlug() => Install(Genres.SLG, LevelS);
    public static void GetSGSPlug() => Install(Genres.SG, LevelS);

    /// <summary>
    /// Takes a plug-in into use, unless the genre already has an S: its level and saving are stored and
    /// the progress new games of the genre need becomes the base less the saving, for both first types.
    /// </summary>
    public static void Install(Genre genre, string level)
    {
        if (Prefs.GetString(genre.LevelKey) == LevelS) return;
        Prefs.SetInt(genre.SavedKey, genre.Saving(level));
        Prefs.SetString(genre.LevelKey, level);
        Develop.SetGameTime(genre.OwnKey, genre.SavedKey, genre.OwnBase);
        Develop.SetGameTime(genre.CloneKey, genre.SavedKey, genre.CloneBase);
    }

    /// <summary>The score multiplier of a plug-in level; 1 without one.</summary>
    public static double ScoreFactor(string level) => level switch
    {
        LevelC => CScore,
        LevelB => BScore,
        LevelA => AScore,
        LevelS => SScore,
        _ => 1.0,
    };
}
