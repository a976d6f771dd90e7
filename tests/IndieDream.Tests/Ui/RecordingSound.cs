using IndieDream.Platform;

namespace IndieDream.Tests.Ui;

/// <summary>Remembers every clip the game asked to play.</summary>
public sealed class RecordingSound : ISoundOutput
{
    public List<string> Played { get; } = new();

    public void Play(SoundClip clip, float volume) => Played.Add(clip.Name);
}
