using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Minigames;

/// <summary>
/// A tap on a machine's play field: the press of the pointer in the frame it goes down, over the field
/// (not over a button drawn on it, such as the pause button).
/// </summary>
public static class ArcadeInput
{
    /// <summary>
    /// A machine's shot this frame: without money it is refused with the warning and the game ends (the money check
    /// comes before every shot, so money never goes below 0); otherwise the screen point of a tap on the field.
    /// </summary>
    public static Vec2? Shot(GameObject? field, GameObject? caution, Func<bool> endGame)
    {
        if (MoneyProperty.GetMoney() <= 0)
        {
            if (caution != null) CautionCanvas.ShowCaution(caution, CautionWord.NotEnoughMoney);
            endGame();
            return null;
        }
        return Tapped(field, out var at) ? at : null;
    }

    public static bool Tapped(GameObject? field, out Vec2 at)
    {
        var engine = Engine.Current;
        at = engine.Input.Pointer;
        if (field == null || !engine.Input.LeftPressed) return false;
        var hit = engine.Ui.Hit;
        return hit != null && (ReferenceEquals(hit, field) || hit.GetComponentInParent<Button>()?.GameObject == field);
    }
}
