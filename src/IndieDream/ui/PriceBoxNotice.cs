using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// Beside a price box: when typing ran past the digits the box takes, a warning says the price was cut, so the
/// player never publishes or asks a price other than the one they meant without knowing it.
/// </summary>
public sealed class PriceBoxNotice : Component
{
    public GameObject? CautionCanvas_Go;
    public string Text = "";

    private int seen;

    protected internal override void OnFrame()
    {
        var field = GameObject.GetComponent<InputField>();
        if (field == null || field.CutCount == seen) return;
        seen = field.CutCount;
        if (CautionCanvas_Go != null && Text.Length > 0) CautionCanvas.ShowCaution(CautionCanvas_Go, Text);
    }
}
