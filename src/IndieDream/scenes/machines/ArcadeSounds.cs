/*
 * Builds the machines' sound clips from one to three notes each, when the class is initialised,
 * and keeps them in static read-only fields. The scene builders hand these shared clips to the
 * components of their balls, bricks and effects, so changing a clip changes it for each holder.
 * Make gets a distinct name with each clip.
 */
using IndieDream.Platform;
using static IndieDream.Platform.Synth;

namespace IndieDream.Scenes.Machines;

/// <summary>The machines' sounds: bright square-wave blips, as arcade machines make them.</summary>
public static class ArcadeSounds
{
    public static readonly SoundClip Shot = Make("arcade_shot", new Note(880, 0.05f, 0.3f, Wave.Square, 1320));
    public static readonly SoundClip Bounce = Make("arcade_bounce", new Note(1200, 0.025f, 0.22f, Wave.Triangle));
    public static readonly SoundClip Hit = Make("arcade_hit", new Note(660, 0.04f, 0.3f, Wave.Square, 520));
    public static readonly SoundClip Break = Make("arcade_break",
        new Note(784, 0.05f, 0.35f, Wave.Square), new Note(1175, 0.08f, 0.3f, Wave.Square));
    /// <summary>
    /// The wave is chosen note by note: noise here, sine for Freeze, triangle for Bounce and Pause,
    /// square for the rest.
    /// </summary>
    public static readonly SoundClip Boom = Make("arcade_boom", new Note(160, 0.35f, 0.6f, Wave.Noise, 60));
    public static readonly SoundClip Freeze = Make("arcade_freeze",
        new Note(1568, 0.08f, 0.3f, Wave.Sine), new Note(2093, 0.08f, 0.3f, Wave.Sine), new Note(2637, 0.2f, 0.25f, Wave.Sine));
    public static readonly SoundClip Fan = Make("arcade_fan", new Note(523, 0.06f, 0.3f, Wave.Square), new Note(784, 0.06f, 0.3f, Wave.Square),
        new Note(1046, 0.12f, 0.3f, Wave.Square));
    public static readonly SoundClip Kick = Make("arcade_kick", new Note(440, 0.06f, 0.4f, Wave.Square, 880));
    public static readonly SoundClip Pause = Make("arcade_pause", new Note(988, 0.06f, 0.3f, Wave.Triangle), new Note(740, 0.08f, 0.3f, Wave.Triangle));
    public static readonly SoundClip Over = Make("arcade_over",
        new Note(784, 0.12f, 0.35f, Wave.Square), new Note(622, 0.12f, 0.35f, Wave.Square), new Note(523, 0.3f, 0.35f, Wave.Square));
}
