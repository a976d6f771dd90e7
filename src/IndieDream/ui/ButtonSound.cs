using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>The click of a button, chained into its handler so copies of a template keep it.</summary>
public sealed class ButtonSound : Component
{
    public SoundClip? Clip;

    public void Play() => AudioControll.PlayAudioWithClip(GameObject, Clip);
}
