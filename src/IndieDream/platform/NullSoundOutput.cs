/*
 * Makes no sound; Play notes clip names in Played, stopping at 1000 to bound memory.
 */
namespace IndieDream.Platform;

public sealed class NullSoundOutput : ISoundOutput
{
    public static readonly NullSoundOutput Instance = new();

    public List<string> Played { get; } = new();

    public void Play(SoundClip clip, float volume)
    {
        if (Played.Count < 1000) Played.Add(clip.Name);
    }
}
