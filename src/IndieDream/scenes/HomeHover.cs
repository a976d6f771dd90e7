using IndieDream.Platform;
using IndieDream.Scenes.Common;

namespace IndieDream.Scenes;

/// <summary>
/// Makes a thing of the room read as clickable: its name plate over it warms to orange and the thing
/// lifts a little while the pointer is on it. Its tip names what the player owns: each shown one of
/// <see cref="Variants"/> adds its own line to <see cref="Tip"/> (the poor bed or the good one, say).
/// </summary>
public sealed class HomeHover : Component
{
    /// <summary>How much the thing grows under the pointer (1 for things painted into the wall).</summary>
    public float Lift = 1.035f;
    public Image? Plate;
    public Label? PlateText;
    public string Tip = "";
    public List<GameObject> Variants = new();
    public List<string> VariantTips = new();
    /// <summary>A stored count the tip ends with (the doses left in the medicine box), written into <see cref="CountText"/>.</summary>
    public string? CountKey;
    public string CountText = "{0}";

    private float lift = 1;

    protected internal override void OnFrame()
    {
        var button = GetComponent<Button>();
        if (button == null) return;
        var state = button.State;
        var hot = state is ButtonState.Hover or ButtonState.Pressed;
        var target = state == ButtonState.Pressed ? 1 + (Lift - 1) * 0.5f : hot ? Lift : 1;
        lift += (target - lift) * GameTime.Step(12);
        GameObject.Scale = new Vec2(lift, lift);
        if (Plate != null) Plate.Color = hot ? Palette.PlateHot : Palette.Plate;
        if (PlateText != null) PlateText.Color = hot ? Palette.Paper : Palette.Ink;
        // The tip is only read while the pointer rests on the thing; build it then, not every frame.
        if (hot) button.Tooltip = CurrentTip();
    }

    /// <summary>The tip with the line of the variant that is shown now.</summary>
    public string CurrentTip()
    {
        var tip = Tip;
        for (var i = 0; i < Variants.Count && i < VariantTips.Count; i++)
        {
            if (Variants[i].ActiveSelf) tip = Join(tip, VariantTips[i]);
        }
        if (CountKey != null) tip = Join(tip, string.Format(CountText, Prefs.GetInt(CountKey)));
        return tip;
    }

    private static string Join(string a, string b) => a.Length > 0 ? a + "\n" + b : b;
}
