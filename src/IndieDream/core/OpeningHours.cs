namespace IndieDream.Core;

/// <summary>
/// Opening hours, from <see cref="Open"/> o'clock up to, not including, <see cref="Close"/>; a close
/// earlier than the opening runs past midnight (18 to 2 is the evening and the small hours), and equal
/// hours mean open all day. The one test every place, warning and timed object asks.
/// </summary>
public readonly record struct OpeningHours(int Open, int Close)
{
    public bool AlwaysOpen => Open == Close;

    public bool IsOpenAt(int hour) => AlwaysOpen || (Open < Close ? Open <= hour && hour < Close : hour >= Open || hour < Close);
}
