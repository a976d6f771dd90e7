using System.Globalization;

namespace IndieDream.Studios;

/// <summary>
/// A member record as it is stored under a member key (and, before hiring, the candidate on show):
/// seven fields joined by "/": title, progress a day, score a day, morale lost a day, monthly salary,
/// morale, and the score this member has added to the current project.
/// </summary>
public sealed class StaffMember
{
    public const int FieldCount = 7;
    public const int TitleField = 0;
    public const int ProgressField = 1;
    public const int ScoreField = 2;
    public const int LossField = 3;
    public const int SalaryField = 4;
    public const int MoraleField = 5;
    public const int TallyField = 6;

    private readonly string title;
    private readonly long[] values = new long[FieldCount];

    private StaffMember(string title) => this.title = title;

    public string Title => title;
    public int Progress => (int)values[ProgressField];
    public int Score => (int)values[ScoreField];
    public int Loss => (int)values[LossField];
    public int Salary => (int)values[SalaryField];
    public int Morale => (int)values[MoraleField];
    public int Tally => (int)values[TallyField];

    public static StaffMember Create(string title, int progress, int score, int loss, int salary)
    {
        var m = new StaffMember(title);
        m.values[ProgressField] = progress;
        m.values[ScoreField] = score;
        m.values[LossField] = loss;
        m.values[SalaryField] = salary;
        m.values[MoraleField] = StudioInterviewInfo.FirstMorale;
        m.values[TallyField] = 0;
        return m;
    }

    /// <summary>The record in <paramref name="text"/>, or null when it is not one the studio can use.</summary>
    public static StaffMember? Parse(string text)
    {
        if (text.Length == 0) return null;
        var fields = text.Split('/');
        if (fields.Length != FieldCount || fields[0].Trim().Length == 0) return null;
        var m = new StaffMember(fields[0]);
        for (var i = 1; i < FieldCount; i++)
        {
            if (!int.TryParse(fields[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return null;
            m.values[i] = n;
        }
        // What never changes after hiring is never below zero, and the tally keeps to its cap.
        for (var i = ProgressField; i <= SalaryField; i++)
        {
            if (m.values[i] < 0) return null;
        }
        if (m.Tally < 0 || m.Tally > StudioInterviewInfo.MaxScore) return null;
        return m;
    }

    /// <summary>True for a stored text that is an empty place or a usable record.</summary>
    public static bool IsPlace(string text) => text.Length == 0 || Parse(text) != null;

    /// <summary>One field as the record stores it.</summary>
    public string Field(int index) => index == TitleField ? title : values[index].ToString(CultureInfo.InvariantCulture);

    /// <summary>Sets a number field, kept inside the integer range.</summary>
    public void Set(int index, long value)
    {
        if (index <= TitleField || index >= FieldCount) throw new ArgumentOutOfRangeException(nameof(index));
        values[index] = index == TallyField ? Math.Clamp(value, 0, StudioInterviewInfo.MaxScore) : Math.Clamp(value, int.MinValue, int.MaxValue);
    }

    public long Get(int index) => values[index];

    public override string ToString() => string.Join("/", Enumerable.Range(0, FieldCount).Select(Field));
}
