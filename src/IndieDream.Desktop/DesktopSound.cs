using System.Runtime.InteropServices;
using IndieDream.Platform;
using Microsoft.Xna.Framework.Audio;

namespace IndieDream.Desktop;

/// <summary>Plays the game's generated clips through OpenAL; a machine without an audio device runs silent.</summary>
public sealed class DesktopSound : ISoundOutput
{
    public const string Silent = "no audio device: the game runs silent";
    private bool silent;

    private DesktopSound() { }

    /// <summary>The audio device's output, or null when this machine has none. Safe on a worker thread.</summary>
    public static ISoundOutput? TryOpen()
    {
        QuietAlsa();
        try
        {
            SoundEffect.Initialize();
            return new DesktopSound();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// On a machine without a sound card, ALSA prints a screenful of errors while OpenAL looks for a device;
    /// the game says it once in its own words instead.
    /// </summary>
    private static unsafe void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)set)(&IgnoreAlsaError);
        }
    }

    // ALSA's handler is variadic; the extra arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void IgnoreAlsaError(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    public void Play(SoundClip clip, float volume)
    {
        if (silent || clip.Samples.Length == 0) return;
        try
        {
            if (clip.HostHandle is not SoundEffect effect)
            {
                var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
                effect = new SoundEffect(bytes, SoundClip.SampleRate, AudioChannels.Mono);
                clip.HostHandle = effect;
            }
            effect.Play(Math.Clamp(volume, 0, 1), 0, 0);
        }
        catch (NoAudioHardwareException)
        {
            silent = true;
            Log.Line(Silent);
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is skipped, the next ones play.
        }
    }
}
