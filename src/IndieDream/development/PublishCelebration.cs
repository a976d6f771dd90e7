using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// The moment a game goes out: a card with its name, types, score and price grows in over the
/// computer's screen and stays until the player closes it. Its words and colour follow the score: a
/// game that will hardly be downloaded is not cheered, and the card says how many downloads a day the
/// platform's own draw expects at this score and price.
/// </summary>
public sealed class PublishCelebration : Component
{
    /// <summary>How a game goes out: with a negative score, with too low a score to be found, or well.</summary>
    public enum Mood { Negative, Low, Good }

    /// <summary>Mean downloads a day from which a game is a success worth cheering.</summary>
    public const float GoodPerDay = 1f;

    public Label? NameText;
    public Label? TypeText;
    public Label? ScoreText;
    public Label? PriceText;
    public Label? TitleText;
    public Label? ExpectText;
    public Label? CloseText;
    public Outline? Border;
    /// <summary>How each line is written, "{0}" standing for the value.</summary>
    public string NameFormat = "{0}";
    public string ScoreFormat = "{0}";
    public string PriceFormat = "{0}";
    /// <summary>{0} the mean downloads a day.</summary>
    public string ExpectFormat = "{0}";
    /// <summary>By <see cref="Mood"/>: the title, the close button, the colour of both.</summary>
    public string[] Titles = { "", "", "" };
    /// <summary>The title of a game drawing too little only because of its price: free, it would be found.</summary>
    public string PriceTitle = "";
    public string[] Closes = { "", "", "" };
    public Rgba[] Colours = { Rgba.White, Rgba.White, Rgba.White };
    public SoundClip? Fanfare;
    public SoundClip? Quiet;

    private bool closing;

    /// <summary>The mood of publishing a game drawing on these terms.</summary>
    public static Mood MoodOf(int score, DownloadTerms terms) =>
        score < 0 ? Mood.Negative : terms.ExpectedPerHour * 24 >= GoodPerDay ? Mood.Good : Mood.Low;

    /// <summary>The mood the card was last shown in.</summary>
    public Mood Shown { get; private set; }

    /// <summary>Shows the card for the game stored under <paramref name="recordKey"/>.</summary>
    public void Show(string recordKey)
    {
        var record = Game.ReadRecord(recordKey);
        if (record == null)
        {
            Log.Line($"no game under {recordKey} to celebrate");
            return;
        }
        // As the game's week line on the platform will reckon it, in this month's season.
        var terms = DownloadTerms.For(record.Marketing, record.Score, record.Type2, record.PriceValue, Prefs.GetString(Game.GameSeason));
        Shown = MoodOf(record.Score, terms);
        var m = (int)Shown;
        Set(NameText, string.Format(NameFormat, record.Name));
        Set(TypeText, record.Type1 + "/" + record.Type2);
        Set(ScoreText, string.Format(ScoreFormat, record.Score));
        Set(PriceText, string.Format(PriceFormat, record.PriceValue));
        Set(ExpectText, string.Format(ExpectFormat, GameWeek.PerDay(terms)));
        // Too little to cheer, but free it would be found: the price is what holds it back, and the title says so.
        var priceHolds = Shown == Mood.Low && terms.AtPrice(0).ExpectedPerHour * 24 >= GoodPerDay && PriceTitle.Length > 0;
        Set(TitleText, priceHolds ? PriceTitle : Titles[m]);
        Set(CloseText, Closes[m]);
        if (TitleText != null) TitleText.Color = Colours[m];
        if (Border != null) Border.Color = Colours[m];
        closing = false;
        GameObject.Scale = new Vec2(0.2f, 0.2f);
        GameObject.SetActive(true);
        Ui.AudioControll.PlayAudioWithClip(GameObject, Shown == Mood.Good || Quiet == null ? Fanfare : Quiet);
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
