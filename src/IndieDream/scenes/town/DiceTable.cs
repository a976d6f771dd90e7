using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes.Town;

/// <summary>
/// The dice table's panel: two dice, what a bet pays, the two bets ("Big" and "Small", each holding its
/// button) and the way back to the bar. It lies over a veil, so nothing else in the bar is pressed
/// while the dice are out; leaving the table in the middle of a throw settles the bet at once.
/// </summary>
public static class DiceTable
{
    public static readonly Vec2 Size = new(460, 356);
    private static readonly Vec2 DieSize = new(96, 96);

    public static void AddTo(SceneKit kit, GameObject table)
    {
        var cup = new GameObject("DiceCup", table) { Position = new Vec2(table.Size.X / 2 - 40, 36), Size = new Vec2(90, 84) };
        cup.Add(new Image { Sprite = "props/dicecup", RaycastTarget = false });

        var panel = new GameObject(table.Name + "Menu", kit.Canvas)
        {
            Tag = Tag.VerticalLayOut,
            IsCanvas = true,
            Layer = Layers.Menu,
            Size = Size,
            // Left of the table and high, clear of it, of the way out and of the line the player says.
            Position = new Vec2(640, 274),
            Scale = Vec2.Zero,
        };
        var layout = panel.Add(new ShowVerticalLayOut());
        // A bet's tip opens beside the panel, never over the dice it speaks of.
        panel.Add(new TipArea());
        var veil = new GameObject(ShowVerticalLayOut.VeilName, panel) { Position = Size * 0.5f, Size = new Vec2(3000, 2000) };
        veil.Add(new Image { Color = Palette.Veil, Lit = false, RaycastTarget = true });
        var card = Widgets.Panel(panel, "Card", Size * 0.5f, Size, Palette.Cream);
        card.GetComponent<Image>()!.RaycastTarget = true;
        Widgets.Caption(panel, "Title", DialogueLines.One("DiceTitle"), new Vec2(Size.X / 2, 30), new Vec2(300, 36), 26, Palette.Ink);
        Widgets.Caption(panel, "Rule", DialogueLines.One("DiceRule"), new Vec2(Size.X / 2, 62), new Vec2(Size.X - 40, 28), 18, Palette.InkSoft);

        var dice = panel.Add(new RollDice
        {
            Num1 = Die(panel, "Die1", new Vec2(Size.X / 2 - 66, 134)),
            Num2 = Die(panel, "Die2", new Vec2(Size.X / 2 + 66, 134)),
        });
        var result = Widgets.Caption(panel, "Result", "", new Vec2(Size.X / 2, 208), new Vec2(Size.X - 40, 30), 22, Palette.Teal);
        result.GameObject.Add(new DiceResultText
        {
            Dice = dice,
            RollingText = DialogueLines.One("DiceRolling"),
            WonFormat = DialogueLines.One("DiceWon"),
            LostFormat = DialogueLines.One("DiceLost"),
        });

        var betSize = new Vec2(200, Menus.ActionRowHeight);
        foreach (var (holder, handler, x) in new[]
                 {
                     (ChooseBtnController.DiceBig, nameof(ChooseBtnController.RollDiceBig), Size.X / 2 - 108),
                     (ChooseBtnController.DiceSmall, nameof(ChooseBtnController.RollDiceSmall), Size.X / 2 + 108),
                 })
        {
            var bet = new GameObject(holder, panel) { Position = new Vec2(x, 260), Size = betSize };
            var button = ActionButtons.Make(handler, kit.Context, bet, betSize * 0.5f, betSize);
            button.GetComponent<Image>()!.Color = Palette.Paper;
            layout.SonBtn.Add(button);
        }
        var leave = Widgets.Button(panel, "LeaveDiceTable", DialogueLines.One("DiceClose"), new Vec2(Size.X / 2, 324), new Vec2(200, 44), layout.SetCLose,
            "close", ButtonStyle.Secondary, Sounds.Close, 20);
        layout.SonBtn.Add(leave.GameObject);
        panel.SetActive(false);

        var opener = table.GetComponent<UiButton>()!;
        var pop = table.Add(new ButtonSound { Clip = Sounds.Pop });
        opener.OnClick = pop.Play;
        opener.OnClick += layout.Open;
    }

    private static Label Die(GameObject panel, string name, Vec2 centre)
    {
        var die = new GameObject(name, panel) { Position = centre, Size = DieSize };
        die.Add(new Image { Color = Palette.Paper, CornerRadius = 20, Lit = false });
        die.Add(new Outline { Color = Palette.Ink, Width = 3 });
        var face = new GameObject("Face", die) { Position = DieSize * 0.5f, Size = DieSize };
        return face.Add(new Label { Text = "6", FontSize = 60, Color = Palette.Alert });
    }
}
