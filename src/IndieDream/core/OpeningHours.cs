namespace IndieDream.Core;

/// <summary>
/// Opening hours, from <see cref="Open"/> o'clock up to, not including, <see cref="Close"/>; a close
/// earlier than the opening runs past midnight (18 to 2 is the evening and the small hours), and equal
/// hours mean open all day. Every place and timed object asks this; it is the hour-window rule with
/// equal bounds counted as all day.
/// </summary>
public readonly record struct OpeningHours(int Open, int Close)
{
    public bool AlwaysOpen => Open == Close;

    public bool IsOpenAt(int hour) => HourWindow.Holds(hour, Open, Close, EqualBounds.AllDay);
}
