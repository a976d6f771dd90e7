using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Scenes.Common;
using IndieDream.Ui;

namespace IndieDream.Studios;

/// <summary>
/// The card of one member of staff, opened from their figure: what they bring and cost, a bonus (one
/// month's salary for 100 morale) and firing (one month's salary as severance), each asked first with
/// the amount, and the coaching a senior programmer or planner gives.
/// </summary>
public sealed class StudioMemberInfo : Component
{
    /// <summary>The member key this card shows.</summary>
    public string Key = Studio.StudioJobMember1;
    public Label? JobLevel;
    public Label? ProgressAbility;
    public Label? ScoreAbility;
    public Label? Feeling;
    public Label? Price;
    public Label? BonusText;
    /// <summary>The severance under the fire button: the same month's salary.</summary>
    public Label? FireText;
    public Label? MoraleText;
    public MoneyProperty? money;
    public GameObject? FlashAfterAcitve;
    public GameObject? CautionCanvas_Go;
    public GameObject? AskCodingBtn;
    public GameObject? AskPlanBtn;
    /// <summary>The questions asked before a bonus and before firing, with their texts ("{0}" the title, "{1}" the amount).</summary>
    public GameObject? BonusAsk;
    public Label? BonusAskText;
    public GameObject? FireAsk;
    public Label? FireAskText;
    public int Salary;

    protected internal override void OnShow() => Refresh();

    protected internal override void OnFrame()
    {
        if (MoraleText != null) MoraleText.Text = Words.Format("StudioMorale", Studio.GetInfo(Key, StaffMember.MoraleField));
    }

    public void Refresh()
    {
        BonusAsk?.SetActive(false);
        FireAsk?.SetActive(false);
        if (StaffMember.Parse(Prefs.GetString(Key)) is not { } m) return;
        if (JobLevel != null) JobLevel.Text = m.Title;
        if (ProgressAbility != null) ProgressAbility.Text = Words.Format("StudioProgressAbility", m.Progress);
        if (ScoreAbility != null) ScoreAbility.Text = Words.Format("StudioScoreSoFar", m.Score, StudioInterviewInfo.MaxScore, m.Tally);
        if (Feeling != null) Feeling.Text = Words.Format("StudioFeelingLoss", m.Loss);
        if (Price != null) Price.Text = Words.Format("StudioPrice", m.Salary);
        Salary = m.Salary;
        var month = Words.Format("StudioMonthSalary", Salary);
        if (BonusText != null) BonusText.Text = month;
        if (FireText != null) FireText.Text = month;
        AskCodingBtn?.SetActive(m.Title == StudioInterviewInfo.high_level + StudioInterviewInfo.Programmer);
        AskPlanBtn?.SetActive(m.Title == StudioInterviewInfo.high_level + StudioInterviewInfo.Planner);
    }

    /// <summary>The fire button: asks first, with the severance.</summary>
    public void AskFire() => Ask("StudioFireAsk", FireAsk, FireAskText);

    /// <summary>The bonus button: asks first, with the amount.</summary>
    public void AskBonus() => Ask("StudioBonusAsk", BonusAsk, BonusAskText);

    public void KeepMember()
    {
        FireAsk?.SetActive(false);
        BonusAsk?.SetActive(false);
    }

    private void Ask(string section, GameObject? ask, Label? text)
    {
        Refresh();
        if (text != null) text.Text = Words.Format(section, GetTitle(), Salary);
        FitAsk(ask, text);
        ask?.SetActive(true);
    }

    // The question's box is as tall as its words and its two buttons need, laid over the bonus and fire buttons it
    // answers for, from just under the card's line of how the member feels: the name and the morale stay in view above it.
    private const float AskPad = 22, AskGap = 18, AskButton = 56, AskTop = 206;

    private static void FitAsk(GameObject? ask, Label? text)
    {
        if (ask?.Parent is not { } card || text == null) return;
        var lines = TextLines.Lines(text.Text, text.GameObject.Size.X, s => Widgets.TextWidth(s, text.FontSize)).Count;
        var words = Math.Max(1, lines) * text.FontSize * text.LineSpacing + 6;
        var width = card.Size.X;
        var height = AskPad + words + AskGap + AskButton + AskPad;
        ask.Size = new Vec2(width, height);
        ask.Position = new Vec2(width / 2, Math.Clamp(AskTop + height / 2, height / 2, Math.Max(height / 2, card.Size.Y - height / 2)));
        text.GameObject.Size = new Vec2(text.GameObject.Size.X, words);
        text.GameObject.Position = new Vec2(width / 2, AskPad + words / 2);
        foreach (var answer in new[] { "Yes", "No" })
        {
            if (ask.Find(ask.Name + answer) is { } button)
                button.Position = new Vec2(button.Position.X, AskPad + words + AskGap + AskButton / 2);
        }
    }

    private string GetTitle() => Studio.GetInfo(Key, StaffMember.TitleField);

    /// <summary>Pays one month's salary as severance; the desk is free and the monthly cost drops by the salary.</summary>
    public void FireMember()
    {
        KeepMember();
        if (Poor()) return;
        var title = GetTitle();
        Pay();
        Studio.AddRestJobDesk();
        Studio.ChangeRent(-Salary);
        Fold();
        Prefs.DeleteKey(Key);
        Relationships.Diary.Write(Relationships.Diary.Fired, title, Salary);
        Log.Line($"{title} of {Key} fired for {Salary}");
    }

    /// <summary>Pays one month's salary for 100 morale, with no upper limit.</summary>
    public void GiveBonus()
    {
        KeepMember();
        if (Poor()) return;
        Pay();
        Studio.ChangeOneMemberStatus(Key, StaffMember.MoraleField, 100);
        Fold();
    }

    // Without a salary in hand neither is possible, and nothing changes.
    private bool Poor()
    {
        Refresh();
        if (StaffMember.Parse(Prefs.GetString(Key)) == null) return true;
        if (MoneyProperty.GetMoney() >= Salary) return false;
        if (CautionCanvas_Go != null) CautionCanvas.ShowCaution(CautionCanvas_Go, CautionWord.NotEnoughMoney, CheckNeed.Money(Salary, MoneyProperty.GetMoney()));
        return true;
    }

    private void Pay()
    {
        if (money != null) money.SetMoney(-Salary);
        else MoneyProperty.SetMoneyWithoutDisplay(-Salary);
        if (FlashAfterAcitve != null) Objects.Instantiate(FlashAfterAcitve);
    }

    private void Fold()
    {
        var menu = GameObject.GetComponentInParent<ShowVerticalLayOut>() ?? GameObject.GetComponent<ShowVerticalLayOut>();
        if (menu != null) menu.ifSpread = false;
    }
}
