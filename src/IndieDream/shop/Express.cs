using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Shop;

/// <summary>
/// One parcel at the parcel point: what is inside, what opening it costs, and what opening it does to
/// the home. Its menu row (<see cref="ChooseBtnController.TakeExpress"/>) opens it; the parcel then
/// applies its goods, shrinks away and the player says a line.
/// </summary>
public sealed class Express : Component
{
    // What a parcel can hold: the content codes the shop writes.
    public const int GoodChair = 1;
    public const int GoodBed = 2;
    public const int MidComputer = 3;
    public const int HighComputer = 4;
    public const int CoolKuzi = 5;
    public const int CoolShirt = 6;
    public const int CoolShoe = 7;
    public const int Ring = 8;
    public const int Hat = 9;

    /// <summary>How far from its spot a parcel may stand, so two parcels never look set down by a machine.</summary>
    public const float Jitter = 10;

    public int Index;
    public int ExpressContent;
    /// <summary>The goods' name on the parcel's menu (the template's own text for a code no goods have).</summary>
    public new Label? Name;
    public Label? ConsumeText;
    public Label? PropertyText;
    /// <summary>What the goods inside do, under the costs.</summary>
    public Label? EffectText;
    public int consumeTime;
    public int consumeAction;
    public int consumeClean;
    public Property? property;
    public DayTimeWeek? time;
    public GameObject? FlashAfterAcitve;
    public GameObject? Caution;
    public GameObject? ChatImageCanvas;
    public ShowVerticalLayOut? Vertical;
    /// <summary>The menu's title: whose parcel it is.</summary>
    public Label? MenuTitle;
    /// <summary>The box's look under the pointer, whose tip names what is inside.</summary>
    public Scenes.HomeHover? Hover;
    /// <summary>The row of the menu that opens the parcel.</summary>
    public GameObject? TakeRow;
    public List<string> ChatText = new();

    /// <summary>The point that put the parcel down, and the spot it stands on there.</summary>
    internal ExpressPoint? Point;
    internal int Spot = -1;
    // The point as found when the parcel came: its room's furniture and clothes are what the goods change.
    private ExpressPoint? home;
    /// <summary>Set once it is opened: it only waits to be gone.</summary>
    public bool Taken { get; private set; }

    protected internal override void OnFirstFrame()
    {
        InitialPosition();
        InitialPropertyAndTimeAndGo();
        InitialDifference();
        InitialText();
    }

    /// <summary>The parcel stands on a free spot of the point, a little off its middle.</summary>
    public void InitialPosition()
    {
        var point = Point ?? GameObject.Parent?.GetComponent<ExpressPoint>();
        if (point == null || point.Spots.Count == 0) return;
        Spot = point.FreeSpot(this);
        GameObject.Position = point.Spots[Spot] + new Vec2(Spread(Jitter), Spread(Jitter / 2));
    }

    private static float Spread(float most) => (GameRandom.Value() * 2 - 1) * most;

    /// <summary>The attributes, the clock and the home's things, from the point it stands at.</summary>
    public void InitialPropertyAndTimeAndGo()
    {
        var point = Point ?? GameObject.GetComponentInParent<ExpressPoint>();
        if (point == null) return;
        property = point.property;
        time = point.time;
        home = point;
    }

    /// <summary>The name and the costs of opening, by what is inside; a code no goods have costs nothing.</summary>
    public void InitialDifference()
    {
        var goods = Goods.ByCode(ExpressContent);
        if (goods != null && Name != null) Name.Text = goods.ParcelName;
        if (MenuTitle != null && Name != null) MenuTitle.Text = Scenes.Words.Format("ExpressTitle", Name.Text);
        if (Hover != null && Name != null) Hover.Tip = Scenes.Words.Format("ExpressTip", Name.Text);
        SetValue(goods?.OpenMinutes ?? 0, goods?.OpenAction ?? 0, goods?.OpenClean ?? 0);
        if (TakeRow != null)
        {
            Scenes.ActionButtons.SetItem(TakeRow, new ActionItem(goods?.Id ?? "Express" + Index)
            {
                Slot = Index,
                Amount = ExpressContent,
                Caption = Name?.Text ?? "",
            });
        }
    }

    public void InitialText()
    {
        if (ConsumeText != null) ConsumeText.Text = Scenes.Words.Format("ExpressConsume", consumeTime, consumeAction);
        if (PropertyText != null) PropertyText.Text = Scenes.Words.Format("ExpressClean", consumeClean);
        if (EffectText != null) EffectText.Text = Goods.ByCode(ExpressContent)?.Effect ?? Scenes.DialogueLines.One("ExpressUnknown");
    }

    public void SetValue(int time, int action, int clean)
    {
        consumeTime = time;
        consumeAction = action;
        consumeClean = clean;
    }

    // --- opening -------------------------------------------------------------------------------

    /// <summary>
    /// What the goods do to the home, at once: the better chair, bed or computer takes the old one's
    /// place; clothes raise the base charm and appear. A chair or bed for a home without the old one, and
    /// a middle computer after the high-end one, do nothing; an unknown code does nothing and says so.
    /// </summary>
    public void ApplyItem()
    {
        if (Goods.ByCode(ExpressContent) is { } goods) Relationships.Diary.Write(Relationships.Diary.Parcel, goods.ParcelName);
        switch (ExpressContent)
        {
            case GoodChair:
                if (home?.NormalChairGo is not { } normalChair) break;
                Prefs.SetInt(Chair.ChairModel, Chair.GoodChair);
                Chair.AllActionNoDicreaseHealth();
                Show(home.GoodChairGo);
                normalChair.SetActive(false);
                break;
            case GoodBed:
                if (home?.BadBedGo is not { } badBed) break;
                Prefs.SetInt(Bed.BedModel, Bed.GoodBedModel);
                Prefs.SetInt(Bed.BedHealth, Bed.GoodBedHealth);
                Show(home.GoodBedGo);
                badBed.SetActive(false);
                break;
            case MidComputer:
                if (Prefs.GetInt(Computer.ComputerModel) == Computer.HighComputerNum)
                {
                    Log.Line($"parcel {Index}: the high-end computer is already on the desk; the middle one is put away");
                    break;
                }
                Prefs.SetInt(Computer.ComputerModel, Computer.MidComputerNum);
                home?.LowComputerGo?.SetActive(false);
                home?.HighComputerGo?.SetActive(false);
                Show(home?.MidComputerGo);
                break;
            case HighComputer:
                Prefs.SetInt(Computer.ComputerModel, Computer.HighComputerNum);
                home?.LowComputerGo?.SetActive(false);
                home?.MidComputerGo?.SetActive(false);
                Show(home?.HighComputerGo);
                break;
            case CoolKuzi:
                Wear(ObjectForCham.CoolKuzi, ObjectForCham.CoolKuziCham, home?.KuziGo);
                break;
            case CoolShirt:
                Wear(ObjectForCham.CoolShirt, ObjectForCham.CoolShirtCham, home?.ShirtGo);
                break;
            case CoolShoe:
                Wear(ObjectForCham.CoolShoe, ObjectForCham.CoolShoeCham, home?.ShoesGo);
                break;
            case Ring:
                Wear(ObjectForCham.Ring, ObjectForCham.RingCham, home?.RingGo);
                break;
            case Hat:
                Wear(ObjectForCham.Hat, ObjectForCham.HatCham, home?.HatGo);
                break;
            default:
                Log.Line($"parcel {Index} holds content {ExpressContent}, which no goods are; opened with nothing in it");
                break;
        }
    }

    private void Wear(string key, int charm, GameObject? shown)
    {
        Prefs.SetInt(key, 1);
        if (property != null) property.Set(Property.BasicCham, charm);
        else Log.Line($"parcel {Index} has no attributes to raise the charm of");
        Show(shown);
        // He puts it on there and then.
        home?.Wearer?.Refresh();
    }

    // What the parcel brought comes into the room with a burst of sparkles.
    private static void Show(GameObject? thing)
    {
        if (thing == null) return;
        thing.SetActive(true);
        NewThingShine.Over(thing);
    }

    /// <summary>After opening: the menu folds, the parcel shrinks at once and is gone 3 seconds later; the line comes after 0.8 seconds.</summary>
    public void Finish()
    {
        Taken = true;
        if (Vertical != null) Vertical.ifSpread = false;
        GameObject.Scale = Vec2.Zero;
        Objects.Destroy(GameObject, 3);
        StartRoutine(WaitPurchase());
    }

    private System.Collections.IEnumerator WaitPurchase()
    {
        yield return Routine.Seconds(0.8f);
        if (ChatImageCanvas != null) ChatImage.ShowChatRandomly(ChatImageCanvas, Actions.ChooseBtnController.Me, ChatText);
    }
}
