using IndieDream.Actions;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Scenes.Common;
using IndieDream.Ui;

namespace IndieDream.Tests.Actions;

/// <summary>
/// A bare room with the shared top bar and templates and every action button, in columns of menu
/// rows below the top bar. Each column is a fold-out menu.
/// </summary>
public sealed class ActionRoom
{
    public const string Name = "ActionRoom";
    private const int RowsPerColumn = 8;
    private static readonly float RowWidth = ActionButtons.DefaultSize.X;
    private static readonly float RowStep = ActionButtons.DefaultSize.Y + 4;
    private static readonly string[] OwnButtonOnly = { "TopicChat", "SendGift", "BuyGift", "Purchase", "TakeExpress" };

    /// <summary>
    /// The actions the room places: every one but those acting on their own row (a topic, a gift, the shop's goods, a parcel), and the
    /// game-making ones, which work on a game in development and are pressed on the computer's screen.
    /// </summary>
    public static IReadOnlyList<string> Placed =>
        ActionCatalog.All.Where(a => a.Spot != ActionSpot.Computer).Select(a => a.Handler).Except(OwnButtonOnly).ToList();

    public ActionContext Context = null!;
    public Hud Hud = null!;
    public readonly List<ShowVerticalLayOut> Columns = new();

    public static ActionRoom Register(Engine engine)
    {
        var room = new ActionRoom();
        engine.RegisterScene(Name, room.Build);
        return room;
    }

    private Scene Build()
    {
        Columns.Clear();
        var caution = Templates.Caution();
        var scene = new Scene(Name);
        var canvas = new GameObject("Canvas", scene.Root) { Size = new Vec2(1280, 720), Pivot = Vec2.Zero, IsCanvas = true };
        Hud = HudBar.Create(canvas, caution);
        Context = new ActionContext
        {
            Property = Hud.Property,
            DayTimeWeek = Hud.Clock,
            Money = Hud.Money,
            CautionCanvas_Go = caution,
            ChatImageCanvas = Templates.Bubble(),
            FlashAfterAcitve = Templates.Flash(),
            Develop = new GameObject("DevelopPanel", canvas).Add(new Develop()),
        };
        Hud.Clock.ChatImageCanvas = Context.ChatImageCanvas;
        // Topics act on a component of their own button and gift rows read their row's item; their tests use the scenes that have them.
        var handlers = Placed;
        var columns = (handlers.Count + RowsPerColumn - 1) / RowsPerColumn;
        // The columns stay on the screen however many actions there are: all of them shrink together.
        var width = columns * RowWidth + (columns - 1) * 8;
        var shelf = new GameObject("Shelf", canvas)
        {
            Pivot = Vec2.Zero,
            Position = new Vec2(8, 76),
            Size = new Vec2(width, RowsPerColumn * RowStep),
            Scale = Vec2.One * Math.Min(1, 1264 / width),
        };
        for (var c = 0; c < columns; c++)
        {
            var column = new GameObject("Column" + (c + 1), shelf)
            {
                Tag = Tag.VerticalLayOut,
                IsCanvas = true,
                Position = new Vec2(RowWidth / 2 + c * (RowWidth + 8), RowsPerColumn * RowStep / 2),
                Size = new Vec2(RowWidth, RowsPerColumn * RowStep),
            };
            var menu = column.Add(new ShowVerticalLayOut { ifSpread = true });
            Columns.Add(menu);
            var i = 0;
            foreach (var h in handlers.Skip(c * RowsPerColumn).Take(RowsPerColumn))
            {
                var button = ActionButtons.Make(h, Context, column, new Vec2(RowWidth / 2, RowStep / 2 + i++ * RowStep));
                menu.SonBtn.Add(button);
            }
        }
        return scene;
    }
}
