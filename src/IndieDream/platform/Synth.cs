/*
 * Renders a list of notes into one mono 16-bit clip. Make sizes a single buffer for all notes,
 * then fills it sample by sample: waveform, times attack, times decay, times volume.
 */
namespace IndieDream.Platform;

/// <summary>Small sound effects generated from notes: a tone is frequency, length and shape.</summary>
public static class Synth
{
    public enum Wave { Sine, Square, Triangle, Noise }

    /// <summary>
    /// A SlideTo of zero or less holds Frequency; above zero, pitch moves linearly towards it.
    /// </summary>
    public readonly record struct Note(float Frequency, float Seconds, float Volume = 0.5f, Wave Shape = Wave.Sine, float SlideTo = 0);

    /// <summary>Renders notes one after another, each with a short attack and a decay.</summary>
    public static SoundClip Make(string name, params Note[] notes)
    {
        // Truncates per note exactly as count does below, so index ends at total: 0.1 s gives 2205
        // samples.
        var total = notes.Sum(n => (int)(n.Seconds * SoundClip.SampleRate));
        var samples = new short[total];
        var index = 0;
        var noise = new Random(name.GetHashCode());
        foreach (var n in notes)
        {
            var count = (int)(n.Seconds * SoundClip.SampleRate);
            double phase = 0;
            for (var i = 0; i < count; i++)
            {
                var t = i / (double)count;
                var f = n.SlideTo > 0 ? n.Frequency + (n.SlideTo - n.Frequency) * t : n.Frequency;
                // Phase accumulates in cycles, so a sliding pitch bends without jumps in the wave.
                phase += f / SoundClip.SampleRate;
                var x = n.Shape switch
                {
                    Wave.Square => Math.Sign(Math.Sin(2 * Math.PI * phase)) * 0.6,
                    Wave.Triangle => 2 * Math.Abs(2 * (phase - Math.Floor(phase + 0.5))) - 1,
                    Wave.Noise => noise.NextDouble() * 2 - 1,
                    _ => Math.Sin(2 * Math.PI * phase),
                };
                // Rises from zero over about 110 samples (5 ms), avoiding a click at the note's
                // start.
                var attack = Math.Min(1, i / (0.005 * SoundClip.SampleRate));
                var decay = Math.Pow(1 - t, 1.6);
                samples[index++] = (short)Math.Clamp(x * attack * decay * n.Volume * short.MaxValue, short.MinValue, short.MaxValue);
            }
        }
        return new SoundClip(name, samples);
    }
}
