using IndieDream.Actions;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Scenes.Common;
using IndieDream.Ui;

namespace IndieDream.Tests.Actions;

/// <summary>
/// A bare room with the shared top bar and templates and every daily-life action button, in two
/// columns at the sides, clear of where warnings and bubbles open. Each column is a fold-out menu.
/// </summary>
public sealed class ActionRoom
{
    public const string Name = "ActionRoom";
    private const float RowHeight = 48;
    private const float RowStep = 52;
    private static readonly string[] OwnButtonOnly = { "TopicChat", "SendGift", "BuyGift" };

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
        // Topics, gifts and the gift counter act on components of their own button; their tests use the scenes that have them.
        var handlers = ActionCatalog.All.Select(a => a.Handler).Except(OwnButtonOnly).ToList();
        var perColumn = (handlers.Count + 1) / 2;
        // The columns stay on the screen however many actions there are.
        var step = Math.Min(RowStep, (720f - 80) / perColumn);
        var height = Math.Min(RowHeight, step - 4);
        for (var c = 0; c < 2; c++)
        {
            var column = new GameObject(c == 0 ? "LeftMenu" : "RightMenu", canvas)
            {
                Tag = Tag.VerticalLayOut,
                IsCanvas = true,
                Position = new Vec2(c == 0 ? 130 : 1150, 76 + perColumn * step / 2),
                Size = new Vec2(236, perColumn * step),
            };
            var menu = column.Add(new ShowVerticalLayOut { ifSpread = true });
            Columns.Add(menu);
            var i = 0;
            foreach (var h in handlers.Skip(c * perColumn).Take(perColumn))
            {
                var button = ActionButtons.Make(h, Context, column, new Vec2(118, step / 2 + i++ * step), new Vec2(220, height));
                menu.SonBtn.Add(button);
            }
        }
        return scene;
    }
}
