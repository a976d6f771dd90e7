using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Minigames;

/// <summary>
/// The pause of a machine: Esc or the pause button holds the game (the clock, the spawners, the physics)
/// and asks whether to leave. Leaving ends the game as running out of money would, so the score so far is
/// paid out once, and goes back to the game room.
/// </summary>
public sealed class ArcadePause : Component
{
    /// <summary>Whether the machine on the screen is holding its game.</summary>
    public static bool Paused { get; private set; }

    public GameObject? Box;
    /// <summary>Ends the game the way the machine ends it; true when it was still running.</summary>
    public Func<bool>? EndGame;
    /// <summary>Whether the game has ended (a pause has nothing to hold then).</summary>
    public Func<bool>? IsOver;
    public SoundClip? PauseClip;

    // The warnings of the room, placed for the screen lying down, stay behind as the machine stands up.
    protected internal override void OnLoad()
    {
        Set(false);
        ClearWarnings();
    }

    // Leaving the machine: its warnings, placed for the upright screen, go with it.
    protected internal override void OnRemoval()
    {
        Paused = false;
        ClearWarnings();
    }

    private static void ClearWarnings()
    {
        foreach (var caution in CautionCanvas.OnScreen()) Objects.Destroy(caution.GameObject);
    }

    public void Pause()
    {
        if (Paused || IsOver?.Invoke() == true) return;
        AudioControll.PlayAudioWithClip(GameObject, PauseClip);
        Set(true);
    }

    public void Resume()
    {
        if (!Paused) return;
        AudioControll.PlayAudioWithClip(GameObject, PauseClip);
        Set(false);
    }

    public void Toggle()
    {
        if (Paused) Resume();
        else Pause();
    }

    /// <summary>The box's leave button: the game ends here (paid once) and the room comes back.</summary>
    public void Leave()
    {
        Set(false);
        EndGame?.Invoke();
        SceneManager.Load(GameRoom.RoomScene);
    }

    /// <summary>Esc on a machine: a warning on the screen first, else the pause.</summary>
    public void Escape()
    {
        if (CautionCanvas.CloseNewest()) return;
        Toggle();
    }

    private void Set(bool paused)
    {
        Paused = paused;
        Box?.SetActive(paused);
        if (SceneManager.Active is { } scene) scene.Physics.Paused = paused;
    }
}
