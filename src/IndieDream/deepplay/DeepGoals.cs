namespace IndieDream.DeepPlay;

/// <summary>
/// Every goal the random player pursues, one row each, kept with the feature it plays in a file of its own
/// (<c>DeepGoals.Life.cs</c>, <c>DeepGoals.Games.cs</c> ...). A feature that adds something a player can do adds
/// its rows in its own file and names the list here. Wants run from 0 (not wanted) to about 10 (the game is at
/// stake): keeping alive 7-9, paying the rent 5-7, making games 4-6, the rest 1-3.
/// </summary>
public static partial class DeepGoals
{
    // Gathered on first use: the feature files' lists are set up in no fixed order among themselves.
    private static IReadOnlyList<DeepGoal>? all;

    public static IReadOnlyList<DeepGoal> All => all ??= new[]
    {
        Life,
        Money,
        Games,
        StudioGoals,
        Arcade,
        Shopping,
        Study,
        DiaryGoals,
        Friends,
        Luck,
    }.SelectMany(rows => rows).ToList();

    private static IReadOnlyList<DeepGuard>? guards;

    /// <summary>Buttons pressed at random only when their guard allows it, gathered from the feature files.</summary>
    public static IReadOnlyList<DeepGuard> Guards => guards ??= new[]
    {
        LifeGuards,
        ArcadeGuards,
        ShopGuards,
        StudioGuards,
        GiftGuards,
        StudyGuards,
    }.SelectMany(rows => rows).ToList();

    /// <summary>Goals sharing a route's beginning: open the computer on one of its apps.</summary>
    public static string[] OnComputer(string app, params string[] then) =>
        new[] { "click Computer", "click " + app }.Concat(then).ToArray();

    /// <summary>A trip: the map, the place's pin, on foot, and what is done there.</summary>
    public static string[] Trip(string place, params string[] then) =>
        new[] { "click GoOut", "click " + place, "click Foot", "wait 1.5" }.Concat(then).ToArray();
}
