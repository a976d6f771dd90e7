using System.Globalization;
using IndieDream.Platform;

namespace IndieDream.Actions;

/// <summary>The line under the dice: that they are rolling, then how the throw went.</summary>
public sealed class DiceResultText : Component
{
    public RollDice? Dice;
    public string RollingText = "";
    public string WonFormat = "{0}";
    public string LostFormat = "{0}";

    protected internal override void OnFrame()
    {
        var label = GetComponent<Label>();
        if (label == null || Dice == null) return;
        var text = Dice.IsBusy ? RollingText
            : Dice.LastWon is { } won ? string.Format(CultureInfo.InvariantCulture, won ? WonFormat : LostFormat, Dice.LastSum)
            : "";
        if (label.Text != text) label.Text = text;
    }
}
