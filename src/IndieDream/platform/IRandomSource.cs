namespace IndieDream.Platform;

/// <summary>The random source: integers in [lo, hi) and floats in [0, 1] with both ends possible.</summary>
public interface IRandomSource
{
    int Range(int lo, int hiExclusive);
    float Value();
}
