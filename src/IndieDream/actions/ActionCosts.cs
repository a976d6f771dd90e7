namespace IndieDream.Actions;

/// <summary>
/// What one press would do to money and energy (negative: spent), the health and cleanliness it costs (negative) and how
/// many minutes it takes, as the action's plan works it out now.
/// </summary>
public readonly record struct ActionCosts(int Money, int Energy, int Minutes, int Clean, int Health = 0)
{
    public int Of(ActionChip chip) => chip switch
    {
        ActionChip.Money => Money,
        ActionChip.Energy => Energy,
        ActionChip.Clean => Clean,
        ActionChip.Health => Health,
        _ => Minutes,
    };
}
