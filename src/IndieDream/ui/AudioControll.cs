using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>Sound playing that respects the sound switch.</summary>
public static class AudioControll
{
    /// <summary>The shared sound switch, refreshed whenever a settings panel starts.</summary>
    public static bool SoundOn => Core.Setting.ifAudio;

    /// <summary>Puts <paramref name="clip"/> into the object's sound source and plays it.</summary>
    public static void PlayAudioWithClip(GameObject obj, SoundClip? clip)
    {
        if (!SoundOn || clip == null) return;
        var source = obj.GetComponent<SoundSource>() ?? obj.Add(new SoundSource());
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Plays the object's sound source with the clip it already holds.</summary>
    public static void PlayAudioNormal(GameObject obj)
    {
        if (!SoundOn) return;
        obj.GetComponent<SoundSource>()?.Play();
    }

    /// <summary>Plays one of <paramref name="clips"/>, each as likely, on the object's sound source.</summary>
    public static void PlayAudioWithClips(GameObject obj, IReadOnlyList<SoundClip>? clips)
    {
        if (!SoundOn || clips == null || clips.Count == 0) return;
        var source = obj.GetComponent<SoundSource>();
        if (source == null) return;
        source.Clip = clips[GameRandom.Range(0, clips.Count)];
        source.Play();
    }
}
