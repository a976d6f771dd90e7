using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Minigames;

/// <summary>The game room's points: what the machines have paid out, less what was exchanged for plug-ins.</summary>
public sealed class GameRoom : Component
{
    public const string GameRoomAllScore = "GameRoomAllScore";
    /// <summary>The room's scene, where a machine's back button goes.</summary>
    public const string RoomScene = "GameRoom";

    public Label? ScoreText;
    /// <summary>The sentence the points stand in ("{0}" is the number).</summary>
    public string Format = "{0}";

    private int shown = -1;

    protected internal override void OnLoad() => Arcade.Initial();

    protected internal override void OnShow() => Show();

    // The prize counter spends points while the room is up: the display follows.
    protected internal override void OnFrame()
    {
        if (Prefs.GetInt(GameRoomAllScore) != shown) Show();
    }

    private void Show()
    {
        shown = Prefs.GetInt(GameRoomAllScore);
        if (ScoreText != null) ScoreText.Text = string.Format(Format, shown);
    }

    /// <summary>Adds a game's score to the points and returns the new total; the total stops at the largest number it can hold.</summary>
    public static int ChangeAndGetAllScore(int score)
    {
        var total = (int)Math.Clamp((long)Prefs.GetInt(GameRoomAllScore) + score, 0, int.MaxValue);
        Prefs.SetInt(GameRoomAllScore, total);
        Log.Line($"game room points +{score} = {total}");
        return total;
    }
}
