using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes.Common;

namespace IndieDream.Scenes;

/// <summary>
/// The developers' forum on the computer: the featured article is about the kind of game players want
/// this season (it changes with the month), beside a column of the community's everyday threads.
/// </summary>
public static class ForumPage
{
    public static void Build(GameObject page, SceneKit _)
    {
        var size = page.Size;
        var header = Widgets.Panel(page, "ForumHeader", new Vec2(size.X / 2, 30), new Vec2(size.X - 20, 52), Palette.Teal, 14, edge: false);
        Widgets.Caption(header, "ForumName", DialogueLines.One("ForumName"), new Vec2(150, 26), new Vec2(280, 40), 24, Palette.Paper, TextAlign.Left);
        Widgets.Caption(header, "ForumMotto", DialogueLines.One("ForumMotto"), new Vec2(header.Size.X - 220, 26), new Vec2(420, 40), 20,
            Palette.Paper, TextAlign.Right);

        // The featured article, one per kind of game; the forum shows the one of the season.
        var featured = Widgets.Panel(page, "Featured", new Vec2(320, 252), new Vec2(620, 376), Palette.Paper, 16);
        Widgets.Caption(featured, "FeaturedTag", DialogueLines.One("ForumFeatured"), new Vec2(80, 28), new Vec2(140, 32), 20, Palette.Accent, TextAlign.Left);
        GameObject Article(string name)
        {
            var lines = DialogueLines.Get(name);
            var o = new GameObject(name, featured) { Position = featured.Size * 0.5f, Size = featured.Size };
            Widgets.Caption(o, "Title", lines[0], new Vec2(310, 66), new Vec2(580, 40), 24, Palette.Ink, TextAlign.Left);
            var body = Widgets.Caption(o, "Body", string.Join("\n", lines.Skip(1)), new Vec2(310, 226), new Vec2(580, 270), 20, Palette.Ink,
                TextAlign.Left, wrap: true);
            body.VerticalAlign = 0;
            o.SetActive(false);
            return o;
        }
        featured.Add(new CSDM { ContentRPG = Article("ForumRPG"), ContentSLG = Article("ForumSLG"), ContentSG = Article("ForumSG") });

        // Everyday threads down the right: read, not opened, so they are a plain list (lines between them,
        // no cards that look like buttons), ending a margin above the panel's bottom edge.
        var threads = Widgets.Panel(page, "Threads", new Vec2(820, 252), new Vec2(340, 376), Palette.Cream, 16);
        Widgets.Caption(threads, "ThreadsTitle", DialogueLines.One("ForumThreadsTitle"), new Vec2(170, 28), new Vec2(300, 32), 20, Palette.InkSoft);
        var rows = DialogueLines.Get("ForumThreads");
        const float first = 80, pitch = 50, height = 44;
        for (var i = 0; i < rows.Count && i < 6; i++)
        {
            var parts = rows[i].Split('|');
            var row = new GameObject("Thread" + (i + 1), threads) { Position = new Vec2(170, first + i * pitch), Size = new Vec2(316, height) };
            Widgets.Caption(row, "Title", parts[0], new Vec2(118, height / 2), new Vec2(224, 40), 20, Palette.Ink, TextAlign.Left);
            Widgets.Caption(row, "Replies", parts.Length > 1 ? parts[1] : "", new Vec2(276, height / 2), new Vec2(70, 40), 20, Palette.InkSoft, TextAlign.Right);
            if (i > 0) Widgets.Panel(row, "Rule", new Vec2(158, -(pitch - height) / 2), new Vec2(300, 2), Palette.Edge.WithAlpha(0.45f), 0, edge: false);
        }
    }
}
