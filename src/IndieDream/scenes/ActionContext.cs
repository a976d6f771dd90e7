using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;

namespace IndieDream.Scenes;

/// <summary>
/// What every action button of a scene is wired to: the scene's attributes, clock and money, and the
/// warning, bubble and flash templates.
/// </summary>
public sealed class ActionContext
{
    public required Property Property { get; init; }
    public required DayTimeWeek DayTimeWeek { get; init; }
    public required MoneyProperty Money { get; init; }
    public required GameObject CautionCanvas_Go { get; init; }
    public required GameObject ChatImageCanvas { get; init; }
    public required GameObject FlashAfterAcitve { get; init; }
    /// <summary>The development panel, for the buttons that work on the game in progress.</summary>
    public Develop? Develop { get; init; }
}
