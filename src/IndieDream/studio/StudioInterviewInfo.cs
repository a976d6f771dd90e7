using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes;

namespace IndieDream.Studios;

/// <summary>
/// The candidate card an interview puts on the table: a random job, a level that depends on how good
/// the player is at that job, and work values drawn around the level's means. The candidate lives in
/// memory only, one at a time, until hired, replaced by the next interview or the studio is left.
/// </summary>
public sealed class StudioInterviewInfo : Component
{
    public const string low_level = "初级";
    public const string mid_level = "中级";
    public const string high_level = "高级";

    // The three jobs, as the staff records store them after the level ("高级程序员").
    public const string Programmer = "程序员";
    public const string Designer = "设计师";
    public const string Planner = "策划";

    public const int price_LowJob = 5000;
    public const int price_MidJob = 10000;
    public const int price_HighJob = 20000;
    public const int feeling_Low = 2;
    public const int feeling_Mid = 4;
    public const int feeling_High = 6;
    /// <summary>The most score one member adds to one project.</summary>
    public const int MaxScore = 300000;
    public const int FirstMorale = 100;

    /// <summary>The three jobs, each with the skill a candidate's level is judged by.</summary>
    public static readonly (string Job, string Skill)[] Jobs = { (Programmer, Develop.Coding), (Designer, Develop.Art), (Planner, Develop.Plan) };

    // Progress, score and salary: mean and spread, by job and level (high, middle, low).
    private static readonly Dictionary<(string, string), (int P, int Pd, int S, int Sd, int W, int Wd)> Values = new()
    {
        [(Programmer, high_level)] = (15, 2, 5000, 1000, 20000, 3000),
        [(Programmer, mid_level)] = (10, 1, 2000, 500, 10000, 2000),
        [(Programmer, low_level)] = (5, 1, 1000, 200, 5000, 1000),
        [(Designer, high_level)] = (3, 0, 20000, 3000, 20000, 3000),
        [(Designer, mid_level)] = (2, 0, 10000, 2000, 10000, 2000),
        [(Designer, low_level)] = (1, 0, 5000, 1000, 5000, 1000),
        [(Planner, high_level)] = (8, 1, 10000, 2000, 20000, 3000),
        [(Planner, mid_level)] = (5, 1, 6000, 1100, 10000, 2000),
        [(Planner, low_level)] = (3, 1, 3000, 550, 5000, 1000),
    };

    private sealed class Candidate
    {
        public string InterviewInfo = "";
    }

    /// <summary>The candidate on show as a record; "" when there is none.</summary>
    public static string InterviewInfo
    {
        get => Engine.Current.Run.Of<Candidate>().InterviewInfo;
        set => Engine.Current.Run.Of<Candidate>().InterviewInfo = value;
    }

    public static void Clear() => InterviewInfo = "";

    // Card texts, set in the scene.
    public Label? JobLevel;
    public Label? ProgressAbility;
    public Label? ScoreAbility;
    public Label? Feeling;
    public Label? Price;
    /// <summary>The portrait, dressed for the job.</summary>
    public Image? Portrait;
    /// <summary>The picture for each job, by the job's name.</summary>
    public Dictionary<string, string> Sprites = new(StringComparer.Ordinal);

    protected internal override void OnFirstFrame()
    {
        // One card at a time: a new interview takes the place of the card before.
        var parent = GameObject.Parent;
        if (parent != null && parent.Children.Count > 1) Objects.Destroy(parent.Children[0]);
        CauculateInfo();
    }

    /// <summary>Draws a candidate, shows it on the card and makes it the candidate on show.</summary>
    public void CauculateInfo()
    {
        var member = Draw();
        InterviewInfo = member.ToString();
        Show(member);
    }

    /// <summary>A new candidate: job, level by the player's skill, then progress, salary and score in that order.</summary>
    public static StaffMember Draw()
    {
        var (job, skill) = Jobs[GameRandom.Range(0, Jobs.Length)];
        var level = CauculateLevel(Prefs.GetInt(skill));
        var v = Values[(job, level)];
        var progress = v.P + Offset(v.Pd);
        var salary = v.W + Offset(v.Wd);
        var score = v.S + Offset(v.Sd);
        var loss = level == high_level ? feeling_High : level == mid_level ? feeling_Mid : feeling_Low;
        return StaffMember.Create(level + job, progress, score, loss, salary);
    }

    private static int Offset(int d) => d == 0 ? 0 : GameRandom.Range(-d, d + 1);

    /// <summary>One draw: senior with chance skill × 0.0002, else middle with skill × 0.001, else junior.</summary>
    public static string CauculateLevel(int value)
    {
        var v = GameRandom.Value();
        if (v <= value * 0.0002) return high_level;
        if (v <= value * 0.001) return mid_level;
        return low_level;
    }

    /// <summary>The salary of the candidate on show; 0 when there is none.</summary>
    public static int GetPrice() => StaffMember.Parse(InterviewInfo)?.Salary ?? 0;

    public void Show(StaffMember member)
    {
        if (JobLevel != null) JobLevel.Text = member.Title;
        if (ProgressAbility != null) ProgressAbility.Text = Words.Format("StudioProgressAbility", member.Progress);
        if (ScoreAbility != null) ScoreAbility.Text = Words.Format("StudioScoreAbility", member.Score, MaxScore);
        if (Feeling != null) Feeling.Text = Words.Format("StudioFeelingLoss", member.Loss);
        if (Price != null) Price.Text = Words.Format("StudioPrice", member.Salary);
        foreach (var (job, sprite) in Sprites)
        {
            if (member.Title.EndsWith(job, StringComparison.Ordinal) && Portrait != null) Portrait.Sprite = sprite;
        }
    }
}
