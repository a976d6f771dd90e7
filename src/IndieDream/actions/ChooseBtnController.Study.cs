using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes;
using static IndieDream.Actions.ActionStep;

namespace IndieDream.Actions;

// Learning: the books on the shelf, Mantou's evening class, the masterclasses of two friends, the
// asset shop on the computer, and the two pieces of work that take several sittings.
public sealed partial class ChooseBtnController
{
    public const string MusicProduceProgress = ShowProgressFromStore.MusicProduceProgress;
    public const string PaintProgress = ShowProgressFromStore.PaintProgress;
    /// <summary>What one sitting adds to a piece of music and to a painting, in percent.</summary>
    public const int MusicProduceStep = 25;
    public const int PaintStep = 34;
    /// <summary>How much a masterclass or a senior's coaching lifts a skill's ceiling.</summary>
    public const int CeilingStep = 9;
    private const string Level = "Level";

    // --- books ---------------------------------------------------------------------------------

    public void ReadCoding() => Run(ReadCodingPlan);
    internal static readonly ActionPlan ReadCodingPlan = Book(Develop.Coding, advanced: false);

    public void ReadArt() => Run(ReadArtPlan);
    internal static readonly ActionPlan ReadArtPlan = Book(Develop.Art, advanced: false);

    public void ReadMusic() => Run(ReadMusicPlan);
    internal static readonly ActionPlan ReadMusicPlan = Book(Develop.Music, advanced: false);

    public void ReadAdvancedCoding() => Run(ReadAdvancedCodingPlan);
    internal static readonly ActionPlan ReadAdvancedCodingPlan = Book(Develop.Coding, advanced: true);

    public void ReadAdvancedArt() => Run(ReadAdvancedArtPlan);
    internal static readonly ActionPlan ReadAdvancedArtPlan = Book(Develop.Art, advanced: true);

    public void ReadAdvancedMusic() => Run(ReadAdvancedMusicPlan);
    internal static readonly ActionPlan ReadAdvancedMusicPlan = Book(Develop.Music, advanced: true);

    // An advanced book is three times the learning for twice the hours.
    private static ActionPlan Book(string skill, bool advanced)
    {
        var (action, gain, clean, health, hours) = advanced ? (35, 6, 12, 2, 2) : (17, 2, 6, 1, 1);
        return new ActionPlan(
            NeedAction(action),
            Skill(skill, gain), Change(Property.Action, -action), Change(Property.Clean, -clean), Change(Property.Healthy, -health),
            Clock(hours),
            AllFour);
    }

    // --- Mantou's evening class ----------------------------------------------------------------

    public void LearnCodingFromMantou() => Run(LearnCodingFromMantouPlan);
    internal static readonly ActionPlan LearnCodingFromMantouPlan = Lesson(Develop.Coding);

    public void LearnArtFromMantou() => Run(LearnArtFromMantouPlan);
    internal static readonly ActionPlan LearnArtFromMantouPlan = Lesson(Develop.Art);

    public void LearnMusicFromMantou() => Run(LearnMusicFromMantouPlan);
    internal static readonly ActionPlan LearnMusicFromMantouPlan = Lesson(Develop.Music);

    /// <summary>The class runs from seven to nine in the evening.</summary>
    public const int LessonFrom = 19;
    public const int LessonTo = 21;

    private static ActionPlan Lesson(string skill) => new(
        OpenHours(LessonFrom, LessonTo), NeedAction(18),
        Skill(skill, 3), Change(Property.Action, -18), Change(Property.Healthy, -1), Change(Property.Clean, -7),
        Clock(1),
        AllFour);

    // --- masterclasses -------------------------------------------------------------------------

    // The better the player already is, the more a master can pass on: a twenty-fifth of the level
    // read before the class, up to fifteen from level 400 on. The ceiling rises first.
    public void OptimizeArt() => Run(OptimizeArtPlan);
    internal static readonly ActionPlan OptimizeArtPlan = Masterclass(Feeling.Feeling_HaiHua, Develop.Art, Develop.MaxArt);

    public void OptimizeMusic() => Run(OptimizeMusicPlan);
    internal static readonly ActionPlan OptimizeMusicPlan = Masterclass(Feeling.Feeling_You, Develop.Music, Develop.MaxMusic);

    public const int MasterclassFeeling = 150;

    /// <summary>The step a masterclass gives at <paramref name="level"/>, before the slower learning of high levels.</summary>
    public static int MasterclassStep(int level) => level < 400 ? level / 25 : 15;

    private static ActionPlan Masterclass(string teacher, string skill, string ceiling) => new(
        NeedFeeling(teacher, MasterclassFeeling), NeedAction(55),
        Remember(Level, _ => Prefs.GetInt(skill)),
        RaiseCeiling(ceiling, CeilingStep),
        SkillBy(skill, run => MasterclassStep(run[Level]), Words.Format("TipMasterclass", Word(skill)),
            _ => new ActionGain(Word(skill) + Signed(Develop.SkillGain(skill, MasterclassStep(Prefs.GetInt(skill)))), 0)),
        Change(Property.Action, -55), Change(Property.Clean, -18), Change(Property.Healthy, -3),
        Clock(3),
        AllFour);

    // --- assets on the computer ----------------------------------------------------------------

    public void FindArtBtn() => Run(FindArtBtnPlan);
    internal static readonly ActionPlan FindArtBtnPlan = Search(Develop.Art);

    public void FindMusicBtn() => Run(FindMusicBtnPlan);
    internal static readonly ActionPlan FindMusicBtnPlan = Search(Develop.Music);

    // A search turns up something worth one to three points.
    private static ActionPlan Search(string skill) => new(
        NeedAction(17),
        SkillBy(skill, _ => GameRandom.Range(1, 4), Words.Format("TipSkillRange", Word(skill), 1, 3), _ => SkillRange(skill, 1, 3)),
        Change(Property.Action, -17), Change(Property.Healthy, -1), Change(Property.Clean, -6),
        Clock(1),
        After(sound: true, flash: true, line: true));

    public void BuyArtBtn() => Run(BuyArtBtnPlan);
    internal static readonly ActionPlan BuyArtBtnPlan = Asset(Develop.Art, 120);

    public void BuyMusicBtn() => Run(BuyMusicBtnPlan);
    internal static readonly ActionPlan BuyMusicBtnPlan = Asset(Develop.Music, 100);

    public void BuyPlanBtn() => Run(BuyPlanBtnPlan);
    internal static readonly ActionPlan BuyPlanBtnPlan = Asset(Develop.Plan, 150);

    private static ActionPlan Asset(string skill, int price) => new(
        NeedMoney(price),
        Skill(skill, 8), Pay(price),
        Clock(0, 5),
        After(sound: true, flash: true, line: true));

    // --- work over several sittings ------------------------------------------------------------

    public void MusicProduceBtn() => Run(MusicProduceBtnPlan);
    internal static readonly ActionPlan MusicProduceBtnPlan = new(
        NeedAction(35),
        Do(run => Sitting(run, MusicProduceProgress, MusicProduceStep, Develop.Music, 18),
            Words.Format("TipSitting", MusicProduceStep, Word(Develop.Music), 18), said: _ => SittingGain(MusicProduceProgress, MusicProduceStep, Develop.Music, 18)),
        Change(Property.Action, -35), Change(Property.Healthy, -2), Change(Property.Clean, -12),
        Clock(2),
        After(sound: true, flash: true), Say(run => run.Special));

    public void PaintBtn() => Run(PaintBtnPlan);
    internal static readonly ActionPlan PaintBtnPlan = new(
        NeedAction(35),
        Do(run => Sitting(run, PaintProgress, PaintStep, Develop.Art, 13), Words.Format("TipSitting", PaintStep, Word(Develop.Art), 13),
            said: _ => SittingGain(PaintProgress, PaintStep, Develop.Art, 13)),
        Change(Property.Action, -35), Change(Property.Healthy, -2), Change(Property.Clean, -14),
        Clock(2),
        After(sound: true, flash: true), Say(run => run.Special), After(fold: true));

    /// <summary>How many sittings a piece takes: four for a piece of music, three for a painting.</summary>
    public static int Sittings(int step) => (100 + step - 1) / step;

    // A search's row: what the skill would gain at the least and at the most, as the skill's slowing step has it.
    private static ActionGain? SkillRange(string skill, int least, int most)
    {
        var (lo, hi) = (Develop.SkillGain(skill, least), Develop.SkillGain(skill, most));
        if (hi <= 0) return null;
        return new ActionGain(lo == hi ? Word(skill) + Signed(hi) : Words.Format("ChipSkillRange", Word(skill), lo, hi), 0);
    }

    // A sitting's row: how far it takes the piece, or, for the sitting that finishes it, what the skill gains.
    private static ActionGain SittingGain(string key, int step, string skill, int finished) =>
        Math.Max(0, Prefs.GetInt(key)) + (long)step >= 100
            ? new ActionGain(Words.Format("ChipSittingDone", Word(skill) + Signed(Develop.SkillGain(skill, finished))), 0)
            : new ActionGain(Words.Format("ChipSitting", step), 0);

    // The sitting that brings the piece to a hundred finishes it: the work starts afresh at nothing
    // (what went past a hundred is not carried over) and the player learns a good deal from it.
    private static void Sitting(ActionRun run, string key, int step, string skill, int finished)
    {
        var progress = (long)Math.Max(0, Prefs.GetInt(key)) + step;
        if (progress >= 100)
        {
            Prefs.SetInt(key, 0);
            Develop.Set4Property(skill, finished);
            run.Special = true;
        }
        else Prefs.SetInt(key, (int)progress);
    }
}
