using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Ui;
using IndieDream.Scenes;

namespace IndieDream.Core;

/// <summary>
/// The clock and calendar. Time moves only through <see cref="SetTime"/>, which carries minutes into
/// hours and hours into days and then runs the day tick, the scene refreshes and the hour tick.
/// The steps of the ticks that belong to the platform and to the studio live with their owners
/// (development/DayTimeWeek.Platform.cs, studio/DayTimeWeek.Studio.cs) and are called here in order.
/// </summary>
public sealed partial class DayTimeWeek : Component
{
    public const string Day = "Day";
    public const string Month = "Month";
    public const string Year = "Year";
    /// <summary>The keys today's date is read from.</summary>
    public static readonly IReadOnlyList<string> DateKeys = new[] { Year, Month, Day };
    public const string Time_H = "Time_H";
    public const string Time_M = "Time_M";
    public const string Week = "Week";
    public const string NotSleepTime = "NotSleepTime";
    public const string DrugCount = "DrugCount";
    public const string DevHealth = "DevHealth";
    public const string AweiName = Characters.AweiName;
    public const string AweiMarketInfo = "AweiMarketInfo";

    /// <summary>Far past any game a person plays; a stored year beyond it is damaged.</summary>
    public const int MaxYear = 100000;
    /// <summary>Hours awake are counted up to this; only "more than 15" matters.</summary>
    public const int MaxHoursAwake = 100000;
    public const int MaxNameLength = 16;

    public static readonly string[] Weeks = { "星期一", "星期二", "星期三", "星期四", "星期五", "星期六", "星期日" };

    public Label? DayText;
    public Label? TimeText;
    public Label? WeekText;
    public Label? RentTimeText;
    public Property? property;
    public MoneyProperty? Money;
    public GameObject? CautionCanvas_Go;
    public GameObject? ExpressPoint;
    public List<GameObject> GoShowByTime = new();
    public List<GameObject> GoShowRandomByTime = new();
    public List<GameObject>? AiPeople;

    /// <summary>The roommate offers to market a game again each new day.</summary>
    public const int canMarket = 0;

    public static int GetTime_H() => Prefs.GetInt(Time_H);
    public static int GetTime_M() => Prefs.GetInt(Time_M);
    public static int GetDay() => Prefs.GetInt(Day);
    public static string GetWeek() => Prefs.GetString(Week);

    /// <summary>Today's weekday; a stored name the clock does not have (repaired when the clock loads) reads as Monday.</summary>
    public static Weekday Today() => (Weekday)Math.Max(0, Array.IndexOf(Weeks, GetWeek()));

    /// <summary>The stored name of a weekday.</summary>
    public static string NameOf(Weekday day) => Weeks[(int)day];
    public static int GetNotSleepTime() => Prefs.GetInt(NotSleepTime);
    public static void SetNotSleepTime(int value) => Prefs.SetInt(NotSleepTime, value);

    protected internal override void OnLoad()
    {
        Initial();
        ShowText();
        ShowGORandomly();
        Feeling.FixTheFeelingBug();
    }

    /// <summary>First-run calendar values; the season is redrawn and the built-in games made on every load.</summary>
    public static void Initial()
    {
        Stored.Int(Day, 1, 1, 30);
        Stored.Int(Time_H, 10, 0, 23);
        Stored.Int(Time_M, 0, 0, 59);
        Stored.Text(Week, Weeks[0], w => Array.IndexOf(Weeks, w) >= 0, "a weekday");
        Stored.Int(NotSleepTime, 0, 0, MaxHoursAwake);
        Stored.Int(Month, 1, 1, 12);
        Stored.Int(Year, 1, 1, MaxYear);
        Stored.Int(DrugCount, 10, 0);
        Stored.Int(DevHealth, 5, 0, 100);
        // The roommate's name is typed by the player into a short field and never holds "/".
        Stored.Text(AweiName, Characters.Awei.Key, n => !TypedName.IsBlank(n) && n.Length <= MaxNameLength && !n.Contains('/'), "a name");
        Game.SetGameSeason();
        Game.InitialBuildInGame();
        Game.InitialGameAmount();
        GamePlatForm.InitialTotals();
        Feeling.Initial();
        GiftStock.Initial();
        Studios.Studio.InitialKeys();
    }

    /// <summary>Advances the clock by hours and minutes and runs everything that depends on passing time.</summary>
    public void SetTime(int value_H, int value_M)
    {
        var h = Prefs.GetInt(Time_H);
        var m = Prefs.GetInt(Time_M);
        var d = Prefs.GetInt(Day);
        m += value_M;
        h += value_H;
        var hours = value_H;
        if (m >= 60)
        {
            var carried = m / 60;
            m -= carried * 60;
            h += carried;
            hours += carried;
        }
        while (h >= 24)
        {
            d += 1;
            if (d > 30)
            {
                Game.SetGameSeason();
                var month = Prefs.GetInt(Month) + 1;
                if (month > 12)
                {
                    Prefs.SetInt(Year, Prefs.GetInt(Year) + 1);
                    month = 1;
                }
                Prefs.SetInt(Month, month);
                d = 1;
            }
            Prefs.SetInt(Day, d);
            var i = Array.IndexOf(Weeks, Prefs.GetString(Week));
            if (i >= 0) Prefs.SetString(Week, Weeks[i == Weeks.Length - 1 ? 0 : i + 1]);
            ActionWhenDayPassed();
            h -= 24;
        }
        Prefs.SetInt(Time_H, h);
        Prefs.SetInt(Time_M, m);
        ShowGOByTime(h);
        ShowGORandomly();
        ShowAiPeople();
        ActionWhenPassedHours(hours);
        ShowText();
        ShowExpress();
    }

    /// <summary>The day tick, run while the new date is stored but the clock still shows the old time.</summary>
    public void ActionWhenDayPassed()
    {
        RenterHomeForHealth();
        SetCanMarket();
        Game.DecreaseMarketingDay();
        GameSoldPage.PublisherNotMad();
        PayRent();
        PayStudioRent();
        RemindRent();
        ChangeStatusForMembersByday();
    }

    private void RenterHomeForHealth()
    {
        var home = Prefs.GetString(Home.HomeModel);
        if (home == Home.BadHome) property?.Set(Property.Healthy, -1);
        else if (home == Home.GoodHome) property?.Set(Property.Healthy, 1);
    }

    /// <summary>Takes the rent when today is its due date and moves the due date one month on.</summary>
    public void PayRent()
    {
        var today = ReturnCurrentFullDateEndWithDay();
        var due = Prefs.GetString(MoneyProperty.RentDay);
        foreach (var part in new[] { "Year", "Month", "Day" })
        {
            if (ReturnDateFromFullDate(today, part) != ReturnDateFromFullDate(due, part)) return;
        }
        var rent = MoneyProperty.GetRent();
        var had = MoneyProperty.GetMoney();
        if (Money != null) Money.SetMoney(-rent);
        else MoneyProperty.SetMoneyWithoutDisplay(-rent);
        var next = MoneyProperty.NextMonth(due);
        Prefs.SetString(MoneyProperty.RentDay, next);
        if (RentTimeText != null) RentTimeText.Text = MoneyProperty.RentDateText(next);
        // Taken in the night, said with the night's other news; a rent that could not be paid ends the game instead.
        if (Prefs.GetInt(Property.GameOver) != 1)
        {
            Tell(1, DialogueLines.One("RentNewsPaidTitle"), Words.Format("RentNewsPaid", rent, MoneyProperty.RentDateText(next), MoneyProperty.GetMoney()));
            Diary.Write(Diary.RentPaid, rent);
        }
        Log.Line(had < rent
            ? $"rent of {rent} due on {today} not paid: money {had}, {rent - (long)had} short, game over"
            : $"rent paid on {today}, next {next}, money {MoneyProperty.GetMoney()}");
    }

    /// <summary>Nights before the rent's day on which a player who cannot pay it yet is told so.</summary>
    public const int RentReminderDays = 3;

    /// <summary>
    /// In the last nights before the rent, while the money would not cover it, the night's notice says how
    /// much is missing and where money comes from, so the rent's night never comes as a surprise.
    /// </summary>
    private void RemindRent()
    {
        if (Prefs.GetInt(Property.GameOver) == 1) return;
        var due = Prefs.GetString(MoneyProperty.RentDay);
        var days = FirstRentNote.DaysUntil(due);
        var rent = MoneyProperty.GetRent();
        var money = MoneyProperty.GetMoney();
        if (days < 1 || days > RentReminderDays || money >= rent) return;
        Tell(1, Words.Format("RentNewsSoonTitle", days, rent), Words.Format("RentNewsSoon", (long)rent - money));
        Log.Line($"rent of {rent} due in {days} days, money {money}");
    }

    /// <summary>The hour tick with the number of hours that passed.</summary>
    public void ActionWhenPassedHours(int changedHours)
    {
        LowCleanForHealth(changedHours);
        SleepLateForHealth(changedHours);
        CaculateGamePlatformInfo(changedHours);
        Game.IncreaseDownloadForInitialBuildInGame(changedHours);
    }

    private void LowCleanForHealth(int changedHours)
    {
        if (changedHours < 1) return;
        var clean = Prefs.GetInt(Property.Clean);
        if (clean >= 0) return;
        property?.Set(Property.Healthy, clean >= -100 ? -changedHours : -2 * changedHours);
        Caution(CautionWord.LowClean);
    }

    private void SleepLateForHealth(int changedHours)
    {
        if (changedHours == 0) return;
        var n = Prefs.GetInt(NotSleepTime);
        var a = n + changedHours;
        if (n > 15)
        {
            property?.Set(Property.Healthy, -changedHours);
            Caution(CautionWord.LateSleep);
        }
        else if (a >= 16)
        {
            property?.Set(Property.Healthy, 16 - a);
            Caution(CautionWord.LateSleep);
        }
        Prefs.SetInt(NotSleepTime, a);
        Log.Line($"hours awake {a}");
    }

    private void Caution(string text)
    {
        if (CautionCanvas_Go != null) CautionCanvas.ShowCaution(CautionCanvas_Go, text);
    }

    public void ShowGOByTime(int time_h)
    {
        foreach (var go in GoShowByTime)
        {
            var g = go.GetComponent<GoShowTimeH>();
            if (g != null) GoShowTimeH.Show(g.StartShowTime, g.EndShowTime, time_h, g.TheDayNotShow, go);
        }
    }

    public void ShowGORandomly()
    {
        foreach (var go in GoShowRandomByTime) go.SetActive(GameRandom.Range(1, 3) == 1);
    }

    /// <summary>Lets the townspeople of this scene decide where they are.</summary>
    public void ShowAiPeople()
    {
        if (AiPeople == null) return;
        foreach (var person in AiPeople)
        {
            foreach (var c in person.Components)
            {
                if (c is ITimedPresence p) p.Refresh();
            }
        }
    }

    /// <summary>Lets the parcel point place the parcels that have arrived.</summary>
    public void ShowExpress()
    {
        if (ExpressPoint == null) return;
        foreach (var c in ExpressPoint.Components)
        {
            if (c is ITimedPresence p) p.Refresh();
        }
    }

    /// <summary>True for a date as the game writes it: a year from 1, a month 1 .. 12 and a day 1 .. 30.</summary>
    public static bool IsDate(string date)
    {
        var parts = date.Split('-');
        return parts.Length == 3
            && int.TryParse(parts[0], out var y) && y >= 1 && y <= MaxYear + 1
            && int.TryParse(parts[1], out var m) && m is >= 1 and <= 12
            && int.TryParse(parts[2], out var d) && d is >= 1 and <= 30;
    }

    public static string ReturnCurrentFullDateEndWithDay() =>
        ReturnCustomFullDateEndWithDay(Prefs.GetInt(Year), Prefs.GetInt(Month), Prefs.GetInt(Day));

    public static string ReturnCustomFullDateEndWithDay(int year, int month, int day) => $"{year}-{month}-{day}";

    /// <summary>One part of a date string: "Year", "Month", or the day for any other word.</summary>
    public static string ReturnDateFromFullDate(string date, string whichDate)
    {
        if (date == "") return "";
        var parts = date.Split('-');
        var index = whichDate switch { "Year" => 0, "Month" => 1, _ => 2 };
        return index < parts.Length ? parts[index] : "";
    }

    public string ConvertTime() => FormatTime(Prefs.GetInt(Time_H), Prefs.GetInt(Time_M));

    public static string FormatTime(int h, int m) => $"{h:00}:{m:00}";

    public static string DateText() => Words.Format("DateText", Prefs.GetInt(Year), Prefs.GetInt(Month), Prefs.GetInt(Day));

    public void ShowText()
    {
        if (DayText != null) DayText.Text = DateText();
        if (TimeText != null) TimeText.Text = ConvertTime();
        if (WeekText != null) WeekText.Text = Prefs.GetString(Week);
    }
}
