namespace IndieDream.Platform.Hosting;

/// <summary>
/// One aim of the random player: a name for its reports and a short route of steps in the automation
/// scripts' words (<c>click NAME</c>, <c>click-text TEXT</c>, <c>type TEXT</c>, <c>erase</c>, <c>key NAME</c>,
/// <c>wait SECONDS</c>, <c>frames N</c>). A <c>click</c> names the object by its name or the end of its path and
/// waits a moment for it to come (a menu folding out); a step that cannot be carried out ends the goal unreached.
/// </summary>
public sealed record PlayGoal(string Name, IReadOnlyList<string> Steps);
