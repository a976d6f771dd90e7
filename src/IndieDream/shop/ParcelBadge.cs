using IndieDream.Platform;
using IndieDream.Scenes;

namespace IndieDream.Shop;

/// <summary>The badge over the home's way out while parcels wait at the point: how many, and a tap turns the view to them.</summary>
public sealed class ParcelBadge : Component
{
    public ExpressPoint? Point;
    public GameObject? Badge;
    public Label? Text;
    public RoomPanArrows? Arrows;
    /// <summary>The view's left edge that shows the point.</summary>
    public float ViewX;

    private int shown = -1;

    protected internal override void OnFrame()
    {
        var count = Point?.WaitingCount ?? 0;
        if (count == shown) return;
        shown = count;
        Badge?.SetActive(count > 0);
        if (Text != null) Text.Text = Words.Format("HomeParcelsWaiting", count);
    }

    public void ShowPoint() => Arrows?.PanTo(ViewX);
}
