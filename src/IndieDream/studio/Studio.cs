using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes;
using IndieDream.Ui;

namespace IndieDream.Studios;

/// <summary>
/// The player's studio: opening and naming it, its monthly cost, the furnishing shown from the store,
/// the staff at their desks, and the member operations every part of the game uses on the records.
/// Opening costs nothing at once; from then on the monthly cost (10000 plus every salary) falls due on
/// the same day each month, and a month that cannot be paid closes the studio with everything in it.
/// </summary>
public sealed class Studio : Component
{
    public const string SceneName = "Studio";
    public const string StudioName = "StudioName";
    public const string StudioStatus = "StudioStatus";
    public const string StudioRent = "StudioRent";
    public const string StudioRentTime = "StudioRentTime";
    public const string StudioJobDeskGo1 = "StudioJobDeskGo1";
    public const string StudioJobDeskGo2 = "StudioJobDeskGo2";
    public const string StudioJobDeskGo3 = "StudioJobDeskGo3";
    public const string StudioMeetingRoom = "StudioMeetingRoom";
    public const string StudioPaints = "StudioPaints";
    public const string StudioPlants = "StudioPlants";
    public const string RestJobDesk = "RestJobDesk";
    public const string StudioJobMember1 = "StudioJobMember1";
    public const string StudioJobMember2 = "StudioJobMember2";
    public const string StudioJobMember3 = "StudioJobMember3";

    public const int initialRentMoney = 10000;
    /// <summary>The studio opens from 9:00 and lets nobody in from 21:00.</summary>
    public const int OpenTime = 9;
    public const int CloseTime = 21;

    public static readonly string[] MemberKeys = { StudioJobMember1, StudioJobMember2, StudioJobMember3 };
    public static readonly string[] DeskKeys = { StudioJobDeskGo1, StudioJobDeskGo2, StudioJobDeskGo3 };

    /// <summary>The premises' own keys; the furnishing and the staff places are kept by the furnishing's rows.</summary>
    public static readonly string[] PremiseKeys = { StudioName, StudioStatus, StudioRent, StudioRentTime, RestJobDesk };

    /// <summary>Every key of the studio; closing it deletes them all.</summary>
    public static readonly string[] AllKeys =
    {
        StudioName, StudioStatus, StudioRent, StudioRentTime, StudioPlants, StudioPaints, StudioJobDeskGo1, StudioJobDeskGo2,
        StudioJobDeskGo3, StudioMeetingRoom, StudioJobMember1, StudioJobMember2, StudioJobMember3, RestJobDesk,
    };

    // Scene data.
    public GameObject? Plants;
    public GameObject? Paints;
    public GameObject? JobDeskGo1;
    public GameObject? JobDeskGo2;
    public GameObject? JobDeskGo3;
    public GameObject? MeetingRoom;
    public GameObject? DecoratePlantsNameCanvas;
    public GameObject? DecoratePaintsNameCanvas;
    public GameObject? DecorateJobDesk1NameCanvas;
    public GameObject? DecorateJobDesk2NameCanvas;
    public GameObject? DecorateJobDesk3NameCanvas;
    public GameObject? DecorateMeetingRoomNameCanvas;
    public GameObject? Member1;
    public GameObject? Member2;
    public GameObject? Member3;
    public Label? Member1Feeling;
    public Label? Member2Feeling;
    public Label? Member3Feeling;
    public GameObject? StudioBtn;
    public GameObject? NewStudioCanvas;
    public GameObject? TipCanvas;
    public InputField? NameInput;
    public Label? Rent;
    public Label? RentTime;
    /// <summary>The studio's name on its plate and on the sign over the window.</summary>
    public Label? NameText;
    public Label? NameSign;
    // The sizes the name was laid out at: the most it is drawn at.
    private float nameTextSize, nameSignSize;
    /// <summary>What the staff add to the game in the making each day, or why they rest.</summary>
    public Label? TeamText;

    /// <summary>The plate with the name, the cost and its day: up only while the studio is open.</summary>
    public GameObject? Plate;
    /// <summary>How the monthly cost ("{0}") and its due day ("{0}") read on the plate.</summary>
    public string RentFormat = "{0}";
    public string RentTimeFormat = "{0}";
    public MoneyProperty? money;
    public GameObject? CautionCanvas_Go;
    public GameObject? FlashAfterAcitve;
    public CameraMotion? Camera;

    public static bool IsOpen => Prefs.GetInt(StudioStatus) == 1;

    /// <summary>Whether the studio of <paramref name="store"/> is open, for readers outside a running scene.</summary>
    public static bool IsOpenIn(IPrefStore store) => store.GetInt(StudioStatus) == 1;

    // --- the stored values ---------------------------------------------------------------------

    /// <summary>
    /// The rules of the studio's keys, applied when the clock loads (every scene has one), so the day tick
    /// never meets a value it cannot use. A member record that does not parse is set aside; the free desks
    /// and the monthly cost are then worked out again from the records that are left.
    /// </summary>
    public static void InitialKeys()
    {
        Stored.CheckInt(StudioStatus, 0, 0, 1);
        Stored.CheckText(StudioName, DialogueLines.One("StudioDefaultName"), IsUsableName, "a studio name");
        Stored.CheckInt(StudioRent, initialRentMoney, 0);
        Stored.CheckText(StudioRentTime, MoneyProperty.NextMonth(DayTimeWeek.ReturnCurrentFullDateEndWithDay()), DayTimeWeek.IsDate, "a date");
        foreach (var key in DeskKeys.Append(StudioMeetingRoom).Append(StudioPaints).Append(StudioPlants)) Stored.CheckInt(key, 0, 0, 1);
        var setAside = false;
        foreach (var key in MemberKeys)
        {
            setAside |= Prefs.HasKey(key) && (Prefs.IsText(key) ? !StaffMember.IsPlace(Prefs.GetString(key)) : true);
            Stored.CheckText(key, "", StaffMember.IsPlace, "a member record");
        }
        Stored.CheckInt(RestJobDesk, 0, 0, DeskKeys.Length);
        if (setAside && IsOpen) RecountAfterRepair();
    }

    private static void RecountAfterRepair()
    {
        var members = Members().ToList();
        var desks = DeskKeys.Count(k => Prefs.GetInt(k) == 1);
        Prefs.SetInt(RestJobDesk, Math.Max(0, desks - members.Count));
        Prefs.SetInt(StudioRent, (int)Math.Min(int.MaxValue, initialRentMoney + members.Sum(m => (long)m.Member.Salary)));
        Log.Line($"studio: free desks {Prefs.GetInt(RestJobDesk)} and monthly cost {Prefs.GetInt(StudioRent)} worked out again from the staff left");
    }

    /// <summary>A name the player may give the studio: not blank, no "/", short.</summary>
    public static bool IsUsableName(string name) => !TypedName.IsBlank(name) && !name.Contains('/') && name.Length <= DayTimeWeek.MaxNameLength;

    /// <summary>The hired staff in place order, with their keys.</summary>
    public static IEnumerable<(string Key, StaffMember Member)> Members()
    {
        foreach (var key in MemberKeys)
        {
            if (StaffMember.Parse(Prefs.GetString(key)) is { } m) yield return (key, m);
        }
    }

    /// <summary>How many of <see cref="Members"/> there are, counted without a list.</summary>
    public static int MemberCount()
    {
        var count = 0;
        foreach (var key in MemberKeys)
        {
            if (StaffMember.Parse(Prefs.GetString(key)) != null) count++;
        }
        return count;
    }

    public static int DesksBought => DeskKeys.Count(k => Prefs.GetInt(k) == 1);

    // --- the scene -----------------------------------------------------------------------------

    protected internal override void OnFirstFrame()
    {
        Initial();
        StudioInterviewInfo.Clear();
    }

    /// <summary>Shows the opening form for a studio not yet opened, else the furnishing from the store.</summary>
    public void Initial()
    {
        if (SceneManager.ActiveName != SceneName) return;
        if (!IsOpen)
        {
            NewStudioCanvas?.SetActive(true);
            if (Camera != null) CameraMotion.Hold(NewStudioCanvas ?? GameObject);
            StudioBtn?.SetActive(false);
            foreach (var label in new[] { DecoratePlantsNameCanvas, DecoratePaintsNameCanvas, DecorateMeetingRoomNameCanvas,
                         DecorateJobDesk1NameCanvas, DecorateJobDesk2NameCanvas, DecorateJobDesk3NameCanvas })
                label?.SetActive(false);
            ShowFurnishing(false);
            return;
        }
        NewStudioCanvas?.SetActive(false);
        StudioBtn?.SetActive(true);
        ShowFurnishing(true);
    }

    // Each thing is shown when bought, else its sign; the desks form a chain, each sign waiting for the desk before.
    private void ShowFurnishing(bool open)
    {
        void One(GameObject? thing, GameObject? sign, string key, bool reachable)
        {
            var bought = open && Prefs.GetInt(key) == 1;
            thing?.SetActive(bought);
            sign?.SetActive(open && reachable && !bought);
        }
        One(Plants, DecoratePlantsNameCanvas, StudioPlants, true);
        One(Paints, DecoratePaintsNameCanvas, StudioPaints, true);
        One(MeetingRoom, DecorateMeetingRoomNameCanvas, StudioMeetingRoom, true);
        One(JobDeskGo1, DecorateJobDesk1NameCanvas, StudioJobDeskGo1, true);
        One(JobDeskGo2, DecorateJobDesk2NameCanvas, StudioJobDeskGo2, Prefs.GetInt(StudioJobDeskGo1) == 1);
        One(JobDeskGo3, DecorateJobDesk3NameCanvas, StudioJobDeskGo3, Prefs.GetInt(StudioJobDeskGo1) == 1 && Prefs.GetInt(StudioJobDeskGo2) == 1);
    }

    // A long name is drawn smaller, so that it stays on the plate and on the board over the window.
    private static void ShowName(Label? label, ref float size)
    {
        if (label == null) return;
        if (size <= 0) size = label.FontSize;
        Scenes.Common.Widgets.FitText(label, Prefs.GetString(StudioName), size);
    }

    protected internal override void OnFrame()
    {
        // A purchase is shown as soon as it is stored.
        if (SceneManager.ActiveName == SceneName && IsOpen) ShowFurnishing(true);
        if (Rent != null) Rent.Text = string.Format(RentFormat, Prefs.GetInt(StudioRent));
        if (RentTime != null) RentTime.Text = string.Format(RentTimeFormat, MoneyProperty.RentDateText(Prefs.GetString(StudioRentTime)));
        ShowName(NameText, ref nameTextSize);
        ShowName(NameSign, ref nameSignSize);
        if (TeamText != null) TeamText.Text = TeamDay();
        if (SceneManager.ActiveName != SceneName) return;
        Plate?.SetActive(IsOpen);
        NameSign?.GameObject.Parent?.SetActive(IsOpen);
        var figures = new[] { (Member1, Member1Feeling), (Member2, Member2Feeling), (Member3, Member3Feeling) };
        for (var i = 0; i < figures.Length; i++)
        {
            var (figure, feeling) = figures[i];
            var record = Prefs.GetString(MemberKeys[i]);
            figure?.SetActive(record.Length > 0);
            if (record.Length > 0 && feeling != null) feeling.Text = GetInfo(MemberKeys[i], StaffMember.MoraleField);
        }
    }

    /// <summary>What the staff will add tomorrow, as the day tick will count it: progress, and score up to each one's cap.</summary>
    public static string TeamDay()
    {
        var members = Members().Select(m => m.Member).ToList();
        if (members.Count == 0) return DialogueLines.One("StudioTeamNone");
        if (!Development.Develop.HasProject) return DialogueLines.One("StudioTeamIdle");
        // A project named in the wizard needs no work until its genre says how much: it is not done yet.
        if (Prefs.GetInt(Development.Develop.GameFinalProgress) <= 0) return DialogueLines.One("StudioTeamUnready");
        if (Prefs.GetInt(Development.Develop.GameProgress_InDev) >= Prefs.GetInt(Development.Develop.GameFinalProgress)) return DialogueLines.One("StudioTeamDone");
        var progress = members.Sum(m => (long)m.Progress);
        var score = members.Sum(m => (long)Math.Min(m.Score, StudioInterviewInfo.MaxScore - m.Tally));
        return Words.Format("StudioTeamWork", progress, score);
    }

    /// <summary>The confirm button of the opening form.</summary>
    public void OpenStudioBtn()
    {
        // A "/" would split the records the name is shown beside; blanks are no name.
        var name = (NameInput?.Text ?? "").Replace("/", "").Trim();
        if (TypedName.IsBlank(name))
        {
            if (CautionCanvas_Go != null) CautionCanvas.ShowCaution(CautionCanvas_Go, CautionWord.NameCantNull);
            return;
        }
        if (name.Length > DayTimeWeek.MaxNameLength) name = name[..DayTimeWeek.MaxNameLength];
        Prefs.SetString(StudioName, name);
        if (NewStudioCanvas != null) CameraMotion.Release(NewStudioCanvas);
        Prefs.SetInt(StudioStatus, 1);
        StudioBtn?.SetActive(true);
        DecorateMeetingRoomNameCanvas?.SetActive(true);
        DecorateJobDesk1NameCanvas?.SetActive(true);
        DecoratePaintsNameCanvas?.SetActive(true);
        DecoratePlantsNameCanvas?.SetActive(true);
        if (FlashAfterAcitve != null) Objects.Instantiate(FlashAfterAcitve);
        NewStudioCanvas?.SetActive(false);
        TipCanvas?.SetActive(true);
        Prefs.SetInt(StudioRent, initialRentMoney);
        Prefs.SetString(StudioRentTime, MoneyProperty.NextMonth(DayTimeWeek.ReturnCurrentFullDateEndWithDay()));
        Prefs.SetInt(RestJobDesk, 0);
        Log.Line($"studio opened as {name}, first monthly cost due {Prefs.GetString(StudioRentTime)}");
    }

    /// <summary>The way in: from 9:00 to 20:59.</summary>
    public void EnterStudio()
    {
        if (CautionCanvas_Go != null && CautionCanvas.ShowCautionForTime(CautionCanvas_Go, OpenTime, CloseTime)) return;
        SceneManager.Load(SceneName);
    }

    public void GoHome() => SceneManager.Load(Home.GetActiveHome());

    /// <summary>Closes the studio: every key of it goes, and a player standing in it is sent home.</summary>
    public static void CleanStudio()
    {
        foreach (var key in AllKeys) Prefs.DeleteKey(key);
        Log.Line("studio closed: every studio key deleted");
        if (SceneManager.ActiveName == SceneName) SceneManager.Load(Home.GetActiveHome());
    }

    // --- desks, cost and morale ----------------------------------------------------------------

    public static void AddRestJobDesk() => Prefs.SetInt(RestJobDesk, Math.Min(DeskKeys.Length, Prefs.GetInt(RestJobDesk) + 1));

    public static void DecreaseRestJobDesk() => Prefs.SetInt(RestJobDesk, Math.Max(0, Prefs.GetInt(RestJobDesk) - 1));

    public static void ChangeRent(int addRent) =>
        Prefs.SetInt(StudioRent, (int)Math.Clamp((long)Prefs.GetInt(StudioRent) + addRent, 0, int.MaxValue));

    /// <summary>The staff's daily morale from the room: paintings, plants and a cat at home, one each.</summary>
    public static int StudioFeelingAddByDay()
    {
        var add = 0;
        if (Prefs.GetInt(StudioPaints) == 1) add += 1;
        if (Prefs.GetInt(StudioPlants) == 1) add += 1;
        if (Prefs.GetInt(Feeling.FeelingPeopleStatusKey(Feeling.Feeling_Cat)) == Feeling.InHome) add += 1;
        return add;
    }

    // --- the member records --------------------------------------------------------------------

    /// <summary>
    /// For every member: field <paramref name="index"/> set to 0 when <paramref name="ifsetZero"/> holds,
    /// else raised by <paramref name="value"/>. Publishing clears the tallies with (6, 0, true); a night out
    /// singing cheers everyone up with (5, 2, false).
    /// </summary>
    public static void ChangeMembersStatus(int index, int value, bool ifsetZero)
    {
        if (!IsNumberField(index)) return;
        foreach (var (key, member) in Members().ToList())
        {
            member.Set(index, ifsetZero ? 0 : member.Get(index) + value);
            Prefs.SetString(key, member.ToString());
        }
    }

    /// <summary>Field <paramref name="index"/> of one member raised by <paramref name="value"/> (a bonus: morale + 100).</summary>
    public static void ChangeOneMemberStatus(string key, int index, int value)
    {
        if (!IsNumberField(index)) return;
        if (StaffMember.Parse(Prefs.GetString(key)) is not { } member) return;
        member.Set(index, member.Get(index) + value);
        Prefs.SetString(key, member.ToString());
    }

    /// <summary>One field of a member's record as text; "" for an empty place.</summary>
    public static string GetInfo(string key, int index) =>
        StaffMember.Parse(Prefs.GetString(key)) is { } m && index >= 0 && index < StaffMember.FieldCount ? m.Field(index) : "";

    // The title never changes, and the tally keeps to its cap; only these fields take numbers.
    private static bool IsNumberField(int index)
    {
        if (index is > StaffMember.TitleField and < StaffMember.FieldCount) return true;
        Log.Line($"member records have no number field {index}; nothing changed");
        return false;
    }
}
