using System.Globalization;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Development;

/// <summary>One row of the price list: a published game, its price field and what drove its week.</summary>
public sealed class GameInfo : Component
{
    public string key = "";
    public InputField? PriceInput;
    public Label? PriceText;
    public GameObject? ConfirmPriceBg;
    public GameObject? CautionCanvas_Go;
    /// <summary>Said when the typed price is not a whole number the game can hold.</summary>
    public string BadPriceText = "";
    public Label? WeekText;
    public GameWeekTexts? WeekTexts;
    public GameChart? Chart;
    /// <summary>How far the week's line moves right to clear the marketing badge.</summary>
    public float WeekTextIndent;
    /// <summary>Under the price field: what the typed price would draw a day ("{0}" the downloads, as the week line reckons them).</summary>
    public Label? ForecastText;
    public string ForecastFormat = "{0}";

    private GameRecord? editing;
    private string? forecastFor;

    private float? weekWidth;
    private float? weekSize;

    public void Bind(string recordKey, GameRecord record)
    {
        key = recordKey;
        PriceInput?.SetText(record.Price);
        if (WeekText != null && WeekTexts != null)
        {
            // Moved right past the marketing badge, the line keeps its right end and is drawn smaller where it is long.
            var o = WeekText.GameObject;
            weekWidth ??= o.Size.X;
            weekSize ??= WeekText.FontSize;
            var indent = record.InMarketing ? WeekTextIndent : 0;
            o.Size = new Vec2(weekWidth.Value - indent, o.Size.Y);
            o.Position = new Vec2(16 + indent + o.Size.X / 2, o.Position.Y);
            Scenes.Common.Widgets.FitText(WeekText, GameWeek.Short(recordKey, record, WeekTexts), weekSize.Value);
        }
    }

    /// <summary>Opens the price field with the current price.</summary>
    public void EditPrice()
    {
        if (ConfirmPriceBg == null) return;
        ConfirmPriceBg.SetActive(true);
        PlaceBox(ConfirmPriceBg);
        editing = Game.ReadRecord(key);
        forecastFor = null;
        if (PriceInput != null)
        {
            PriceInput.SetText(editing?.Price ?? "");
            PriceInput.Caret = PriceInput.Text.Length;
            PriceInput.Focus();
        }
        Forecast();
    }

    protected internal override void OnFrame()
    {
        if (ConfirmPriceBg?.IsShown == true) Forecast();
    }

    // Worked out again only when the typed price changes, from the same terms the hours draw downloads by.
    private void Forecast()
    {
        if (ForecastText == null || editing is not { } record) return;
        var typed = PriceInput?.Text ?? "";
        if (typed == forecastFor) return;
        forecastFor = typed;
        var price = typed == "" ? 0 : int.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out var p) ? p : -1;
        ForecastText.Text = price < 0
            ? ""
            : string.Format(CultureInfo.InvariantCulture, ForecastFormat,
                GameWeek.PerDay(DownloadTerms.For(record.Marketing, record.Score, record.Type2, price, Prefs.GetString(Game.GameSeason))));
    }

    public void CancelPrice() => ConfirmPriceBg?.SetActive(false);

    private Vec2? boxHome;

    // The price box opens under its row, else over the row above, else on the row itself: wherever it hides least of
    // what the list shows, so the row's name, downloads, price and rank stay in view while the new price is typed.
    private void PlaceBox(GameObject box)
    {
        boxHome ??= box.Position;
        box.Position = boxHome.Value;
        var page = GameObject.Parent?.Parent ?? GameObject;
        var shown = page.Descendants()
            .Where(o => o.IsShown && !OverlayPlacer.Within(o, box) && (o.GetComponent<Button>() != null || o.GetComponent<Label>() is { Text.Length: > 0 }))
            .Select(o => o.ScreenRect).ToList();
        var (tl, size) = box.ScreenRect;
        var (rowTop, rowSize) = GameObject.ScreenRect;
        var spots = new[] { new Vec2(tl.X, rowTop.Y + rowSize.Y + Gap), new Vec2(tl.X, rowTop.Y - Gap - size.Y), tl };
        var canvas = SceneManager.Active is { Portrait: true } ? new Vec2(720, 1280) : new Vec2(1280, 720);
        box.Position += OverlayPlacer.Best(size, spots, shown, canvas) - tl;
    }

    private const float Gap = 4;


    /// <summary>Stores the typed price (an empty field means 0) and shows it.</summary>
    public void ChangePrice()
    {
        var value = PriceInput?.Text ?? "";
        if (value == "") value = "0";
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var price))
        {
            if (CautionCanvas_Go != null) CautionCanvas.ShowCaution(CautionCanvas_Go, BadPriceText);
            return;
        }
        value = price.ToString(CultureInfo.InvariantCulture);
        if (!Game.SetGameOneInfoValue(key, GameRecord.PriceField, value)) return;
        if (PriceText != null) PriceText.Text = value;
        ConfirmPriceBg?.SetActive(false);
    }

    public void ShowChart() => Chart?.Show(key);
}
