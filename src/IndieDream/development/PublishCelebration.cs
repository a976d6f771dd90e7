using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// The moment a game goes out: a card with its name, types, score and price grows in over the
/// computer's screen and stays until the player closes it.
/// </summary>
public sealed class PublishCelebration : Component
{
    public Label? NameText;
    public Label? TypeText;
    public Label? ScoreText;
    public Label? PriceText;
    /// <summary>How each line is written, "{0}" standing for the value.</summary>
    public string NameFormat = "{0}";
    public string ScoreFormat = "{0}";
    public string PriceFormat = "{0}";
    public SoundClip? Fanfare;

    private bool closing;

    /// <summary>Shows the card for the game stored under <paramref name="recordKey"/>.</summary>
    public void Show(string recordKey)
    {
        var record = Game.ReadRecord(recordKey);
        if (record == null)
        {
            Log.Line($"no game under {recordKey} to celebrate");
            return;
        }
        Set(NameText, string.Format(NameFormat, record.Name));
        Set(TypeText, record.Type1 + "/" + record.Type2);
        Set(ScoreText, string.Format(ScoreFormat, record.Score));
        Set(PriceText, string.Format(PriceFormat, record.PriceValue));
        closing = false;
        GameObject.Scale = new Vec2(0.2f, 0.2f);
        GameObject.SetActive(true);
        Ui.AudioControll.PlayAudioWithClip(GameObject, Fanfare);
    }

    public void Close() => closing = true;

    protected internal override void OnFrame()
    {
        var target = closing ? 0f : 1f;
        var t = GameTime.Step(8);
        var s = GameObject.Scale;
        GameObject.Scale = new Vec2(s.X + (target - s.X) * t, s.Y + (target - s.Y) * t);
        if (closing && GameObject.Scale.X <= 0.05f)
        {
            closing = false;
            GameObject.SetActive(false);
        }
    }

    private static void Set(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
