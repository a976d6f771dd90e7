using IndieDream.Platform;

namespace IndieDream.Tests.Support;

/// <summary>A seeded random source whose next draws can be forced.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly SystemRandomSource inner = new(1234);

    public Queue<int> Ints { get; } = new();
    public Queue<float> Floats { get; } = new();

    public int Range(int lo, int hiExclusive) => Ints.Count > 0 ? Ints.Dequeue() : inner.Range(lo, hiExclusive);

    public float Value() => Floats.Count > 0 ? Floats.Dequeue() : inner.Value();
}
