namespace IndieDream.Platform;

/// <summary>
/// Keeps its object's label showing what <see cref="Read"/> gives: read when the label comes into
/// view and on every frame it is shown, and set only when it changed. A builder binds a label to a
/// value that lives elsewhere (a stored name, a count, the date) instead of reading the value while
/// the scene is built, before whoever owns it has set it. Made by <see cref="Label.Bind"/>.
/// </summary>
public sealed class BoundText : Component
{
    public Func<string>? Read;

    private string? shown;

    protected internal override void OnShow() => Refresh();

    protected internal override void OnFrame() => Refresh();

    /// <summary>Reads the value now and shows it if it changed.</summary>
    public void Refresh()
    {
        if (Read == null || GetComponent<Label>() is not { } label) return;
        var text = Read();
        if (text == shown) return;
        shown = text;
        label.Text = text;
    }
}
