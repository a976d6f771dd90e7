using System.Globalization;

namespace IndieDream.Platform.Hosting;

/// <summary>
/// The random player's daily report: a CSV file with a line for each in-game day played, the day, the new
/// games begun so far and the game's own columns (<see cref="IPlayChecks.ReportColumns"/>). Each line is
/// flushed as it is written, so a run stopped early still leaves every day it played.
/// </summary>
public sealed class BotReport : IDisposable
{
    private readonly StreamWriter writer;
    private readonly IPlayChecks checks;

    public BotReport(string path, IPlayChecks checks)
    {
        this.checks = checks;
        writer = new StreamWriter(path, append: false) { AutoFlush = true };
        writer.WriteLine(string.Join(",", new[] { "played", "newgames" }.Concat(checks.ReportColumns)));
    }

    public void Day(Engine engine, long played, int newGames) =>
        writer.WriteLine(string.Join(",", new[] { played.ToString(CultureInfo.InvariantCulture), newGames.ToString(CultureInfo.InvariantCulture) }
            .Concat(checks.ReportRow(engine).Select(Field))));

    // A figure with a comma or a quote in it is quoted, so every line keeps its columns.
    private static string Field(string value) =>
        value.IndexOfAny(new[] { ',', '"', '\n' }) < 0 ? value : "\"" + value.Replace("\"", "\"\"") + "\"";

    public void Dispose() => writer.Dispose();
}
