using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// A topic the player can raise with one person once a day: grey for the rest of the day it was
/// used, usable again when it is next shown on a later day.
/// </summary>
public sealed class TopicChatBtn : Component
{
    public static readonly Rgba Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public string Owner = "";
    public bool IfLike;

    public string Key() => GameObject.Name + Owner;

    public string DayKey() => Key() + "Day";

    protected internal override void OnShow()
    {
        // A damaged date (not a date, or one still to come) would keep the topic grey for good; a damaged mark is none.
        Stored.CheckText(DayKey(), "", d => d == "" || (DayTimeWeek.IsDate(d) && DayOf(d) <= DayOf(DayTimeWeek.ReturnCurrentFullDateEndWithDay())),
            "a date up to today", DayTimeWeek.DateKeys);
        Stored.CheckInt(Key(), 0, 0, 1);
        // A raised topic always has its date: a mark without one (a date repaired away) is usable again.
        if (Prefs.GetString(DayKey()) == "" && Prefs.GetInt(Key()) == 1) Recover();
        IfRecover();
        if (Prefs.GetInt(Key()) == 1) DisableBtn();
    }

    public void SetTime() => Prefs.SetString(DayKey(), DayTimeWeek.ReturnCurrentFullDateEndWithDay());

    public void DisableBtn()
    {
        Prefs.SetInt(Key(), 1);
        Look(false, Grey);
    }

    public void IfRecover()
    {
        var used = Prefs.GetString(DayKey());
        if (used == "") return;
        var today = DayTimeWeek.ReturnCurrentFullDateEndWithDay();
        foreach (var part in new[] { "Year", "Month", "Day" })
        {
            if (Number(today, part) > Number(used, part))
            {
                Recover();
                return;
            }
        }
    }

    public void Recover()
    {
        Prefs.SetInt(Key(), 0);
        Look(true, Rgba.White);
    }

    public void AbleBtn() { }

    private static long DayOf(string date) => (Number(date, "Year") - 1L) * 360 + (Number(date, "Month") - 1L) * 30 + Number(date, "Day");

    private static int Number(string date, string part) =>
        int.TryParse(DayTimeWeek.ReturnDateFromFullDate(date, part), out var n) ? n : 0;

    private void Look(bool interactable, Rgba tint)
    {
        if (GameObject.GetComponent<Button>() is { } button) button.Interactable = interactable;
        if (GameObject.GetComponent<Image>() is { } image) image.Color = tint;
        // A used topic says why it is grey, when its row has room for the word.
        GameObject.Find(UsedMark)?.SetActive(!interactable);
    }

    /// <summary>The child that says the topic has been raised today.</summary>
    public const string UsedMark = "Used";
}
