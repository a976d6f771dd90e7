using System.Globalization;
using IndieDream.Platform;

namespace IndieDream.Actions;

/// <summary>
/// The dice on the dice table's panel. While <see cref="Ifstart"/> holds, both faces change every frame;
/// after a second they stop, and the pair they show is the throw. The bet on it is settled by the
/// button that placed it, half a second later.
/// </summary>
public sealed class RollDice : Component
{
    /// <summary>How long the dice roll before they come to rest.</summary>
    public const float RollSeconds = 1.0f;

    public Label? Num1;
    public Label? Num2;
    public bool Ifstart;
    public float timer;

    /// <summary>Bets placed on the throw in the air and not yet settled.</summary>
    internal int Bets;
    /// <summary>How the last settled throw went, for the panel's result line.</summary>
    public bool? LastWon { get; internal set; }
    public int LastSum { get; internal set; }

    /// <summary>A throw is in the air or waits to be settled.</summary>
    public bool IsBusy => Ifstart || Bets > 0;

    protected internal override void OnFrame()
    {
        if (!Ifstart) return;
        if (Num1 != null) Num1.Text = GameRandom.Range(1, 7).ToString(CultureInfo.InvariantCulture);
        if (Num2 != null) Num2.Text = GameRandom.Range(1, 7).ToString(CultureInfo.InvariantCulture);
        timer += GameTime.Delta;
        if (timer >= RollSeconds)
        {
            Ifstart = false;
            timer = 0;
        }
    }

    /// <summary>The face a die shows; a face that is not a number counts as none.</summary>
    public int Face(Label? die) =>
        die != null && int.TryParse(die.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
