using IndieDream.Platform;

namespace IndieDream.Tests.Market;

/// <summary>
/// A random source that always draws the same way: every float is 0 (so every download trial succeeds)
/// and every integer is the top of its range (so every hour keeps all its successes). It counts its draws.
/// </summary>
public sealed class Draws : IRandomSource
{
    public int Floats { get; private set; }
    public int Ints { get; private set; }

    public int Range(int lo, int hiExclusive)
    {
        Ints++;
        return hiExclusive <= lo ? lo : hiExclusive - 1;
    }

    public float Value()
    {
        Floats++;
        return 0f;
    }
}
