namespace IndieDream.Platform;

/// <summary>A sound source on an object: one clip at a time, with a playing state that follows game time.</summary>
public sealed class SoundSource : Component
{
    private double playingUntil = double.NegativeInfinity;

    public SoundClip? Clip;
    public float Volume = 1f;

    public bool IsPlaying => Engine.Current.Time < playingUntil;

    public void Play()
    {
        if (Clip == null) return;
        playingUntil = Engine.Current.Time + Clip.Duration;
        Engine.Current.Sound.Play(Clip, Volume);
    }

    public void Stop() => playingUntil = double.NegativeInfinity;
}
