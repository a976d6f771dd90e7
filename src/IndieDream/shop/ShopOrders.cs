using System.Globalization;
using IndieDream.Platform;

namespace IndieDream.Shop;

/// <summary>A line that tracks the orders: how many parcels are on their way and how many wait at home (the shop's header, the phone).</summary>
public sealed class ShopOrders : Component
{
    public Label? Text;
    /// <summary>The line with its two numbers ("{0}" on the way, "{1}" waiting), and the line when nothing is ordered; the builder reads both from their sections.</summary>
    public string Format = "{0} {1}";
    public string NoneText = "";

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
        Text.Text = counts == (0, 0) ? NoneText : string.Format(CultureInfo.InvariantCulture, Format, counts.Coming, counts.Waiting);
    }
}
