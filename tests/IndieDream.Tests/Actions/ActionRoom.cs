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
        var handlers = ActionCatalog.All.Select(a => a.Handler).ToList();
        var perColumn = (handlers.Count + 1) / 2;
        for (var c = 0; c < 2; c++)
        {
            var column = new GameObject(c == 0 ? "LeftMenu" : "RightMenu", canvas)
            {
                Tag = Tag.VerticalLayOut,
                IsCanvas = true,
                Position = new Vec2(c == 0 ? 130 : 1150, 76 + perColumn * RowStep / 2),
                Size = new Vec2(236, perColumn * RowStep),
            };
            var menu = column.Add(new ShowVerticalLayOut { ifSpread = true });
            Columns.Add(menu);
            var i = 0;
            foreach (var h in handlers.Skip(c * perColumn).Take(perColumn))
            {
                var button = ActionButtons.Make(h, Context, column, new Vec2(118, RowStep / 2 + i++ * RowStep), new Vec2(220, RowHeight));
                menu.SonBtn.Add(button);
            }
        }
        return scene;
    }
}
