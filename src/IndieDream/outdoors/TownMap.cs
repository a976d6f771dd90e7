using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Outdoors;

/// <summary>
/// The town map the go-out button opens: a pin for the home and every place, and the one page of
/// ways that each pin fills in for its destination and opens beside itself.
/// </summary>
public sealed class TownMap : Component
{
    public List<OutDoorBtn> Pins = new();
    /// <summary>The page of the three ways, shared by every pin.</summary>
    public GameObject? ChooseVehiclePage;
    /// <summary>The page's heading (the destination) and its opening hours.</summary>
    public Label? PageTitle;
    public Label? PageHours;

    /// <summary>The map's drawing; in winter the town on it lies under snow.</summary>
    public const string MapArt = "places/map";
    public Image? Art;

    private Action? escapeBeforeMap;

    /// <summary>
    /// Gives the map the drawing of the month. Only to be seen: where no window draws, the map keeps its drawing.
    /// Also called as the scene comes up, so the drawing is made ready with the scene's other hidden art.
    /// </summary>
    public void ShowTimeOfYear()
    {
        if (Art != null && Engine.Current.Drawn) Art.Sprite = YearTime.Art(MapArt, YearTime.Now);
    }

    /// <summary>The go-out button: opens the map.</summary>
    public void Open()
    {
        var point = PlacedScenePoint();
        foreach (var pin in Pins) pin.ScenePoint ??= point;
        // A line still up from the last action would sit over the lower half of the map.
        while (ChatImage.CloseNewest())
        {
        }
        // So does an open menu or the computer's panel, which would otherwise wait under the map or lie over it,
        // and the settings drawer goes back beside it.
        ShowVerticalLayOut.FoldAll();
        foreach (var setting in SceneManager.Active?.Root.GetComponentsInChildren<Setting>() ?? new List<Setting>())
        {
            if (setting.ifclose) setting.CloseSetting();
        }
        // The month may have turned since the scene came up (a night's sleep at home).
        ShowTimeOfYear();
        GameObject.SetActive(true);
        ShowArrivals();
        // While the map is up, Esc folds its page of ways, then closes the map; warnings still come first.
        var ui = Engine.Current.Ui;
        escapeBeforeMap = ui.Escape;
        ui.Escape = Escape;
    }

    private void Escape()
    {
        if (CautionCanvas.CloseNewest()) return;
        var page = ChooseVehiclePage?.GetComponent<ShowVerticalLayOut>();
        if (page is { ifSpread: true })
        {
            page.ifSpread = false;
            return;
        }
        Close();
    }

    protected internal override void OnHide()
    {
        var ui = Engine.Current.Ui;
        if (ui.Escape == Escape) ui.Escape = escapeBeforeMap;
    }

    /// <summary>The map's close button.</summary>
    public void Close()
    {
        if (ChooseVehiclePage != null)
        {
            var page = ChooseVehiclePage.GetComponent<ShowVerticalLayOut>();
            if (page != null) page.ifSpread = false;
            ChooseVehiclePage.Scale = Vec2.Zero;
            ChooseVehiclePage.SetActive(false);
        }
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Marks every pin open or closed for when the player would get there: by the fastest way they can
    /// take from here (away from home, the way they left with).
    /// </summary>
    public void ShowArrivals()
    {
        var ways = ChooseVehiclePage?.GetComponentsInChildren<ChooseVehicleTimeText>() ?? new List<ChooseVehicleTimeText>();
        foreach (var way in ways) way.ShowCantUseImage();
        var speed = ways.Where(w => !w.Covered).Select(w => w.Speed).DefaultIfEmpty(Town.FootSpeed).Max();
        foreach (var pin in GameObject.GetComponentsInChildren<TownPin>()) pin.ShowArrival(speed);
    }

    /// <summary>Where the map drawing starts, under the header strip with the title, the hint and the close button.</summary>
    public float MapTop = 122;
    /// <summary>The map drawing's other edges, which the page of ways keeps inside.</summary>
    public float MapLeft = 8;
    public float MapRight = 1272;
    public float MapBottom = 712;

    /// <summary>A pin was pressed: the page moves beside it, names the place and opens with the minutes of each way.</summary>
    public void Choose(TownPin pin)
    {
        if (pin.Button == null || ChooseVehiclePage == null) return;
        if (PageTitle != null) PageTitle.Text = pin.Title;
        if (PageHours != null) PageHours.Text = pin.Hours;
        PlacePage(pin.GameObject);
        pin.Button.ShowChooseVehicle();
    }

    // The page grows out of the pin's side that has room, kept below the map's header strip and off the screen's edges.
    private void PlacePage(GameObject pin)
    {
        var page = ChooseVehiclePage!;
        var (tl, size) = pin.ScreenRect;
        var right = tl.X + size.X + 16 + page.Size.X <= MapRight;
        page.Pivot = new Vec2(right ? 0 : 1, 0.5f);
        var x = right ? tl.X + size.X + 16 : Math.Max(tl.X - 16, MapLeft + page.Size.X);
        var y = Math.Clamp(tl.Y + size.Y / 2, MapTop + page.Size.Y / 2, MapBottom - page.Size.Y / 2);
        var parent = page.Parent;
        var origin = parent == null ? Vec2.Zero : parent.ScreenRect.TopLeft;
        page.Position = new Vec2(x - origin.X, y - origin.Y);
    }

    /// <summary>
    /// The scene's own scene point, given its place on the map from the town when the scene was built
    /// without one, so the minutes on the pins always count from where the player is.
    /// </summary>
    private GameObject? PlacedScenePoint()
    {
        var holder = SceneManager.Active?.Root.GetComponentsInChildren<ScenePoint>().FirstOrDefault();
        if (holder == null) return null;
        if (!holder.IfHaveTwoPoint && holder.CurrentPoint1 == default && Town.ScenePointFor(SceneManager.ActiveName) is { } own)
        {
            holder.IfHaveTwoPoint = own.IfHaveTwoPoint;
            holder.CurrentPoint1 = own.CurrentPoint1;
            holder.CurrentPoint2 = own.CurrentPoint2;
        }
        return holder.GameObject;
    }
}
