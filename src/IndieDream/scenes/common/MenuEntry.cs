using IndieDream.Platform;

namespace IndieDream.Scenes.Common;

/// <summary>
/// One row of a fold-out menu. <see cref="Name"/> is the handler's name (the button calling
/// CookBySelf is "CookBySelf"); <see cref="Tip"/> says on hover what the action costs and gives.
/// <see cref="Click"/> is played on press by the row itself; leave it empty when the handler plays its own sound.
/// </summary>
public sealed record MenuEntry(string Name, string Caption, string? Icon = null, Action? OnClick = null, string? Tip = null,
    SoundClip? Click = null)
{
    /// <summary>The row's own height, where it needs more than its kind's (an action that may show a reason on a line of its own).</summary>
    public float? Height { get; init; }
}
