using IndieDream.Platform;
using static IndieDream.Platform.Synth;

namespace IndieDream.Scenes.Common;

/// <summary>The small sound effects of the interface, made once from notes.</summary>
public static class Sounds
{
    /// <summary>A short soft tick for ordinary buttons.</summary>
    public static readonly SoundClip Click = Make("click",
        new Note(1320, 0.035f, 0.35f, Wave.Triangle), new Note(880, 0.03f, 0.2f, Wave.Triangle));

    /// <summary>A menu or bubble popping open.</summary>
    public static readonly SoundClip Pop = Make("pop", new Note(520, 0.09f, 0.45f, Wave.Sine, 980));

    /// <summary>Closing a pop-up: the pop played downward.</summary>
    public static readonly SoundClip Close = Make("close", new Note(900, 0.08f, 0.4f, Wave.Sine, 420));

    /// <summary>Money coming or going.</summary>
    public static readonly SoundClip Coin = Make("coin",
        new Note(988, 0.06f, 0.35f, Wave.Square), new Note(1319, 0.16f, 0.3f, Wave.Square));

    /// <summary>The chime a warning opens with.</summary>
    public static readonly SoundClip Warning = Make("warning",
        new Note(784, 0.1f, 0.45f, Wave.Triangle), new Note(622, 0.18f, 0.4f, Wave.Triangle));

    /// <summary>Confirming a warning or a choice.</summary>
    public static readonly SoundClip Confirm = Make("confirm",
        new Note(660, 0.05f, 0.35f, Wave.Triangle), new Note(990, 0.09f, 0.35f, Wave.Triangle));

    /// <summary>The doorbell of a parcel left at the door: ding, dong.</summary>
    public static readonly SoundClip Doorbell = Make("doorbell",
        new Note(988, 0.28f, 0.4f, Wave.Sine), new Note(784, 0.5f, 0.4f, Wave.Sine));
}
