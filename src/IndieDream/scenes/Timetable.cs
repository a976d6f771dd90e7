using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Scenes;

/// <summary>
/// What a person does in one place, hour by hour: each behaviour's hours (the end not included, and
/// a window may run past midnight), where they stand (their feet), which way they face and what they
/// have with them. Outside every window they are elsewhere; <see cref="Away"/> adds the days they
/// skip, as a weekday, a first hour and an end hour.
/// </summary>
public sealed record Timetable(IReadOnlyList<Timetable.Behaviour> Behaviours, IReadOnlyList<Absence> Away)
{
    public sealed record Behaviour(int Start, int End, Vec2 Spot, bool FacingLeft = false, string? Prop = null, Vec2 PropAt = default,
        Vec2 PropSize = default)
    {
        public HourWindow Hours => new(Start, End);
    }

    public Timetable(params Behaviour[] behaviours) : this(behaviours, Array.Empty<Absence>())
    {
    }

    public Timetable Skipping(params (Weekday Day, int From, int To)[] away) =>
        this with { Away = Away.Concat(away.Select(a => new Absence(a.Day, new HourWindow(a.From, a.To)))).ToList() };

    /// <summary>
    /// The absences as the timetable component reads them: every hour of every day that no behaviour
    /// covers, then the days skipped.
    /// </summary>
    public List<Absence> AbsenceEntries()
    {
        bool Covered(int h) => Behaviours.Any(b => b.Hours.Holds(h, EqualBounds.Never));
        var entries = new List<Absence>();
        foreach (var day in Enum.GetValues<Weekday>())
        {
            var h = 0;
            while (h < 24)
            {
                if (Covered(h))
                {
                    h++;
                    continue;
                }
                var from = h;
                while (h < 24 && !Covered(h)) h++;
                entries.Add(new Absence(day, new HourWindow(from, h)));
            }
        }
        entries.AddRange(Away);
        return entries;
    }
}
