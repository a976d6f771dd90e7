using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>Keeps "/" out of a name input: names are stored inside "/"-separated records.</summary>
public sealed class InputFieldAssert : Component
{
    protected internal override void OnFrame()
    {
        var field = GameObject.GetComponent<InputField>();
        if (field == null || !field.Text.Contains('/')) return;
        field.SetText(field.Text.Replace("/", ""));
    }
}
