using IndieDream.Actions;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using C = IndieDream.Actions.ChooseBtnController;

namespace IndieDream.Scenes;

/// <summary>
/// Two apps of the computer for learning and making: the asset library (searching free assets takes
/// time, bought ones take money) and the desk of the music and the painting under way, each with how
/// far it has come.
/// </summary>
public static class StudyPages
{
    private static readonly Vec2 RowSize = new(440, Menus.ActionRowHeight);

    public static void Assets(GameObject page, SceneKit kit)
    {
        var size = page.Size;
        Widgets.Caption(page, "AssetIntro", DialogueLines.One("AssetIntro"), new Vec2(size.X / 2, 30), new Vec2(size.X - 60, 30), 20, Palette.InkSoft);
        var rows = Rows(page, nameof(ActionSpot.AssetApp));
        var handlers = ActionCatalog.At(ActionSpot.AssetApp);
        var searches = handlers.Where(h => h.StartsWith("Find", StringComparison.Ordinal)).ToList();
        var buys = handlers.Except(searches).ToList();
        Column(rows, kit, searches, new Vec2(size.X / 4 + 8, 0));
        Column(rows, kit, buys, new Vec2(size.X * 3 / 4 - 8, 0));
    }

    public static void Create(GameObject page, SceneKit kit)
    {
        var size = page.Size;
        Widgets.Caption(page, "CreateIntro", DialogueLines.One("CreateIntro"), new Vec2(size.X / 2, 30), new Vec2(size.X - 60, 30), 20, Palette.InkSoft);
        var rows = Rows(page, nameof(ActionSpot.CreateApp));
        Work(rows, kit, nameof(C.MusicProduceBtn), C.MusicProduceProgress, C.MusicProduceStep, "CreateMusicName", "note", new Vec2(size.X / 4 + 8, 0));
        Work(rows, kit, nameof(C.PaintBtn), C.PaintProgress, C.PaintStep, "CreatePaintName", "brush", new Vec2(size.X * 3 / 4 - 8, 0));
    }

    // The rows sit in one holder named after the app, as a thing's menu is named after the thing; it leaves room
    // under the intro for a row's tip, which opens above the row.
    private static GameObject Rows(GameObject page, string app)
    {
        return new GameObject(app + "Menu", page) { Pivot = Vec2.Zero, Position = new Vec2(0, 100), Size = page.Size - new Vec2(0, 100) };
    }

    private static void Column(GameObject rows, SceneKit kit, IReadOnlyList<string> handlers, Vec2 at)
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            ActionButtons.Make(handlers[i], kit.Context, rows, new Vec2(at.X, 60 + i * (RowSize.Y + 16)), RowSize);
        }
    }

    // A piece of work: the row that sits down to it, and under it its card with the bar and the sittings (a row's tip
    // opens above the row, so it never covers the card).
    private static void Work(GameObject rows, SceneKit kit, string handler, string key, int step, string name, string icon, Vec2 at)
    {
        var card = Widgets.Panel(rows, handler + "Card", new Vec2(at.X, 212), new Vec2(RowSize.X, 196), Palette.Paper, 16);
        Widgets.Icon(card, "icons/" + icon, new Vec2(44, 44), new Vec2(48, 48));
        Widgets.Caption(card, "Name", DialogueLines.One(name), new Vec2(230, 44), new Vec2(260, 34), 24, Palette.Ink, TextAlign.Left);
        const float barWidth = 380;
        var bar = new GameObject("Bar", card) { Position = new Vec2(RowSize.X / 2, 110), Size = new Vec2(barWidth, 26) };
        bar.Add(new Image { Color = Palette.Teal.WithAlpha(0.2f), CornerRadius = 13, RaycastTarget = false, Lit = false });
        var fill = new GameObject("Fill", bar) { Position = new Vec2(0, 13), Size = new Vec2(0, 26), Pivot = new Vec2(0, 0.5f) };
        fill.Add(new Image { Color = Palette.Teal, CornerRadius = 13, RaycastTarget = false, Lit = false });
        var text = Widgets.Caption(card, key, "", new Vec2(RowSize.X / 2, 156), new Vec2(RowSize.X - 40, 30), 22, Palette.Teal);
        text.GameObject.Add(new ShowProgressFromStore { Key = key, Step = step, Format = DialogueLines.One("CreateSittingsLong"), Fill = fill, FullWidth = barWidth });

        var row = ActionButtons.Make(handler, kit.Context, rows, new Vec2(at.X, 60), RowSize);
        var onRow = Widgets.Caption(row, "Sittings", "", new Vec2(RowSize.X - 60, 20), new Vec2(100, 30), 20, Palette.Accent, TextAlign.Right);
        onRow.GameObject.Add(new ShowProgressFromStore { Key = key, Step = step, Format = DialogueLines.One("CreateSittings") });
    }
}
