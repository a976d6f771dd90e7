namespace IndieDream.Actions;

/// <summary>
/// What one press would do to money and energy (negative: spent), the cleanliness it costs (negative) and how
/// many minutes it takes, as the action's plan works it out now.
/// </summary>
public readonly record struct ActionCosts(int Money, int Energy, int Minutes, int Clean)
{
    public int Of(ActionChip chip) => chip switch
    {
        ActionChip.Money => Money,
        ActionChip.Energy => Energy,
        ActionChip.Clean => Clean,
        _ => Minutes,
    };
}
