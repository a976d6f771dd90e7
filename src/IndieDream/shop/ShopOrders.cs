using IndieDream.Platform;
using IndieDream.Scenes;

namespace IndieDream.Shop;

/// <summary>A line that tracks the orders: how many parcels are on their way and how many wait at home (the shop's header, the phone).</summary>
public sealed class ShopOrders : Component
{
    public Label? Text;
    /// <summary>The lines sections of the line with its two numbers, and of the line when nothing is ordered.</summary>
    public string Format = "ShopSummary";
    public string NoneText = "ShopSummaryNone";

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
        Text.Text = counts == (0, 0) ? DialogueLines.One(NoneText) : Words.Format(Format, counts.Coming, counts.Waiting);
    }
}
