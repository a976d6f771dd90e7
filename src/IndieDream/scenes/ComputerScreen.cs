using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// The computer's screen, laid out like a desktop: a window with the open app's title and a close
/// button, the app's page, and the dock of app icons along the bottom. Every place with a computer
/// (both homes, the studio) opens the same screen from the thing the player clicks.
/// </summary>
public static class ComputerScreen
{
    public const string Name = "ComputerMenu";
    public static readonly Vec2 Size = new(1030, 624);
    /// <summary>Each app's page: the window between its title bar and the dock.</summary>
    public static readonly Vec2 PageSize = new(998, 452);

    private const float TitleBar = 52;
    private const float DockHeight = 96;
    private const float IconWidth = 112;

    /// <summary>Builds the screen on the scene's canvas; clicking <paramref name="opener"/> turns it on.</summary>
    public static DesktopScreen AddTo(SceneKit kit, GameObject opener)
    {
        var panel = new GameObject(Name, kit.Canvas)
        {
            Tag = Tag.VerticalLayOut,
            IsCanvas = true,
            Layer = Layers.Menu,
            // Under the top bar, leaving the way out at the bottom right and the settings tab free.
            Position = new Vec2(30 + Size.X / 2, 76 + Size.Y / 2 + 6),
            Size = Size,
            Scale = Vec2.Zero,
        };
        // A light wallpaper, so the pages and the dock read as paper laid on a desk.
        panel.Add(new Image { Color = Rgba.Hex("#FBEBD8"), GradientBottom = Rgba.Hex("#F1D6B8"), CornerRadius = Widgets.PanelRadius, Lit = false });
        panel.Add(new Outline { Color = Palette.Edge, Width = 3 });
        var layout = panel.Add(new ShowVerticalLayOut());
        var screen = panel.Add(new DesktopScreen());

        var bar = new GameObject("TitleBar", panel) { Position = new Vec2(Size.X / 2, TitleBar / 2 + 4), Size = new Vec2(Size.X - 16, TitleBar - 4) };
        bar.Add(new KeepClear { Soft = true });
        bar.Add(new Image { Color = Palette.Paper, CornerRadius = 14, Lit = false });
        screen.TitleIcon = Widgets.Icon(bar, "icons/computer", new Vec2(30, (TitleBar - 4) / 2), new Vec2(30, 30), "TitleIcon");
        screen.Title = Widgets.Caption(bar, "Title", "", new Vec2(54 + 200, (TitleBar - 4) / 2), new Vec2(400, 40), 24, Palette.Ink, TextAlign.Left);
        var close = panel.Add(new CloseBtn { VerticleObject = panel, CloseClip = Sounds.Close });
        var closeButton = Widgets.Button(panel, nameof(CloseBtn.CloseForVerticle), "×", new Vec2(Size.X - 34, TitleBar / 2 + 4), new Vec2(40, 40),
            close.CloseForVerticle, "close", ButtonStyle.Round, fontSize: 26, tooltip: DialogueLines.One("ComputerPanelClose"));
        layout.SonBtn.Add(closeButton.GameObject);

        var pageCentre = new Vec2(Size.X / 2, TitleBar + 8 + PageSize.Y / 2);
        var dockWidth = DesktopApps.All.Count * IconWidth + 24;
        var dock = new GameObject("Dock", panel) { Position = new Vec2(Size.X / 2, Size.Y - DockHeight / 2 - 8), Size = new Vec2(dockWidth, DockHeight) };
        dock.Add(new KeepClear { Soft = true });
        dock.Add(new Image { Color = Palette.Paper.WithAlpha(0.86f), CornerRadius = 24, Lit = false });
        dock.Add(new Outline { Color = Palette.Edge, Width = 2 });

        var icons = new List<Image>();
        for (var i = 0; i < DesktopApps.All.Count; i++)
        {
            var app = DesktopApps.All[i];
            var lines = DialogueLines.Get(app.Id);
            var page = new GameObject(app.PageName, panel) { Position = pageCentre, Size = PageSize };
            if (app.Build != null) app.Build(page, kit);
            else NotInstalled(page, app, lines);
            screen.Pages.Add(page);
            screen.Titles.Add(lines[0]);
            screen.TitleIcons.Add("icons/" + app.Icon);

            var icon = Widgets.Button(dock, app.Id, "", new Vec2(12 + IconWidth * (i + 0.5f), DockHeight / 2), new Vec2(IconWidth - 12, DockHeight - 10),
                style: ButtonStyle.Secondary, click: Sounds.Click, tooltip: lines[1]);
            // The icon sits on a flat tile that only warms under the pointer.
            icon.GameObject.GetComponent<Image>()!.Color = Palette.Paper.WithAlpha(0f);
            icon.GameObject.GetComponent<Outline>()!.Width = 0;
            var picture = Widgets.Icon(icon.GameObject, "icons/" + app.Icon, new Vec2((IconWidth - 12) / 2, 30), new Vec2(46, 46));
            icons.Add(picture);
            Widgets.Caption(icon.GameObject, "Name", lines[0], new Vec2((IconWidth - 12) / 2, 68), new Vec2(IconWidth - 8, 26), 20,
                app.Build != null ? Palette.Ink : Palette.InkSoft);
            if (app.Build == null) picture.Color = new Rgba(1, 1, 1, 0.5f);
            var mark = new GameObject("Open", icon.GameObject) { Position = new Vec2((IconWidth - 12) / 2, DockHeight - 12), Size = new Vec2(28, 6) };
            mark.Add(new Image { Color = Palette.Accent, CornerRadius = 3, Lit = false, RaycastTarget = false });
            screen.Marks.Add(mark);
            var opens = icon.GameObject.Add(new DesktopIcon { Screen = screen, Index = i });
            icon.OnClick += opens.Open;
        }
        screen.Open(0);
        panel.SetActive(false);

        var button = opener.GetComponent<UiButton>() ?? opener.Add(new UiButton());
        var pop = opener.Add(new ButtonSound { Clip = Sounds.Pop });
        button.OnClick = pop.Play;
        button.OnClick += layout.Open;
        return screen;
    }

    /// <summary>The page of an app still to come: its icon faded, its name, and that it is not installed yet.</summary>
    private static void NotInstalled(GameObject page, DesktopApp app, IReadOnlyList<string> lines)
    {
        var card = Widgets.Panel(page, "NotInstalled", new Vec2(PageSize.X / 2, PageSize.Y / 2), new Vec2(580, 300), Palette.Paper);
        var icon = Widgets.Icon(card, "icons/" + app.Icon, new Vec2(290, 78), new Vec2(88, 88));
        icon.Color = new Rgba(1, 1, 1, 0.55f);
        Widgets.Caption(card, "Name", lines[0], new Vec2(290, 150), new Vec2(540, 40), 28, Palette.Ink);
        Widgets.Caption(card, "State", DialogueLines.One("DesktopNotInstalled"), new Vec2(290, 192), new Vec2(540, 32), 22, Palette.Accent);
        Widgets.Caption(card, "Intro", lines.Count > 2 ? lines[2] : "", new Vec2(290, 244), new Vec2(540, 60), 20, Palette.InkSoft, wrap: true);
    }
}
