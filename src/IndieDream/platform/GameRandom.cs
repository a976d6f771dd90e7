namespace IndieDream.Platform;

/// <summary>Random draws from the engine's source.</summary>
public static class GameRandom
{
    /// <summary>Uniform integer in [lo, hi).</summary>
    public static int Range(int lo, int hiExclusive) => Engine.Current.Random.Range(lo, hiExclusive);

    /// <summary>Uniform float in [0, 1], both ends possible.</summary>
    public static float Value() => Engine.Current.Random.Value();

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
