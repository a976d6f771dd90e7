using IndieDream.Platform;

namespace IndieDream.Minigames;

/// <summary>
/// A tap on a machine's play field: the press of the pointer in the frame it goes down, over the field
/// (not over a button drawn on it, such as the pause button).
/// </summary>
public static class ArcadeInput
{
    public static bool Tapped(GameObject? field, out Vec2 at)
    {
        var engine = Engine.Current;
        at = engine.Input.Pointer;
        if (field == null || !engine.Input.LeftPressed) return false;
        var hit = engine.Ui.Hit;
        return hit != null && (ReferenceEquals(hit, field) || hit.GetComponentInParent<Button>()?.GameObject == field);
    }
}
