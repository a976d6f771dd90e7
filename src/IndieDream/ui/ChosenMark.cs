/*
 * Compares each button's label with the stored name every frame, so the marked edge follows a
 * change of name without any call from outside.
 */
using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>Among the offered names, the one the roommate has now keeps an orange edge.</summary>
public sealed class ChosenMark : Component
{
    public static readonly Rgba Chosen = Rgba.Hex("#E8833A");
    public static readonly Rgba Plain = Rgba.Hex("#B98A5E");

    public List<GameObject> Buttons = new();

    protected internal override void OnFrame()
    {
        var name = Prefs.GetString(DayTimeWeek.AweiName);
        foreach (var b in Buttons)
        {
            // The match is on the label's exact text, so two buttons with the same text are both
            // marked.
            var chosen = b.GetComponentInChildren<Label>()?.Text == name;
            if (b.GetComponent<Outline>() is { } edge)
            {
                // Both branches set colour and width, which also takes the mark off the previous
                // choice.
                edge.Color = chosen ? Chosen : Plain;
                edge.Width = chosen ? 4 : 2;
            }
        }
    }
}
