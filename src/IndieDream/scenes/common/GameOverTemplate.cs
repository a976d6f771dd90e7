/*
 * Builds the game-over screen as a parentless object and returns it, so the caller decides where
 * it hangs. A full-size canvas on the modal layer holds a nearly opaque image that takes the
 * pointer, and a centred card on it carries the texts and the button. The Core.GameOver component
 * on the root ties them together.
 */
using IndieDream.Platform;

namespace IndieDream.Scenes.Common;

public static partial class Templates
{
    /// <summary>
    /// The game-over screen: covers the whole scene, says why the game ended, and offers only a fresh
    /// start ("RestartBtn"), which wipes the save and boots again.
    /// </summary>
    public static GameObject GameOver()
    {
        var root = new GameObject("GameOverScreen")
        {
            IsCanvas = true,
            Layer = Layers.Modal,
            Pivot = Vec2.Zero,
            Size = new Vec2(1280, 720),
        };
        root.Add(new Image { Color = Palette.Navy.WithAlpha(0.96f), RaycastTarget = true, Lit = false });
        var size = new Vec2(720, 400);
        var card = Widgets.Panel(root, "Card", new Vec2(640, 360), size);
        Widgets.Caption(card, "Title", DialogueLines.One("GameOverTitle"), new Vec2(size.X / 2, 70), new Vec2(640, 70), 44, Palette.Accent);
        var reason = Widgets.Caption(card, "ReasonText", "", new Vec2(size.X / 2, 170), new Vec2(600, 100), 24, Palette.Ink, wrap: true);
        Widgets.Caption(card, "Hint", DialogueLines.One("GameOverHint"), new Vec2(size.X / 2, 252), new Vec2(600, 40), 20, Palette.InkSoft);
        // Must come after the reason label, which it holds, and before the button, which takes its
        // RestartBtn as the press handler. The label starts empty, and the texts for both endings
        // are handed over here.
        var over = root.Add(new Core.GameOver
        {
            ReasonText = reason,
            HealthReason = DialogueLines.One("GameOverHealth"),
            MoneyReason = DialogueLines.One("GameOverMoney"),
        });
        root.Add(new SoundSource());
        Widgets.Button(card, "RestartBtn", DialogueLines.One("GameOverRestart"), new Vec2(size.X / 2, 330), new Vec2(220, 60), over.RestartBtn,
            icon: "restart", click: Sounds.Confirm);
        return root;
    }
}
