namespace IndieDream.Platform.Hosting;

/// <summary>What the random player asks of the game: where the calendar stands, and what must always hold.</summary>
public interface IPlayChecks
{
    /// <summary>Days since the start of the in-game calendar, or null while no calendar is stored (a new game booting).</summary>
    long? DayNumber(Engine engine);

    /// <summary>The first rule of the game that does not hold after this frame, in one line; null when all hold.</summary>
    string? Broken(Engine engine);
}
