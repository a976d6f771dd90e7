using IndieDream.Platform;

namespace IndieDream.Actions;

/// <summary>
/// What the player figure wears: each clothing item he owns is a layer over his figure (its own drawing for each of
/// his views), shown exactly when its key reads 1, as the room shows the same items on its shelf and hooks. It looks
/// at the keys whenever the figure comes into view, and again when a parcel he opens holds one of them.
/// </summary>
public sealed class Outfit : Component
{
    /// <summary>
    /// The items he can wear, in the order they are put on (trousers and shoes under the shirt's hem, the ring over
    /// the hand, the hat last), each with the stem of its drawings: stem + the view's ending, under people/wear/.
    /// </summary>
    public static readonly IReadOnlyList<WornItem> Items = new WornItem[]
    {
        new(ObjectForCham.CoolKuzi, "people/wear/kuzi"),
        new(ObjectForCham.CoolShoe, "people/wear/shoe"),
        new(ObjectForCham.CoolShirt, "people/wear/shirt"),
        new(ObjectForCham.Ring, "people/wear/ring"),
        new(ObjectForCham.Hat, "people/wear/hat", StridesAsSideOn: true),
    };

    /// <summary>The drawing of <paramref name="item"/> for the view whose pictures end in <paramref name="ending"/> ("", "_side", "_walk1"...).</summary>
    public static string ArtFor(WornItem item, string ending) =>
        item.Art + (item.StridesAsSideOn && ending.StartsWith(StrideEnding, StringComparison.Ordinal) ? SideOnEnding : ending);

    /// <summary>How the names of the side-on drawings and the strides' end.</summary>
    public const string SideOnEnding = "_side", StrideEnding = "_walk";

    /// <summary>The layer of each item, by its key.</summary>
    public Dictionary<string, GameObject> Layers = new(StringComparer.Ordinal);

    protected internal override void OnShow() => Refresh();

    /// <summary>Shows the layer of every item owned and hides the others.</summary>
    public void Refresh()
    {
        foreach (var (key, layer) in Layers) layer.SetActive(Prefs.GetInt(key) == 1);
    }

    /// <summary>True when the figure shows the item under <paramref name="key"/>.</summary>
    public bool Wears(string key) => Layers.TryGetValue(key, out var layer) && layer.ActiveSelf;
}
