using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Development;

/// <summary>
/// The development panel and the rules of the four skills, inspiration and hair. The static
/// operations are called by every action that trains a skill, inspires the player or costs hair.
/// As a component it is the game-making app: the three-step wizard that names a new game and fixes its
/// two types, and the page where it grows, loses its bugs and gets published (Develop.Project.cs).
/// </summary>
public sealed partial class Develop : Component
{
    public const string Coding = "Coding";
    public const string Art = "Art";
    public const string Music = "Music";
    public const string Plan = "Plan";
    public const string MaxCoding = "MaxCoding";
    public const string MaxArt = "MaxArt";
    public const string MaxMusic = "MaxMusic";
    public const string MaxPlan = "MaxPlan";
    public const string Originality = "Originality";
    public const string Hair = "Hair";
    public const string DevAbility = "DevAbility";
    public const string RPGTime_O = "RPGTime_O";
    public const string RPGTime_C = "RPGTime_C";
    public const string SLGTime_O = "SLGTime_O";
    public const string SLGTime_C = "SLGTime_C";
    public const string SGTime_O = "SGTime_O";
    public const string SGTime_C = "SGTime_C";

    /// <summary>Skill levels from which learning slows by one, two and three points a step.</summary>
    public const int Threshold1 = 300;
    public const int Threshold2 = 600;
    public const int Threshold3 = 1000;
    public const int InitMaxPropertyValue = 1500;
    public const int FinalMaxPropertyValue = 2000;
    public const int MaxHair = 100000;
    public const int BasicDevAbility = 4;
    public const int Basic4Property = 20;
    public const int MaxOriginality = 100;

    // Progress a new game needs before plug-ins shorten it, by genre and by own design or copy.
    public const int RPGTime_O_value = 280;
    public const int RPGTime_C_value = 160;
    public const int SLGTime_O_value = 175;
    public const int SLGTime_C_value = 100;
    public const int SGTime_O_value = 70;
    public const int SGTime_C_value = 40;

    private static readonly string[] Skills = { Coding, Art, Music, Plan };

    /// <summary>The first run's development values; a value already stored is kept.</summary>
    public static void Initial()
    {
        InitialInt(DevAbility, BasicDevAbility);
        Stored.CheckInt(Originality, 0, 0, MaxOriginality);
        InitialInt(RPGTime_O, RPGTime_O_value);
        InitialInt(RPGTime_C, RPGTime_C_value);
        InitialInt(SLGTime_O, SLGTime_O_value);
        InitialInt(SLGTime_C, SLGTime_C_value);
        InitialInt(SGTime_O, SGTime_O_value);
        InitialInt(SGTime_C, SGTime_C_value);
        // A song or a painting under way is short of done: a finished one starts again at nothing.
        Stored.CheckInt(ShowProgressFromStore.MusicProduceProgress, 0, 0, 99);
        Stored.CheckInt(ShowProgressFromStore.PaintProgress, 0, 0, 99);
        // The game room's points buy plug-ins: a count from none.
        Stored.CheckInt(Actions.ChooseBtnController.GameRoomAllScore, 0, 0);
        CheckProject();
    }

    // A damaged save must not turn into a damaged game record when the project is published: the
    // project's texts are the record's fields, so each is one the record can hold.
    private static void CheckProject()
    {
        Stored.CheckText(GameName_InDev, "", n => n == "" || (!n.Contains('/') && !TypedName.IsBlank(n)), "a game's name");
        Stored.CheckText(GameType1_InDev, "", t => t is "" or Orign or Copy, $"{Orign} or {Copy}");
        Stored.CheckText(GameType2_InDev, "", t => t == "" || Genres.ByName(t) != null, "a genre");
        // A page that is no page, or none at all, while a project is stored goes back to the project's
        // own page: the start page would hide the project and let the next game inherit its progress.
        Stored.CheckInt(DevProgressPage, ProjectPage(), StartPage, DevelopmentPage);
        if (!Prefs.HasKey(DevProgressPage) && ProjectPage() != StartPage) Prefs.SetInt(DevProgressPage, ProjectPage());
        Stored.CheckInt(GameProgress_InDev, 0, 0);
        Stored.CheckInt(GameFinalProgress, 0, 0);
        Stored.CheckInt(GameBug_InDev, 0, 0);
        foreach (var genre in Genres.All)
        {
            Stored.CheckText(genre.LevelKey, "", l => l is "" or Plugin.LevelC or Plugin.LevelB or Plugin.LevelA or Plugin.LevelS, "a plug-in level");
            Stored.CheckInt(genre.SavedKey, 0, 0, genre.SavingS);
        }
    }

    private static void InitialInt(string key, int value) => Stored.Int(key, value, 0);

    /// <summary>Raises a skill by a step that shrinks as the skill grows, at least 1, never past its ceiling.</summary>
    public static void Set4Property(string key, int step)
    {
        if (Array.IndexOf(Skills, key) < 0)
        {
            Log.Line($"Set4Property: \"{key}\" is not one of the four skills; nothing changed");
            return;
        }
        Prefs.SetInt(key, Prefs.GetInt(key) + SkillGain(key, step));
    }

    /// <summary>What <see cref="Set4Property"/> would add to the skill now: the step less 1, 2 or 3 at higher levels, at least 1, never past the ceiling.</summary>
    public static int SkillGain(string key, int step)
    {
        var a = Prefs.GetInt(key);
        var m = Ceiling("Max" + key);
        if (a >= Threshold1 && a < Threshold2) step -= 1;
        else if (a >= Threshold2 && a < Threshold3) step -= 2;
        else if (a >= Threshold3 && a < FinalMaxPropertyValue) step -= 3;
        var gain = step > 1 ? step : 1;
        return (int)(Math.Min((long)a + gain, m) - a);
    }

    /// <summary>Raises a skill's ceiling, never above <see cref="FinalMaxPropertyValue"/>.</summary>
    public static void Set4PropertyMax(string key, int amount)
    {
        if (Array.IndexOf(Skills, key.StartsWith("Max", StringComparison.Ordinal) ? key[3..] : "") < 0)
        {
            Log.Line($"Set4PropertyMax: \"{key}\" is not a skill ceiling; nothing changed");
            return;
        }
        Prefs.SetInt(key, (int)Math.Min((long)Ceiling(key) + amount, FinalMaxPropertyValue));
    }

    public static void SetOriginality(int delta) =>
        Prefs.SetInt(Originality, (int)Math.Clamp((long)Prefs.GetInt(Originality) + delta, 0, MaxOriginality));

    public static void SetHair(int delta)
    {
        Prefs.SetInt(Hair, (int)Math.Clamp((long)Prefs.GetInt(Hair) + delta, 0, MaxHair));
        // Charm is read from hair; keep it true even when no attribute change follows.
        Property.ComputeCham();
    }

    // The computer writes the ceilings on the first run; a ceiling that is somehow missing must not
    // read as 0, which would wipe the skill on its next lesson.
    private static int Ceiling(string key) => Prefs.HasKey(key) ? Prefs.GetInt(key) : InitMaxPropertyValue;
}
