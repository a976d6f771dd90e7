namespace IndieDream.Platform.Hosting;

/// <summary>What the random player asks of the game: where the calendar stands, and what must always hold.</summary>
public interface IPlayChecks
{
    /// <summary>Days since the start of the in-game calendar, or null while no calendar is stored (a new game booting).</summary>
    long? DayNumber(Engine engine);

    /// <summary>The first rule of the game that does not hold after this frame, in one line; null when all hold.</summary>
    string? Broken(Engine engine);

    /// <summary>True while the game is lost (its game-over screen is up), so a new game after it counts as a loss, not a restart.</summary>
    bool Lost(Engine engine) => false;

    /// <summary>A day number of <see cref="DayNumber"/> as the game writes dates.</summary>
    string DateOf(long day) => $"day {day}";

    /// <summary>The player's goals in this game, or null to press at random only.</summary>
    IPlayPolicy? NewPolicy() => null;

    /// <summary>The columns of the random player's daily report (<c>--report</c>), after the day and the losses so far.</summary>
    IReadOnlyList<string> ReportColumns => Array.Empty<string>();

    /// <summary>The figures of those columns as they stand now, one a column.</summary>
    IReadOnlyList<string> ReportRow(Engine engine) => Array.Empty<string>();

    /// <summary>The scene that draws a report written by <c>--report</c> as a chart, ready to open; null when the game has none.</summary>
    string? ReportChartScene(string reportFile) => null;
}
