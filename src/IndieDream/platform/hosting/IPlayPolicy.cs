namespace IndieDream.Platform.Hosting;

/// <summary>
/// What a game tells the random player about playing it well: the goal worth pursuing now, which presses
/// a careless player makes only rarely, and how to bring an object out of view onto the screen. The player
/// keeps pressing at random beside it, so every button still gets its turn.
/// </summary>
public interface IPlayPolicy
{
    /// <summary>The share of moves left to random presses even while a goal is wanted (0 .. 1).</summary>
    double RandomShare { get; }

    /// <summary>The goal to pursue from this frame on, or null to press at random.</summary>
    PlayGoal? Next(Engine engine, Random random);

    /// <summary>Told when a goal's route has run to its end (<paramref name="reached"/>) or stopped at a step it could not carry out.</summary>
    void Finished(Engine engine, PlayGoal goal, bool reached);

    /// <summary>False when a random press on <paramref name="target"/> is to be left out now (the settings' delete, say).</summary>
    bool MayPress(Engine engine, GameObject target, Random random);

    /// <summary>The name of the button that brings <paramref name="target"/>, shown but out of view, onto the screen (a pan arrow); null when none does.</summary>
    string? Approach(Engine engine, GameObject target);

    /// <summary>Called after every frame, to keep the figures of <see cref="Summary"/>.</summary>
    void AfterFrame(Engine engine);

    /// <summary>The policy's part of the run's summary line: what the game reached.</summary>
    string Summary(Engine engine);
}
