namespace IndieDream.Bench;

/// <summary>One line of the report: what was measured, what it is compared with, and the goal.</summary>
/// <param name="Pass">null when the figure has no goal of its own or could not be measured.</param>
internal sealed record Figure(string Name, string Measured, string Baseline, string Goal, bool? Pass)
{
    public string Result => Pass switch
    {
        true => "PASS",
        false => "MISS",
        null => "-",
    };

    public static Figure Skipped(string name, string goal, string why) => new(name, why, "", goal, null);
}
