namespace IndieDream.Ui;

/// <summary>Scene tags the components look objects up by.</summary>
public static class Tag
{
    /// <summary>Every fold-out menu carries it, so opening one can fold all the others.</summary>
    public const string VerticalLayOut = "VerticalLayOut";

    /// <summary>A pop-up panel (thanks, a confirmation) that Esc closes through its <see cref="CloseBtn"/>.</summary>
    public const string Popup = "Popup";

    /// <summary>Figures the player reads after each click (the development page's forecast): a line that opens keeps off them.</summary>
    public const string KeepInView = "KeepInView";
}
