namespace IndieDream.Platform;

/// <summary>A sound made in code: mono 16-bit samples at a fixed rate.</summary>
[SharedByCopies]
public sealed class SoundClip
{
    public const int SampleRate = 22050;

    public SoundClip(string name, short[] samples)
    {
        Name = name;
        Samples = samples;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public float Duration => Samples.Length / (float)SampleRate;

    /// <summary>Opaque slot where a host keeps its own playable form of the clip.</summary>
    public object? HostHandle { get; set; }

    public override string ToString() => Name;
}
