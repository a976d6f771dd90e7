using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// The computer's desktop: one page per app, the dock of app icons under them and the window's title.
/// Exactly one page shows at a time; the desktop reopens on the app the player left it on.
/// </summary>
public sealed class DesktopScreen : Component
{
    /// <summary>The apps' pages, in the order of their icons.</summary>
    public List<GameObject> Pages = new();
    /// <summary>The marks under the icons that say which app is open, in the same order.</summary>
    public List<GameObject> Marks = new();
    public List<string> Titles = new();
    public List<string> TitleIcons = new();
    public Label? Title;
    public Image? TitleIcon;
    public int Current;

    /// <summary>Shows app <paramref name="index"/> and hides the others.</summary>
    public void Open(int index)
    {
        if (index < 0 || index >= Pages.Count) return;
        Current = index;
        for (var i = 0; i < Pages.Count; i++)
        {
            Pages[i].SetActive(i == index);
            if (i < Marks.Count) Marks[i].SetActive(i == index);
        }
        if (Title != null && index < Titles.Count) Title.Text = Titles[index];
        if (TitleIcon != null && index < TitleIcons.Count) TitleIcon.Sprite = TitleIcons[index];
    }

    /// <summary>Opens the app whose page has this name.</summary>
    public void Open(string page) => Open(Pages.FindIndex(p => p.Name == page));
}
