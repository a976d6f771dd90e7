using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>Sound playing that respects the sound switch.</summary>
public static class AudioControll
{
    /// <summary>The shared sound switch; true at program start, refreshed by the settings panel.</summary>
    public static bool SoundOn { get => Core.Setting.ifAudio; }

    public static void PlayAudioWithClip(GameObject obj, SoundClip? clip)
    {
        if (!SoundOn || clip == null) return;
        var source = obj.GetComponent<SoundSource>() ?? obj.Add(new SoundSource());
        source.Clip = clip;
        source.Play();
    }

    public static void PlayAudioNormal(GameObject obj)
    {
        if (!SoundOn) return;
        obj.GetComponent<SoundSource>()?.Play();
    }

    public static void PlayAudioWithClips(GameObject obj, IReadOnlyList<SoundClip>? clips)
    {
        if (!SoundOn || clips == null || clips.Count == 0) return;
        var source = obj.GetComponent<SoundSource>();
        if (source == null) return;
        source.Clip = clips[GameRandom.Range(0, clips.Count)];
        source.Play();
    }
}
