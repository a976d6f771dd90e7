namespace IndieDream.Scenes.Common;

/// <summary>How a button looks: the main choice, a quieter one, a row of a fold-out menu, a small round one.</summary>
public enum ButtonStyle
{
    /// <summary>Orange with white text: confirm, buy, start.</summary>
    Primary,
    /// <summary>Paper with a wood edge: cancel, back, the lesser choice.</summary>
    Secondary,
    /// <summary>A menu row: paper, icon and caption on the left, warms up under the pointer.</summary>
    Row,
    /// <summary>A small round button with an icon or one sign (close, info).</summary>
    Round,
}
