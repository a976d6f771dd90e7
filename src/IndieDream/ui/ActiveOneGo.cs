using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>A button that shows one object.</summary>
public sealed class ActiveOneGo : Component
{
    public GameObject? Go;

    public void Open() => Go?.SetActive(true);
}
