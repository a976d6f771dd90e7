using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Scenes;

/// <summary>
/// What a person does in one place, hour by hour: each behaviour's hours (the end not included, and
/// a window may run past midnight), where they stand (their feet), which way they face and what they
/// have with them. Outside every window they are elsewhere; <see cref="Away"/> adds the days they
/// skip, as a weekday, a first hour and an end hour.
/// </summary>
public sealed record Timetable(IReadOnlyList<Timetable.Behaviour> Behaviours, IReadOnlyList<(string Week, int From, int To)> Away)
{
    public sealed record Behaviour(int Start, int End, Vec2 Spot, bool FacingLeft = false, string? Prop = null, Vec2 PropAt = default,
        Vec2 PropSize = default);

    public Timetable(params Behaviour[] behaviours) : this(behaviours, Array.Empty<(string, int, int)>())
    {
    }

    public Timetable Skipping(params (string Week, int From, int To)[] away) => this with { Away = Away.Concat(away).ToList() };

    /// <summary>
    /// The absences as the timetable component reads them: every hour of every day that no behaviour
    /// covers, then the days skipped.
    /// </summary>
    public List<string> AbsenceEntries()
    {
        var entries = new List<string>();
        foreach (var week in DayTimeWeek.Weeks)
        {
            var h = 0;
            while (h < 24)
            {
                if (Behaviours.Any(b => Relationships.PeopleAi.IsActive(b.Start, b.End, h)))
                {
                    h++;
                    continue;
                }
                var from = h;
                while (h < 24 && !Behaviours.Any(b => Relationships.PeopleAi.IsActive(b.Start, b.End, h))) h++;
                entries.Add($"{week}/{from}/{h}");
            }
        }
        entries.AddRange(Away.Select(a => $"{a.Week}/{a.From}/{a.To}"));
        return entries;
    }
}
