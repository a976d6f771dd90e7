using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes;

namespace IndieDream.Actions;

/// <summary>
/// The doctor's price on the cure button: the sicker the player, the dearer the cure. Worked out
/// each time the button is shown, so the price read on the button is the price paid.
/// </summary>
public sealed class CureMoney : Component
{
    public const int FullPrice = 1000;

    public int Money;

    protected internal override void OnShow()
    {
        Money = PriceNow();
        var label = GetComponent<Label>();
        if (label != null) label.Text = Words.Format("CurePriceText", Money);
    }

    /// <summary>1000 − 10 × health; a health outside 0 .. 100 never makes the cure pay the player.</summary>
    public static int PriceNow() => Math.Clamp(FullPrice - 10 * Prefs.GetInt(Property.Healthy), 0, FullPrice);
}
