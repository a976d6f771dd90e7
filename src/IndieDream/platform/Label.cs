namespace IndieDream.Platform;

/// <summary>A text label drawn inside the object's rectangle.</summary>
public sealed class Label : Component
{
    private string text = "";

    /// <summary>
    /// The game's last word on every text it shows (a label's, a tip's): a name the player gave
    /// someone replaces the one the texts were written with, whenever the text is shown.
    /// </summary>
    public static Func<string, string>? ShownText { get; set; }

    /// <summary>The text as shown: what was set, through <see cref="ShownText"/> unless <see cref="Verbatim"/>.</summary>
    public string Text
    {
        get => Verbatim ? text : Show(text);
        set => text = value ?? "";
    }

    /// <summary>Shown exactly as set: a name offered for choosing is not replaced by the name chosen.</summary>
    public bool Verbatim;

    internal static string Show(string raw) => ShownText is { } show && raw.Length > 0 ? show(raw) : raw;

    public float FontSize = 22;
    public Rgba Color = Rgba.Hex("#3B2F2F");
    public TextAlign Align = TextAlign.Center;
    /// <summary>0 top, 0.5 middle, 1 bottom.</summary>
    public float VerticalAlign = 0.5f;
    public bool Wrap;
    public float LineSpacing = 1.25f;
    public bool RaycastTarget;

    /// <summary>
    /// Shows what <paramref name="read"/> gives, read when shown and each frame after, instead of a text
    /// fixed when the label was made; the label's object gets a <see cref="BoundText"/>. Binding again replaces the reading.
    /// </summary>
    public Label Bind(Func<string> read)
    {
        var bound = GetComponent<BoundText>() ?? GameObject.Add(new BoundText());
        bound.Read = read;
        if (GameObject.IsShown) bound.Refresh();
        return this;
    }
}
