using System.Globalization;
using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// The hint under a text field: once the field holds as many characters as it takes, the hint says so
/// with the limit, so a keystroke that adds nothing is never a mystery.
/// </summary>
public sealed class InputLimitHint : Component
{
    public InputField? Field;
    public Label? Hint;
    /// <summary>What the hint says while there is room.</summary>
    public string Normal = "";
    /// <summary>What it says at the limit, "{0}" standing for the limit.</summary>
    public string Full = "{0}";
    public Rgba NormalColor;
    public Rgba FullColor;

    private bool? shownFull;

    protected internal override void OnShow() => shownFull = null;

    protected internal override void OnFrame()
    {
        if (Field == null || Hint == null) return;
        var full = Field.Text.Length >= Field.CharacterLimit;
        if (full == shownFull) return;
        shownFull = full;
        Hint.Text = full ? string.Format(CultureInfo.InvariantCulture, Full, Field.CharacterLimit) : Normal;
        Hint.Color = full ? FullColor : NormalColor;
    }
}
