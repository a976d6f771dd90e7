namespace IndieDream.Platform;

/// <summary>An unseeded (or seeded) random source over <see cref="System.Random"/>.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random random;

    public SystemRandomSource(int? seed = null) => random = seed is { } s ? new Random(s) : new Random();

    public int Range(int lo, int hiExclusive) => hiExclusive <= lo ? lo : random.Next(lo, hiExclusive);

    // Both ends possible: draw on a grid that includes 1.
    public float Value() => random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
}
