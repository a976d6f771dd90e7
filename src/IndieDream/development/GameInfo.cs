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

    public void Bind(string recordKey, GameRecord record)
    {
        key = recordKey;
        PriceInput?.SetText(record.Price);
        if (WeekText != null && WeekTexts != null)
        {
            WeekText.Text = GameWeek.Short(recordKey, record, WeekTexts);
            var o = WeekText.GameObject;
            var left = 16 + (record.InMarketing ? WeekTextIndent : 0);
            o.Position = new Vec2(left + o.Size.X / 2, o.Position.Y);
        }
    }

    /// <summary>Opens the price field with the current price.</summary>
    public void EditPrice()
    {
        if (ConfirmPriceBg == null) return;
        ConfirmPriceBg.SetActive(true);
        if (PriceInput != null)
        {
            PriceInput.SetText(Game.ReadRecord(key)?.Price ?? "");
            PriceInput.Caret = PriceInput.Text.Length;
            PriceInput.Focus();
        }
    }

    public void CancelPrice() => ConfirmPriceBg?.SetActive(false);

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
