namespace IndieDream.Bench;

/// <summary>One launch of a windowed program: when its first frame appeared and how much memory it took.</summary>
/// <param name="WallMs">From starting the process to reading its "first frame drawn" line.</param>
/// <param name="LoggedMs">The figure the program itself logged in that line.</param>
/// <param name="PeakKb">Its resident-set high-water mark (VmHWM).</param>
/// <param name="HomeMs">When the game had "BadHome" ready to draw, as it logged it (NaN for the empty window).</param>
/// <param name="Failure">Why the run did not count, or null.</param>
internal sealed record WindowRun(double WallMs, double LoggedMs, long PeakKb, double HomeMs, string? Failure);
