using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;
using Version = IndieDream.Core.Version;

namespace IndieDream.Scenes.Common;

/// <summary>
/// The settings drawer at the right edge, under the top bar: pushed back, only its pull tab shows;
/// pulled out, the sound switch, the thanks panel and a fresh start (behind a confirmation). Also the
/// thanks panel itself and the version label in the bottom-left corner.
/// </summary>
public static class SettingPanel
{
    /// <summary>Visible width of the drawer while pushed back: the pull tab.</summary>
    public const float TabWidth = 50;
    /// <summary>Visible width while pulled out: the tab and two columns of entries.</summary>
    public const float OpenWidth = 210;
    public const float Top = 84;
    /// <summary>A little wider than it ever shows, so its rounded right end stays off the screen.</summary>
    public static readonly Vec2 DrawerSize = new(230, 270);

    // The middles of the two columns beside the tab; the pan arrow under the drawer leaves room for two rows.
    // The second column keeps its longest caption (界面大小) inside the screen's edge.
    private const float Column = TabWidth + 38;
    private const float Column2 = TabWidth + 112;

    public static Setting Create(SceneKit kit)
    {
        // The drawer's x is measured from the right edge of the screen, as the setting slides it. It lies
        // with the top bar, under the room's menus, so a menu opened near the edge is never cut by the tab.
        var dock = new GameObject("SettingDock", kit.Canvas)
        {
            Position = new Vec2(SceneKit.ScreenWidth, 0),
            Size = new Vec2(0, SceneKit.ScreenHeight),
            Pivot = Vec2.Zero,
            Layer = Layers.Hud,
        };
        var drawer = Widgets.Panel(dock, "Setting", new Vec2(-TabWidth, Top), DrawerSize, Palette.Cream);
        drawer.Pivot = Vec2.Zero;
        drawer.GetComponent<Image>()!.RaycastTarget = true;
        var setting = drawer.Add(new Setting { OpenX = -OpenWidth, ClosedX = -TabWidth });
        drawer.Add(new SoundSource());

        var tabY = DrawerSize.Y / 2;
        var open = Widgets.Button(drawer, "OpenSetting", "", new Vec2(TabWidth / 2 + 2, tabY), new Vec2(40, 64), setting.OpenSetting,
            icon: "settings", style: ButtonStyle.Round, click: Sounds.Pop, tooltip: DialogueLines.One("SettingOpenTip"));
        var close = Widgets.Button(drawer, "CloseSetting", "", new Vec2(TabWidth / 2 + 2, tabY), new Vec2(40, 64), setting.CloseSetting,
            icon: "close", style: ButtonStyle.Round, click: Sounds.Close, tooltip: DialogueLines.One("SettingCloseTip"));
        close.GameObject.SetActive(false);
        setting.SettingOpenBtn = open.GameObject;
        setting.SettingCloseBtn = close.GameObject;
        var seam = new GameObject("Seam", drawer) { Position = new Vec2(TabWidth + 1, tabY), Size = new Vec2(2, DrawerSize.Y - 40) };
        seam.Add(new Image { Color = Palette.Edge.WithAlpha(0.5f), RaycastTarget = false, Lit = false });

        var sound = Item(drawer, "ChangeAudiosStatus", null, DialogueLines.One("SettingSound"), 48, setting.ChangeAudiosStatus, null);
        setting.AudioButton = sound.GetComponent<IndieDream.Platform.Button>();
        setting.AudioOnTip = DialogueLines.One("SettingSoundOn");
        setting.AudioOffTip = DialogueLines.One("SettingSoundOff");
        setting.OpenAudio = Widgets.Icon(sound, Icons.Sprite("sound_on") ?? "icons/sound_on", new Vec2(27, 27), new Vec2(34, 34), "OpenAudio").GameObject;
        setting.CloseAudio = Widgets.Icon(sound, Icons.Sprite("sound_off") ?? "icons/sound_off", new Vec2(27, 27), new Vec2(34, 34), "CloseAudio").GameObject;
        setting.CloseAudio.SetActive(false);

        setting.ThanksPanel = Thanks(kit.Canvas);
        Item(drawer, "OpenThanksPanel", "thanks", DialogueLines.One("SettingThanks"), 132, setting.OpenThanksPanel, null);

        // The interface scale: the button shows the scale now and a press takes the next step.
        var scale = Item(drawer, nameof(Setting.ChangeUiScale), null, DialogueLines.One("SettingUiScale"), 48, setting.ChangeUiScale,
            DialogueLines.One("SettingUiScaleTip"), Column2);
        setting.UiScaleText = Widgets.Caption(scale, "Percent", "100%", new Vec2(27, 27), new Vec2(52, 30), 17, Palette.Ink);

        // The question about deleting everything stands alone: the drawer goes back behind its veil, so none of
        // its buttons looks as if it could still be pressed.
        var confirm = RestartConfirm(kit.Canvas);
        Item(drawer, "AskRestart", "restart", DialogueLines.One("SettingRestartShort"), 132, () =>
        {
            setting.CloseSetting();
            confirm.SetActive(true);
        }, DialogueLines.One("SettingRestart"), Column2);

        VersionLabel(kit.Canvas);
        return setting;
    }

    // One entry of the drawer's column: a round button and its caption under it.
    private static GameObject Item(GameObject drawer, string name, string? icon, string caption, float y, Action onClick, string? tip,
        float column = Column)
    {
        var button = Widgets.Button(drawer, name, "", new Vec2(column, y - 10), new Vec2(54, 54), onClick, icon: icon, style: ButtonStyle.Round,
            click: Sounds.Click, tooltip: tip);
        Widgets.Caption(drawer, name + "Caption", caption, new Vec2(column, y + 34), new Vec2(84, 26), 20, Palette.InkSoft);
        return button.GameObject;
    }

    /// <summary>The thanks panel: who made the game and who helped, closed with one button.</summary>
    public static GameObject Thanks(GameObject canvas)
    {
        var size = new Vec2(640, 380);
        var (root, card, close) = PanelParts.Popup(canvas, "ThanksPanel", DialogueLines.One("ThanksTitle"), size, Palette.Teal);
        var icon = Icons.Sprite("thanks");
        if (icon != null) Widgets.Icon(card, icon, new Vec2(size.X / 2 - 90, 44), new Vec2(36, 36), "TitleIcon");
        var text = Widgets.Caption(card, "Content", DialogueLines.One("ThanksText"), new Vec2(size.X / 2, 182), new Vec2(size.X - 80, 200), 21,
            Palette.Ink, TextAlign.Left, wrap: true);
        text.VerticalAlign = 0;
        Widgets.Button(card, "CloseForInactive", DialogueLines.One("ThanksClose"), new Vec2(size.X / 2, size.Y - 46), new Vec2(170, 56),
            close.CloseForInactive, icon: "check");
        return root;
    }

    // Deleting every bit of progress is one click from the drawer: ask first.
    private static GameObject RestartConfirm(GameObject canvas)
    {
        var size = new Vec2(600, 300);
        var (root, card, close) = PanelParts.Popup(canvas, "RestartConfirm", DialogueLines.One("SettingRestart"), size, Palette.Rose);
        Widgets.Caption(card, "Text", DialogueLines.One("RestartConfirmText"), new Vec2(size.X / 2, 132), new Vec2(size.X - 80, 110), 21,
            Palette.Ink, TextAlign.Left, wrap: true);
        var restart = root.Add(new Restart());
        Widgets.Button(card, "CloseForInactive", DialogueLines.One("RestartConfirmNo"), new Vec2(size.X / 2 - 140, size.Y - 50), new Vec2(220, 56),
            close.CloseForInactive, style: ButtonStyle.Secondary);
        Widgets.Button(card, "RestartGame", DialogueLines.One("RestartConfirmYes"), new Vec2(size.X / 2 + 140, size.Y - 50), new Vec2(240, 56),
            restart.RestartGame, icon: "restart");
        return root;
    }

    /// <summary>The version label, quiet in the bottom-left corner (the way out of the home sits bottom right).</summary>
    public static Label VersionLabel(GameObject canvas)
    {
        var label = Widgets.Caption(canvas, "Version", "", new Vec2(10 + 105, SceneKit.ScreenHeight - 16), new Vec2(210, 26), 20,
            Palette.Paper.WithAlpha(0.85f), TextAlign.Left);
        label.GameObject.Layer = Layers.Hud;
        label.GameObject.Add(new Outline { Color = Palette.Ink.WithAlpha(0.6f), Width = 1 });
        label.GameObject.Add(new Version());
        return label;
    }
}
