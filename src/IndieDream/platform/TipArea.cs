namespace IndieDream.Platform;

/// <summary>
/// Marks a group of buttons (a menu) whose tips open beside it, never over it: the tip of one row
/// must not hide the group's title or its other rows.
/// </summary>
public sealed class TipArea : Component
{
}
