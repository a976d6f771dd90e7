using System.Globalization;
using IndieDream.Platform;
using IndieDream.Ui;
using IndieDream.Scenes;

namespace IndieDream.Core;

/// <summary>
/// Money and rent. Every gain and expense goes through <see cref="SetMoney"/>, which ends the game
/// when money would go below zero; the shown amount rolls smoothly toward the stored one.
/// </summary>
public sealed class MoneyProperty : Component
{
    public const string Money = "Money";
    public const string Rent = "Rent";
    public const string RentDay = "RentDay";
    public const int InitialRent = 2000;
    public const int NextRent = 5000;
    public const string InitialRentDay = "1-2-1";

    public Label? MoneyText;
    public Label? RentText;
    public Label? RentTimeText;
    public float MoneyBefore;
    public float MoneyAfter;
    public bool ifChange;
    public GameObject? GameOverGo;
    /// <summary>Played on every money change; without it the sound source plays the clip it holds.</summary>
    public SoundClip? ChangeClip;

    private GameObject? gameOverShown;
    // The figures shown every frame, formatted again only when they change.
    private NumberText rentText;
    private NumberText moneyText;

    public static int GetMoney() => Prefs.GetInt(Money);

    public static int GetRent() => Prefs.GetInt(Rent);

    protected internal override void OnLoad() => GameTime.TargetFrameRate = 60;

    protected internal override void OnFirstFrame()
    {
        // A lost game stays lost across restarts of the app.
        if (Prefs.GetInt(Property.GameOver) == 1) ShowGameOver();
        Initial();
        if (RentTimeText != null) RentTimeText.Text = RentDateText(Prefs.GetString(RentDay));
        MoneyBefore = MoneyAfter = GetMoney();
        ShowDisplay(MoneyBefore);
    }

    /// <summary>First-run rent and due date.</summary>
    public static void Initial()
    {
        Stored.CheckInt(Money, 0, 0);
        Stored.Int(Rent, InitialRent, 0);
        Stored.Text(RentDay, InitialRentDay, DayTimeWeek.IsDate, "a date");
    }

    /// <summary>Adds <paramref name="delta"/> to the money; below zero the game is over and money stays at 0.</summary>
    public void SetMoney(int delta)
    {
        MoneyBefore = GetMoney();
        MoneyAfter = Apply(delta);
        ifChange = true;
        if (MoneyAfter < 0) ShowGameOver();
        if (ChangeClip != null) AudioControll.PlayAudioWithClip(GameObject, ChangeClip);
        else AudioControll.PlayAudioNormal(GameObject);
    }

    /// <summary>The same rule for callers without a money display in their scene.</summary>
    public static void SetMoneyWithoutDisplay(int delta) => Apply(delta);

    // The one rule of a change of money: the sum is stored, or, below zero, the game is over and 0 is kept. The log
    // says which, with the sum the player was short by; the sum (negative when short) is returned for the display.
    private static int Apply(int delta)
    {
        var old = GetMoney();
        var sum = (int)Math.Clamp((long)old + delta, int.MinValue, int.MaxValue);
        var change = $"money {old} {(delta >= 0 ? "+" : "")}{delta} = {sum}";
        if (sum < 0)
        {
            Prefs.SetInt(Property.GameOver, 1);
            Prefs.SetInt(Money, 0);
            Log.Line($"{change}: {-(long)sum} short, game over (0 kept)");
        }
        else
        {
            Prefs.SetInt(Money, sum);
            Log.Line(change);
        }
        return sum;
    }

    // One game-over screen is enough: a second expense after the first loss must not stack another.
    private void ShowGameOver()
    {
        if (GameOverGo == null || gameOverShown is { Destroyed: false }) return;
        gameOverShown = Objects.Instantiate(GameOverGo, GameObject.Parent);
    }

    protected internal override void OnFrame()
    {
        if (RentText != null) RentText.Text = rentText.Of(GetRent());
        if (!ifChange)
        {
            if (MoneyText != null) MoneyText.Text = moneyText.Of(GetMoney(), Shown);
            return;
        }
        MoneyBefore += (MoneyAfter - MoneyBefore) * GameTime.Step(2);
        if (MathF.Abs(MoneyBefore - MoneyAfter) < 0.5f)
        {
            MoneyBefore = MoneyAfter;
            ifChange = false;
            ShowDisplay(MoneyAfter);
            return;
        }
        ShowDisplay(MoneyBefore);
    }

    private void ShowDisplay(float shown)
    {
        if (MoneyText != null) MoneyText.Text = Shown((int)shown);
    }

    /// <summary>
    /// A sum as the top bar shows it: in full up to seven digits, then in 万 (whole ten-thousands) and
    /// from 1亿 on in 亿 with two decimals, always rounded toward zero so the bar never shows more than
    /// there is, and never wider than seven digits.
    /// </summary>
    public static string Shown(long amount)
    {
        var size = Math.Abs(amount);
        var sign = amount < 0 ? "-" : "";
        if (size < 10_000_000) return amount.ToString(CultureInfo.InvariantCulture);
        if (size < 100_000_000) return sign + Words.Format("MoneyWan", size / 10_000);
        var hundredths = size / 1_000_000;
        var text = (hundredths / 100).ToString(CultureInfo.InvariantCulture) + "." + (hundredths % 100).ToString("00", CultureInfo.InvariantCulture);
        return sign + Words.Format("MoneyYi", text.TrimEnd('0').TrimEnd('.'));
    }

    /// <summary>A due date as shown: 1年2月1日.</summary>
    public static string RentDateText(string date)
    {
        if (date == "") return "";
        return Words.Format("DueDateText", DayTimeWeek.ReturnDateFromFullDate(date, "Year"), DayTimeWeek.ReturnDateFromFullDate(date, "Month"),
            DayTimeWeek.ReturnDateFromFullDate(date, "Day"));
    }

    /// <summary>The same day one month on; after month 12, month 1 of the next year.</summary>
    public static string NextMonth(string date)
    {
        int.TryParse(DayTimeWeek.ReturnDateFromFullDate(date, "Year"), out var y);
        int.TryParse(DayTimeWeek.ReturnDateFromFullDate(date, "Month"), out var m);
        int.TryParse(DayTimeWeek.ReturnDateFromFullDate(date, "Day"), out var d);
        m += 1;
        if (m > 12)
        {
            m = 1;
            y += 1;
        }
        return DayTimeWeek.ReturnCustomFullDateEndWithDay(y, m, d);
    }
}
