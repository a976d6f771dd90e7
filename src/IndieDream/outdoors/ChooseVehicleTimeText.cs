using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Outdoors;

/// <summary>
/// One way of travelling on the page of ways: its speed, the minutes of the trip on show, and its
/// button. A way the player does not own is covered; away from home only the way the player left
/// with is open.
/// </summary>
public sealed class ChooseVehicleTimeText : Component
{
    public const string OutDoorWay = "OutDoorWay";
    /// <summary>The cover child of a way's button that marks it as not usable.</summary>
    public const string CantUseBG = "CantUseBG";

    /// <summary>Map units covered per in-game minute.</summary>
    public int Speed = 1;
    /// <summary>Minutes of the trip, worked out by the destination button.</summary>
    public int Time;
    /// <summary>The way's button; its name says the way ("Bike", "ElectroCar", anything else walks).</summary>
    public GameObject? ChooseBtn;
    public string TheSceneToGo = "";
    public DayTimeWeek? DayTimeWeek;
    public GameObject? CautionCanvas_Go;
    /// <summary>The destination will be closed when this way gets there.</summary>
    public bool IfCaution;
    /// <summary>What the cover says: the vehicle is not owned, or away from home the player keeps the way used to leave.</summary>
    public string NotOwnedText = "";
    public string KeepWayText = "";
    /// <summary>Shown on the way while the destination would be closed on arrival by it; pressing it still warns.</summary>
    public GameObject? ClosedMark;

    /// <summary>Marks the way when the destination will be closed by the time it gets there.</summary>
    internal void ShowClosedOnArrival() => ClosedMark?.SetActive(IfCaution && !Covered);

    protected internal override void OnFirstFrame() => ShowCantUseImage();

    // The page may be opened again after something changed; it never shows a stale cover.
    protected internal override void OnShow()
    {
        if (Started) ShowCantUseImage();
    }

    /// <summary>Covers the way when it may not be used.</summary>
    internal void ShowCantUseImage()
    {
        if (ChooseBtn == null) return;
        Uncover();
        var name = ChooseBtn.Name;
        if (IsBike(name) && Prefs.GetInt(Vehicle.BikeModel) == 0) Cover(NotOwnedText);
        else if (IsElectroCar(name) && Prefs.GetInt(Vehicle.ElectroCarModel) == 0) Cover(NotOwnedText);
        else if (!IsHomeScene(SceneManager.ActiveName) && name != WayAwayFromHome()) Cover(KeepWayText);
    }

    private void Cover(string why)
    {
        DisableBtn(CantUseBG);
        var label = ChooseBtn?.Find(CantUseBG)?.GetComponentInChildren<Label>();
        if (label != null && why.Length > 0) label.Text = why;
    }

    /// <summary>True while the way is covered and cannot be taken.</summary>
    public bool Covered => ChooseBtn?.Find(CantUseBG)?.ActiveSelf ?? false;

    /// <summary>
    /// The way the player goes on with away from home: the way stored when leaving. Walking is always
    /// possible, so a stored way that names no way of this page, or a vehicle no longer owned, falls back to
    /// walking rather than leaving the player with every way covered.
    /// </summary>
    internal string WayAwayFromHome()
    {
        var stored = Prefs.GetString(OutDoorWay);
        var ways = Siblings();
        var foot = ways.FirstOrDefault(w => w.ChooseBtn != null && !IsBike(w.ChooseBtn.Name) && !IsElectroCar(w.ChooseBtn.Name))?.ChooseBtn?.Name;
        var usable = ways.Any(w => w.ChooseBtn?.Name == stored)
            && !(IsBike(stored) && Prefs.GetInt(Vehicle.BikeModel) == 0)
            && !(IsElectroCar(stored) && Prefs.GetInt(Vehicle.ElectroCarModel) == 0);
        if (usable) return stored;
        // Like any stored value the game cannot use, it goes back to its first-run value, with a line saying so.
        if (stored != "" && foot != null) Stored.Repair(OutDoorWay, StoredRule.Shown(stored), "a way of travel the player has", "");
        return foot ?? stored;
    }

    /// <summary>Shows the cover and makes the way's button unpressable.</summary>
    internal void DisableBtn(string cantUseBG)
    {
        if (ChooseBtn == null) return;
        ChooseBtn.Find(cantUseBG)?.SetActive(true);
        var button = ChooseBtn.GetComponent<UiButton>();
        if (button != null) button.Interactable = false;
    }

    private void Uncover()
    {
        if (ChooseBtn == null) return;
        ChooseBtn.Find(CantUseBG)?.SetActive(false);
        var button = ChooseBtn.GetComponent<UiButton>();
        if (button != null) button.Interactable = true;
    }

    /// <summary>The way's button: sets off, unless the destination will be closed on arrival.</summary>
    public void Goout()
    {
        if (IfCaution)
        {
            Warn(CautionWord.NotOpen, ArrivalDetail());
            return;
        }
        if (TheSceneToGo.Length == 0 || !Engine.Current.HasScene(TheSceneToGo))
        {
            // Nothing is spent on a trip that cannot end anywhere.
            Log.Line($"way {ChooseBtn?.Name} has no destination scene \"{TheSceneToGo}\"; nobody leaves");
            return;
        }
        if (DayTimeWeek == null)
        {
            Log.Line($"way {ChooseBtn?.Name} has no clock; nobody leaves");
            return;
        }
        Prefs.SetString(OutDoorWay, ChooseBtn?.Name ?? GameObject.Name);
        // A trip longer than an hour is passed as hours and minutes, so the clock never carries more than it can.
        DayTimeWeek.SetTime(Time / 60, Time % 60);
        SceneManager.Load(TheSceneToGo);
    }

    private void Warn(string text, string? detail = null)
    {
        if (CautionCanvas_Go != null) CautionCanvas.ShowCaution(CautionCanvas_Go, text)?.SetDetail(detail);
        else Log.Line("warning: " + text);
    }

    /// <summary>The warning's second line for a place closed on arrival: when this way gets there, and the hours on the page.</summary>
    private string? ArrivalDetail()
    {
        var page = GameObject.GetComponentInParent<ShowVerticalLayOut>()?.GameObject;
        var hours = page?.Find("Hours")?.GetComponent<Label>()?.Text;
        if (string.IsNullOrEmpty(hours)) return null;
        var minutes = DayTimeWeek.GetTime_H() * 60 + DayTimeWeek.GetTime_M() + Time;
        return Scenes.Words.Format("TownClosedOnArrival", minutes / 60 % 24, (minutes % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture), hours);
    }

    private List<ChooseVehicleTimeText> Siblings()
    {
        var page = GameObject.GetComponentInParent<ShowVerticalLayOut>()?.GameObject ?? GameObject.Parent?.Parent ?? GameObject;
        var ways = page.GetComponentsInChildren<ChooseVehicleTimeText>();
        if (!ways.Contains(this)) ways.Add(this);
        return ways;
    }

    /// <summary>At home every owned way can be taken: both homes have "Home" in their scene names.</summary>
    internal static bool IsHomeScene(string sceneName) => sceneName.Contains("Home");

    internal static bool IsBike(string wayName) => wayName.Contains("Bike");

    internal static bool IsElectroCar(string wayName) => wayName.Contains("ElectroCar");
}
