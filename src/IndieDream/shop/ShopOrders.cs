using IndieDream.Platform;

namespace IndieDream.Shop;

/// <summary>A line that tracks the orders: how many parcels are on their way and how many wait at home (the shop's header, the phone).</summary>
public sealed class ShopOrders : Component
{
    public Label? Text;
    /// <summary>The line with its two numbers ("{0}" on their way, "{1}" waiting), then the line when nothing is ordered.</summary>
    public List<string> Lines = new();

    private (int, int)? shown;

    protected internal override void OnShow() => Refresh();

    // A purchase or an action changes the counts while the line is up; a quarter of a second late is soon enough.
    protected internal override void OnFrame()
    {
        if (Platform.GameTime.Frame % 15 == 0) Refresh();
    }

    public void Refresh()
    {
        if (Text == null) return;
        var counts = Goods.Parcels();
        if (counts == shown) return;
        shown = counts;
        if (Lines.Count < 2) return;
        Text.Text = counts == (0, 0) ? Lines[1] : string.Format(System.Globalization.CultureInfo.InvariantCulture, Lines[0], counts.Coming, counts.Waiting);
    }
}
