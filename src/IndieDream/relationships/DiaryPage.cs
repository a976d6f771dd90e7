using System.Globalization;
using IndieDream.Development;
using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// The diary's page on the phone: the goal line (the next milestone not reached and how many are), then the
/// diary's lines newest first, a page at a time, each with its in-game date.
/// </summary>
public sealed class DiaryPage : Component
{
    public Label? GoalText;
    public Label? PageText;
    public Label? EmptyText;
    /// <summary>Per line of a page: its date and what happened.</summary>
    public List<Label> Dates = new();
    public List<Label> Texts = new();
    /// <summary>{0} the next milestone, {1} reached, {2} of how many; the second when all are reached.</summary>
    public string GoalFormat = "{0} {1}/{2}";
    public string AllDoneFormat = "{1}/{2}";
    /// <summary>{0} the page, {1} the pages.</summary>
    public string PageFormat = "{0}/{1}";
    /// <summary>{0} year, {1} month, {2} day.</summary>
    public string DateFormat = "{0}-{1}-{2}";
    /// <summary>The words of each kind of line, by kind.</summary>
    public Dictionary<string, string> Formats = new(StringComparer.Ordinal);
    /// <summary>Each milestone's words: what to do, and how it is said once done.</summary>
    public Dictionary<string, (string Goal, string Done)> MilestoneWords = new(StringComparer.Ordinal);

    public int Page { get; private set; }

    public int Pages => Math.Max(1, (Diary.Lines().Count + Dates.Count - 1) / Math.Max(1, Dates.Count));

    protected internal override void OnShow()
    {
        Page = 0;
        Refresh();
    }

    public void NextPage()
    {
        if (Page + 1 < Pages) Page++;
        Refresh();
    }

    public void PreviousPage()
    {
        if (Page > 0) Page--;
        Refresh();
    }

    /// <summary>The goal line as it stands.</summary>
    public string Goal()
    {
        var next = Milestones.Next;
        var format = next == null ? AllDoneFormat : GoalFormat;
        return string.Format(CultureInfo.InvariantCulture, format, next == null ? "" : MilestoneWords.GetValueOrDefault(next.Id).Goal,
            Milestones.ReachedCount, Milestones.All.Count);
    }

    /// <summary>A line of the diary in words.</summary>
    public string Say(JournalEntry entry)
    {
        if (!Formats.TryGetValue(entry.Kind, out var format)) return entry.Args;
        var values = entry.Args.Split(Diary.Separator);
        if (entry.Kind == Diary.Milestone && values.Length > 0) values[0] = MilestoneWords.GetValueOrDefault(values[0]).Done ?? values[0];
        // A line written with fewer values than its words want (an older save) shows them empty.
        var padded = values.Concat(Enumerable.Repeat("", 4)).Cast<object>().ToArray();
        return string.Format(CultureInfo.InvariantCulture, format, padded);
    }

    public string Date(int day)
    {
        var d = Math.Max(0, day - 1);
        return string.Format(CultureInfo.InvariantCulture, DateFormat, d / 360 + 1, d / 30 % 12 + 1, d % 30 + 1);
    }

    public void Refresh()
    {
        var lines = Diary.Lines();
        Page = Math.Clamp(Page, 0, Pages - 1);
        if (GoalText != null) GoalText.Text = Goal();
        if (PageText != null) PageText.Text = string.Format(CultureInfo.InvariantCulture, PageFormat, Page + 1, Pages);
        EmptyText?.GameObject.SetActive(lines.Count == 0);
        for (var i = 0; i < Math.Min(Dates.Count, Texts.Count); i++)
        {
            var n = Page * Dates.Count + i;
            var (date, text) = (Dates[i], Texts[i]);
            var shown = n < lines.Count;
            date.GameObject.SetActive(shown);
            text.GameObject.SetActive(shown);
            if (!shown) continue;
            date.Text = Date(lines[n].Day);
            text.Text = Say(lines[n]);
        }
    }
}
