using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>An app's icon in the desktop's dock: a click opens its page.</summary>
public sealed class DesktopIcon : Component
{
    public DesktopScreen? Screen;
    public int Index;

    public void Open() => Screen?.Open(Index);
}
