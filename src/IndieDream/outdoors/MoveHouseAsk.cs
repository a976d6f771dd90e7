using System.Globalization;
using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Outdoors;

/// <summary>
/// The question before moving house: what it costs now, the new rent, when it first falls due and what
/// the player has left after paying, read from the store each time it opens. Its answer is
/// <see cref="Agent.ChangeHouse"/>; closing it changes nothing.
/// </summary>
public sealed class MoveHouseAsk : Component
{
    public Label? Text;
    /// <summary>{0} the price, {1} the new rent, {2} its first due date, {3} days until then, {4} money left after paying.</summary>
    public string Format = "{0} {1} {2} {3} {4}";
    /// <summary>{0} the price, {1} the money the player has, {2} what is missing.</summary>
    public string ShortFormat = "{0} {1} {2}";
    /// <summary>Said in the flat, where moving again still costs: {0} its rent, {1} the day it is next due,
    /// {2} the price, {3} the due date a move would set, {4} money left after paying.</summary>
    public string HomeFormat = "{0} {1} {2} {3} {4}";

    protected internal override void OnShow()
    {
        if (Text != null) Text.Text = Say();
    }

    public string Say()
    {
        var money = MoneyProperty.GetMoney();
        var price = MoneyProperty.InitialRent;
        if (money < price) return string.Format(CultureInfo.InvariantCulture, ShortFormat, price, money, price - money);
        // The date moving would set, as the move itself works it out.
        var due = MoneyProperty.NextMonth(DayTimeWeek.ReturnCurrentFullDateEndWithDay());
        // Moving works from either home; in the flat the player is told that a second move only costs.
        if (Prefs.GetString(Home.HomeModel) == Home.GoodHome)
        {
            return string.Format(CultureInfo.InvariantCulture, HomeFormat, MoneyProperty.GetRent(),
                MoneyProperty.RentDateText(Prefs.GetString(MoneyProperty.RentDay)), price, MoneyProperty.RentDateText(due), money - price);
        }
        return string.Format(CultureInfo.InvariantCulture, Format, price, MoneyProperty.NextRent, MoneyProperty.RentDateText(due),
            FirstRentNote.DaysUntil(due), money - price);
    }
}
