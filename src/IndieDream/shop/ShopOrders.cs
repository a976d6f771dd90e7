using IndieDream.Platform;
using IndieDream.Scenes;

namespace IndieDream.Shop;

/// <summary>The shop's header line: how many parcels are on their way and how many wait at home.</summary>
public sealed class ShopOrders : Component
{
    public Label? Text;

    private (int, int)? shown;

    protected internal override void OnShow() => Refresh();

    // A purchase changes the counts while the page is up; nine keys a frame are nothing to read.
    protected internal override void OnFrame() => Refresh();

    public void Refresh()
    {
        if (Text == null) return;
        var counts = Goods.Parcels();
        if (counts == shown) return;
        shown = counts;
        Text.Text = counts == (0, 0) ? DialogueLines.One("ShopSummaryNone") : Words.Format("ShopSummary", counts.Coming, counts.Waiting);
    }
}
