using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Scenes.Common;

/// <summary>
/// The templates scenes hand to their components: the warning, the dialogue bubble, the action flash
/// and the tip. Each is a detached tree (not in any scene); a copy goes into the running scene, and
/// warnings and bubbles then move themselves to the kept-alive root. Bubbles open along the bottom
/// edge or in an upper corner, clear of what was just clicked; warnings high in the middle (stacking
/// down when several are up).
/// </summary>
public static partial class Templates
{
    public static readonly Vec2 CautionSize = new(660, 104);
    public static readonly Vec2 CautionPosition = new(640, 138);
    public static readonly Vec2 BubbleSize = new(640, 164);
    public static readonly Vec2 BubblePosition = new(640, 596);
    public static readonly Vec2 TipSize = new(560, 250);

    /// <summary>The warning: a rounded panel, a warning sign, the text and a clear DialogueLines.One("GotIt") confirm button.</summary>
    public static GameObject Caution()
    {
        var root = new GameObject("CautionCanvas")
        {
            IsCanvas = true,
            Layer = Layers.Caution,
            Position = CautionPosition,
            Size = CautionSize,
            Scale = Vec2.Zero,
        };
        root.Add(new Image { Color = Palette.Paper, CornerRadius = Widgets.PanelRadius, Lit = false });
        root.Add(new Outline { Color = Palette.Mustard, Width = 3 });
        root.Add(new SoundSource());
        var caution = root.Add(new CautionCanvas { AwakeClip = Sounds.Warning, ConfirmClip = Sounds.Confirm });
        caution.cautionCanvas = root;
        root.Add(new Overlay());
        root.Add(new FocusScope());

        // The text comes first among the labels: the warning writes into the first one it finds.
        Widgets.Caption(root, "Text", "", new Vec2(96 + 206, CautionSize.Y / 2), new Vec2(412, CautionSize.Y - 16), 24,
            Palette.Ink, TextAlign.Left, wrap: true);
        // What the check wanted and what the player has, under the text when the check has a number.
        Widgets.Caption(root, CautionCanvas.Detail, "", new Vec2(96 + 206, CautionSize.Y - 30), new Vec2(412, 30), 20, Palette.InkSoft,
            TextAlign.Left).GameObject.SetActive(false);

        var sign = new GameObject("Sign", root) { Position = new Vec2(52, CautionSize.Y / 2), Size = new Vec2(56, 56) };
        sign.Add(new Image { Color = Palette.Mustard, CornerRadius = 28, Lit = false });
        var icon = Icons.Sprite("info");
        if (icon != null) Widgets.Icon(sign, icon, new Vec2(28, 28), new Vec2(36, 36));
        else Widgets.Caption(sign, "Mark", "!", new Vec2(28, 27), new Vec2(56, 56), 34, Palette.Paper);

        Widgets.Button(root, "Cancel", DialogueLines.One("GotIt"), new Vec2(CautionSize.X - 84, CautionSize.Y / 2), new Vec2(132, 54), caution.Cancel,
            icon: "check", style: ButtonStyle.Primary);
        return root;
    }

    /// <summary>The dialogue bubble: a panel, the speaker's name plate "ChatName", the line and a close button.</summary>
    public static GameObject Bubble()
    {
        var root = new GameObject("ChatImageCanvas")
        {
            IsCanvas = true,
            Layer = Layers.Bubble,
            Position = BubblePosition,
            Size = BubbleSize,
            Scale = Vec2.Zero,
        };
        // Only the close button catches the pointer: a click on the panel reaches the room under it.
        root.Add(new Image { Color = Palette.Paper, CornerRadius = 22, Lit = false, RaycastTarget = false });
        root.Add(new Outline { Color = Palette.Wood, Width = 3 });
        root.Add(new SoundSource());
        var chat = root.Add(new ChatImage { CloseClip = Sounds.Close });
        root.Add(new BubblePlacement());
        root.Add(new Overlay());
        chat.chatImageCanvas = root;

        // The name plate straddles the top edge, like a tab.
        var plate = new GameObject("ChatName", root) { Position = new Vec2(118, 2), Size = new Vec2(176, 44) };
        plate.Add(new Image { Color = Palette.Teal, CornerRadius = 22, Lit = false, RaycastTarget = false });
        plate.Add(new Label { Text = "", FontSize = 22, Color = Palette.Paper });

        var text = Widgets.Caption(root, "ChatText", "", new Vec2(BubbleSize.X / 2 - 14, BubbleSize.Y / 2 + 12), new Vec2(BubbleSize.X - 100, BubbleSize.Y - 52),
            22, Palette.Ink, TextAlign.Left, wrap: true);

        // The player's own face beside the player's lines, in what the player wears.
        var portrait = new GameObject("Portrait", root) { Position = new Vec2(66, BubbleSize.Y / 2 + 14), Size = new Vec2(84, 84) };
        GameObject Layer(string name, string sprite)
        {
            var o = new GameObject(name, portrait) { Position = portrait.Size * 0.5f, Size = portrait.Size };
            o.Add(new Image { Sprite = sprite, RaycastTarget = false, Lit = false });
            return o;
        }
        Layer("Face", "people/player_avatar");
        var shirt = Layer("Shirt", "people/avatar_shirt");
        var hat = Layer("Hat", "people/avatar_hat");
        portrait.SetActive(false);
        root.Add(new SpeakerPortrait { Portrait = portrait, HatGo = hat, ShirtGo = shirt, SpeakerName = plate.GetComponent<Label>(), Text = text });

        Widgets.Button(root, "Close", "×", new Vec2(BubbleSize.X - 30, 30), new Vec2(40, 40), chat.Close, icon: "close", style: ButtonStyle.Round,
            fontSize: 26);
        return root;
    }

    /// <summary>The flash after an action: the whole screen darkens to black and clears again.</summary>
    public static GameObject Flash()
    {
        var root = new GameObject("FlashCanvas")
        {
            IsCanvas = true,
            Layer = Layers.Flash,
            Pivot = Vec2.Zero,
            Size = new Vec2(1280, 720),
        };
        // It never catches the pointer: the player may click on while the screen clears.
        root.Add(new Image { Color = Palette.Navy.WithAlpha(0), RaycastTarget = false, Lit = false });
        var flash = root.Add(new FlashAfterAcitve());
        flash.FlashCanvas = root;
        return root;
    }

    /// <summary>The tip pop-up: a panel with the tip text in "Content" and a button that closes it.</summary>
    public static GameObject Tip()
    {
        var root = new GameObject("TipCanvas")
        {
            IsCanvas = true,
            Layer = Layers.Tip,
            Position = new Vec2(640, 360),
            Size = TipSize,
        };
        root.Add(new Image { Color = Palette.Paper, CornerRadius = Widgets.PanelRadius, Lit = false });
        root.Add(new Outline { Color = Palette.Teal, Width = 3 });
        Widgets.Caption(root, "Content", "", new Vec2(TipSize.X / 2, 104), new Vec2(TipSize.X - 56, 160), 22, Palette.Ink, TextAlign.Left, wrap: true);
        var close = root.Add(new CloseBtn { DestroyObject = root, CloseClip = Sounds.Close });
        root.Add(new SoundSource());
        Widgets.Button(root, "CloseForDestroy", DialogueLines.One("GotIt"), new Vec2(TipSize.X / 2, TipSize.Y - 42), new Vec2(150, 52), close.CloseForDestroy,
            icon: "check");
        return root;
    }
}
