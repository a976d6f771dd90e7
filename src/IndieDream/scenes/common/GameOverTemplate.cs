using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Scenes.Common;

public static partial class Templates
{
    public const string HealthEnding = "你的身体终于撑不住了……住院的日子里，独立游戏的梦也只好先放一放。";
    public const string MoneyEnding = "钱包见底，房租也交不起了……只好收拾行李回老家，独立游戏的梦暂时告一段落。";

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
        var card = Widgets.Panel(root, "Card", new Vec2(640, 360), new Vec2(720, 380));
        Widgets.Caption(card, "Title", "游戏结束", new Vec2(360, 70), new Vec2(640, 70), 44, Palette.Accent);
        var reason = Widgets.Caption(card, "ReasonText", "", new Vec2(360, 180), new Vec2(600, 120), 24, Palette.Ink, wrap: true);
        var over = root.Add(new Core.GameOver { ReasonText = reason, HealthReason = HealthEnding, MoneyReason = MoneyEnding });
        Widgets.Button(card, "RestartBtn", "重新开始", new Vec2(360, 310), new Vec2(220, 60), over.RestartBtn, icon: "restart");
        return root;
    }
}
