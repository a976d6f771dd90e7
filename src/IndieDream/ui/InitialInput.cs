using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>Starts a text input empty, whatever the scene put into it.</summary>
public sealed class InitialInput : Component
{
    protected internal override void OnFirstFrame() => GameObject.GetComponent<InputField>()?.SetText("");
}
