namespace IndieDream.Actions;

/// <summary>
/// A clothing item as the player figure wears it: its key, the stem of its drawings (stem + the view's ending), and
/// whether his strides show it as standing side on does (the hat: his head is the same in all three).
/// </summary>
public readonly record struct WornItem(string Key, string Art, bool StridesAsSideOn = false);
