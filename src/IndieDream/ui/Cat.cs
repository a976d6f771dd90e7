using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// The cat at home: whenever the clock has moved it is found at another of its spots, turned
/// another way. Our cat is flat, so a turn past the side mirrors it, with a slight tilt for the rest.
/// </summary>
public sealed class Cat : Component
{
    public List<GameObject> Postions = new();
    public int LastHour;
    public int LastMinute;
    /// <summary>The first child's turn about the vertical axis, in degrees.</summary>
    public float Turn;
    /// <summary>What the cat says when the player taps it.</summary>
    public GameObject? ChatImageCanvas;
    public List<string> chatText = new();

    private bool placed;

    /// <summary>Bound to the cat itself: a tap gets a line from it.</summary>
    public void Meow()
    {
        if (ChatImageCanvas == null || chatText.Count == 0) return;
        ChatImage.ShowChatRandomly(ChatImageCanvas, Relationships.Feeling.Feeling_Cat, chatText);
    }

    protected internal override void OnFrame()
    {
        var h = DayTimeWeek.GetTime_H();
        var m = DayTimeWeek.GetTime_M();
        if (h == LastHour && m == LastMinute) return;
        LastHour = h;
        LastMinute = m;
        // Its stroll and stretch start again from the new spot; once the room is up, a window sees it pad over there.
        var walk = GetComponent<EdgeWalk>();
        walk?.Finish();
        IdlePlayer.Rest(GameObject);
        var was = GameObject.Position;
        if (Postions.Count > 0) GameObject.Position = GameRandom.Pick(Postions).Position;
        Turn = (Turn + GameRandom.Range(0, 360)) % 360f;
        if (GameObject.Children.Count > 0)
        {
            IdlePlayer.Rest(GameObject.GetChild(0));
            Face(GameObject.GetChild(0), Turn);
        }
        if (placed && was != GameObject.Position) walk?.In(was - GameObject.Position);
        placed = true;
    }

    /// <summary>A turn about the vertical axis, drawn flat: facing away past 90° mirrors, and the cat leans a little into the turn.</summary>
    public static void Face(GameObject figure, float turn)
    {
        var rad = turn * MathF.PI / 180f;
        figure.FlipX = MathF.Cos(rad) < 0;
        figure.Rotation = 4f * MathF.Sin(rad);
    }
}
