using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Studios;
using IndieDream.Ui;

namespace IndieDream.Core;

// The studio's steps of the day tick: the monthly cost on its due day, then the staff's day of work.
// What they did overnight is told once, at the end of the tick, in one notice instead of a warning each.
public sealed partial class DayTimeWeek
{
    /// <summary>The bubble template a member who quits says goodbye with.</summary>
    public GameObject? ChatImageCanvas;

    private readonly List<string> nightNews = new();
    private string? nightTitle;
    private int nightRank;

    /// <summary>The studio's monthly cost on its due date; a cost the player cannot pay closes the studio.</summary>
    public void PayStudioRent()
    {
        if (!Studio.IsOpen) return;
        var today = ReturnCurrentFullDateEndWithDay();
        var due = Prefs.GetString(Studio.StudioRentTime);
        foreach (var part in new[] { "Year", "Month", "Day" })
        {
            if (ReturnDateFromFullDate(today, part) != ReturnDateFromFullDate(due, part)) return;
        }
        var cost = Prefs.GetInt(Studio.StudioRent);
        var money = MoneyProperty.GetMoney();
        if (money < cost)
        {
            ChangeMoney(-money);
            Tell(3, CautionWord.StudioInClose, Words.Format("StudioNewsClosed", cost));
            Log.Line($"studio closed on {today}: the monthly cost {cost} is more than the money {money}");
            Studio.CleanStudio();
            return;
        }
        ChangeMoney(-cost);
        var next = MoneyProperty.NextMonth(today);
        Prefs.SetString(Studio.StudioRentTime, next);
        Tell(1, DialogueLines.One("StudioNewsPaidTitle"), Words.Format("StudioNewsPaid", cost, MoneyProperty.RentDateText(next)));
        Relationships.Diary.Write(Relationships.Diary.StudioPaid, cost);
        Log.Line($"studio cost {cost} paid on {today}, next {next}, money {MoneyProperty.GetMoney()}");
    }

    /// <summary>
    /// The staff's day of work on the current project: each member in place order adds progress and score
    /// (the score up to the member's cap for this project) and loses morale, less the room's comfort; a
    /// member whose morale is gone quits. Nobody works without a project or once it is finished.
    /// </summary>
    public void ChangeStatusForMembersByday()
    {
        WorkTheDay();
        TellTheNight();
    }

    private void WorkTheDay()
    {
        if (!Develop.HasProject) return;
        var bonus = Studio.StudioFeelingAddByDay();
        foreach (var (key, member) in Studio.Members().ToList())
        {
            var progress = Prefs.GetInt(Develop.GameProgress_InDev);
            var needed = Prefs.GetInt(Develop.GameFinalProgress);
            if (progress >= needed) continue;
            var tally = member.Tally;
            if (tally < StudioInterviewInfo.MaxScore)
            {
                var add = Math.Min(member.Score, StudioInterviewInfo.MaxScore - tally);
                Prefs.SetInt(Develop.GameScore_InDev, (int)Math.Min(int.MaxValue, (long)Prefs.GetInt(Develop.GameScore_InDev) + add));
                tally = Math.Min(tally + member.Score, StudioInterviewInfo.MaxScore);
            }
            Prefs.SetInt(Develop.GameProgress_InDev, (int)Math.Min((long)progress + member.Progress, needed));
            var morale = (long)member.Morale + bonus - member.Loss;
            if (morale <= 0)
            {
                Prefs.DeleteKey(key);
                Studio.AddRestJobDesk();
                Studio.ChangeRent(-member.Salary);
                Tell(2, CautionWord.MemberLeave, Words.Format("StudioNewsQuit", member.Title));
                Relationships.Diary.Write(Relationships.Diary.Quit, member.Title);
                SayGoodbye(member.Title);
                Log.Line($"{member.Title} of {key} quit with morale {morale}");
                continue;
            }
            member.Set(StaffMember.MoraleField, morale);
            member.Set(StaffMember.TallyField, tally);
            Prefs.SetString(key, member.ToString());
        }
    }

    // The goodbye comes a moment after the night, so the line the player says on waking does not take its place.
    private void SayGoodbye(string title)
    {
        if (ChatImageCanvas is not { } template || !IsAttached) return;
        var line = DialogueLines.One("StudioGoodbye");
        Schedule(GoodbyeDelay, () => ChatImage.ShowOneChat(template, title, line));
    }

    /// <summary>Seconds after the night before a member who quit says goodbye.</summary>
    public const float GoodbyeDelay = 3f;

    private void ChangeMoney(int delta)
    {
        if (Money != null) Money.SetMoney(delta);
        else MoneyProperty.SetMoneyWithoutDisplay(delta);
    }

    // The worst of the night names the notice; every piece of it is listed under.
    private void Tell(int rank, string title, string line)
    {
        nightNews.Add(line);
        if (rank > nightRank)
        {
            nightRank = rank;
            nightTitle = title;
        }
    }

    private void TellTheNight()
    {
        if (nightNews.Count == 0) return;
        var title = nightTitle!;
        var detail = string.Join(DialogueLines.One("StudioNewsJoin"), nightNews);
        nightNews.Clear();
        nightTitle = null;
        nightRank = 0;
        if (CautionCanvas_Go == null)
        {
            Log.Line($"overnight: {title} ({detail})");
            return;
        }
        // Warnings live through a scene load, so a player sent home by a closure reads it at home.
        CautionCanvas.ShowCaution(CautionCanvas_Go, title)?.SetDetail(detail);
    }
}
