using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Core;

/// <summary>A restart button: the whole game is deleted and the next boot is a first run.</summary>
public sealed class Restart : Component
{
    public const string BootScene = "Prepare";

    public void RestartGame() => StartOver();

    /// <summary>Deletes every key of the store and opens the boot scene.</summary>
    public static void StartOver()
    {
        Prefs.DeleteAll();
        // A menu that was open when the game ended held panning; a new game starts with it on.
        CameraMotion.ReleaseAll();
        // So does a line the last game said, kept readable across scenes.
        ChatImage.RemoveAll();
        Log.Line("store deleted, starting over");
        SceneManager.Load(BootScene);
    }
}
