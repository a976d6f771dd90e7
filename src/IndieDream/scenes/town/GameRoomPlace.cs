using IndieDream.Actions;
using IndieDream.Minigames;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes.Common;
using IndieDream.Ui;

namespace IndieDream.Scenes.Town;

/// <summary>
/// The game room: the two arcade machines with their name tags and what a ball costs, the board of the
/// points the machines have paid, and the prize counter where points buy the top plug-ins.
/// </summary>
public static class GameRoomPlace
{
    public static readonly Vec2 MachineSize = new(220, 400);
    private static readonly Vec2[] MachineAt = { new(340, 356), new(940, 356) };
    /// <summary>The counter and the shelf of prizes behind it, as the room's drawing paints them.</summary>
    private static readonly Vec2 CounterCentre = new(640, 376);
    private static readonly Vec2 CounterSize = new(340, 364);

    public static void Furnish(SceneKit kit)
    {
        for (var i = 0; i < Arcade.Machines.Count; i++) Machine(kit, Arcade.Machines[i], MachineAt[i]);
        PointsBoard(kit);
        PrizeCounter(kit);
    }

    /// <summary>A machine: clicking it (or its tag) starts its game; under it, what it costs and pays.</summary>
    private static void Machine(SceneKit kit, ArcadeMachine machine, Vec2 centre)
    {
        var lines = DialogueLines.Get(machine.Id);
        var o = Menus.Clickable(kit.World, machine.Id, machine.Art, centre, MachineSize);
        o.Require<Button>().Tooltip = DialogueLines.One("GameRoomPlayTip");
        var tag = o.Add(new NameBtnController { GameScene = machine.Id, tagName = lines[0] });
        o.Require<Button>().OnClick = tag.GotoGameScene;
        NamePlates.Add(o, lines[0], new Vec2(MachineSize.X / 2, -14), name: "NameTag").Plate.GameObject.Add(new KeepClear());
        var (plate, _) = NamePlates.Add(o, lines[1], new Vec2(MachineSize.X / 2, MachineSize.Y + 24), name: "PriceTag");
        plate.Color = Palette.Paper;
        // What a ball costs stays in view where some other spot is free (the prize counter's menu beside it).
        plate.GameObject.Add(new KeepClear { Soft = true });
    }

    /// <summary>The board over the counter: the points, read afresh whenever the room is shown.</summary>
    private static void PointsBoard(SceneKit kit)
    {
        var board = Widgets.Panel(kit.World, "GameRoom", new Vec2(640, 140), new Vec2(440, 92), Rgba.Hex("#251C33"), 18, edge: false);
        board.Add(new Outline { Color = Rgba.Hex("#E85A9A"), Width = 4 });
        board.Add(new KeepClear());
        var points = Widgets.Caption(board, "ScoreText", "", new Vec2(220, 34), new Vec2(420, 44), 30, Palette.Mustard);
        Widgets.Caption(board, "Hint", DialogueLines.One("GameRoomPointsHint"), new Vec2(220, 72), new Vec2(420, 26), 20, Palette.Cream);
        board.Add(new GameRoom { ScoreText = points, Format = DialogueLines.One("GameRoomPoints") });
    }

    /// <summary>The prize counter painted in the room: it lights up under the pointer and opens the exchanges, each with its price in points.</summary>
    private static void PrizeCounter(SceneKit kit)
    {
        var name = DialogueLines.One("GameRoomPrizeCounter");
        var counter = new GameObject(nameof(ActionSpot.PrizeCounter), kit.World) { Position = CounterCentre, Size = CounterSize };
        counter.Add(new Image { Color = Rgba.Clear, RaycastTarget = true, CornerRadius = 12, Lit = false });
        counter.Add(new Button { HoverTint = Palette.ThingHover, PressedTint = Palette.ThingPressed });
        counter.Add(new HoverSheen());
        counter.Add(new SoundSource());
        NamePlates.Add(counter, name, new Vec2(CounterSize.X / 2, CounterSize.Y - 40), "plugin", name: "NameTag");
        var menu = ActionButtons.Menu(counter, kit.Context, ActionSpot.PrizeCounter, name);
        foreach (var row in menu.SonBtn)
        {
            foreach (var (handler, points) in ChooseBtnController.SPlugExchanges)
            {
                if (row.Name == handler) DevelopPages.SPlugPrice(row, points);
            }
        }
    }
}
