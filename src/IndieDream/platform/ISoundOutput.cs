namespace IndieDream.Platform;

/// <summary>Where sounds go: the desktop's audio device, or nowhere.</summary>
public interface ISoundOutput
{
    void Play(SoundClip clip, float volume);
}
