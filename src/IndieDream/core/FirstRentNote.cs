using System.Globalization;
using IndieDream.Development;
using IndieDream.Platform;

namespace IndieDream.Core;

/// <summary>
/// Under an offer of money (the mother's 500 or 2000): when the first rent falls due and what the sum
/// leaves once it is paid, or how much is still missing then, from the rent and due date in the store.
/// </summary>
public sealed class FirstRentNote : Component
{
    public int Amount;
    public Label? Text;
    /// <summary>{0} the due date, {1} the rent, {2} the sum, {3} what is left or missing, {4} days until then.</summary>
    public string EnoughFormat = "{0} {1} {2} {3} {4}";
    public string ShortFormat = "{0} {1} {2} {3} {4}";

    protected internal override void OnShow()
    {
        if (Text != null) Text.Text = Say(Amount, EnoughFormat, ShortFormat);
    }

    /// <summary>The note for a sum as the rent now stands.</summary>
    public static string Say(int amount, string enough, string shortOf)
    {
        var rent = MoneyProperty.GetRent();
        var due = Prefs.GetString(MoneyProperty.RentDay);
        var left = (long)amount - rent;
        return string.Format(CultureInfo.InvariantCulture, left >= 0 ? enough : shortOf, MoneyProperty.RentDateText(due), rent, amount, Math.Abs(left),
            DaysUntil(due));
    }

    /// <summary>Days from today to a date of the calendar (30-day months), 0 for today or a date gone by.</summary>
    public static int DaysUntil(string date)
    {
        int.TryParse(DayTimeWeek.ReturnDateFromFullDate(date, "Year"), out var y);
        int.TryParse(DayTimeWeek.ReturnDateFromFullDate(date, "Month"), out var m);
        int.TryParse(DayTimeWeek.ReturnDateFromFullDate(date, "Day"), out var d);
        return Math.Max(0, GameHistory.DayNumber(y, m, d) - GameHistory.Today());
    }
}
