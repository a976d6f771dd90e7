namespace IndieDream.Platform.Hosting;

/// <summary>
/// A device clock that follows the engine's time from a fixed start, so that a run of the random
/// player (which has a calendar day of its own for the advert limit) replays exactly.
/// </summary>
public sealed class RunClock : IDeviceClock
{
    private readonly DateTime start;
    private Engine? engine;

    public RunClock(DateTime start) => this.start = start;

    public void Follow(Engine followed) => engine = followed;

    public DateTime Now => start + TimeSpan.FromSeconds(engine?.Time ?? 0);
}
