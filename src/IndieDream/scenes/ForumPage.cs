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

        // A thread pressed in the list opens over the article: its title, the answer most liked, and the way back.
        var rows = DialogueLines.Get("ForumThreads");
        var answers = DialogueLines.Get("ForumAnswers");
        var view = new GameObject("ThreadView", featured) { Position = featured.Size * 0.5f, Size = featured.Size };
        view.Add(new Image { Color = Palette.Paper, CornerRadius = 16, Lit = false, RaycastTarget = true });
        view.Add(new Outline { Color = Palette.Edge, Width = 2 });
        Widgets.Caption(view, "ThreadTag", DialogueLines.One("ForumThreadTag"), new Vec2(80, 28), new Vec2(140, 32), 20, Palette.Accent, TextAlign.Left);
        var title = Widgets.Caption(view, "Title", "", new Vec2(310, 66), new Vec2(580, 40), 24, Palette.Ink, TextAlign.Left);
        var answer = Widgets.Caption(view, "Body", "", new Vec2(310, 226), new Vec2(580, 270), 20, Palette.Ink, TextAlign.Left, wrap: true);
        answer.VerticalAlign = 0;
        var reader = featured.Add(new ForumReader { View = view, Title = title, Body = answer });
        Widgets.Button(view, nameof(ForumReader.Close), DialogueLines.One("ForumThreadBack"), new Vec2(featured.Size.X - 90, 28), new Vec2(156, 40),
            reader.Close, style: ButtonStyle.Secondary, click: Sounds.Close, fontSize: 20);
        view.SetActive(false);

        // Everyday threads down the right, each opened by a press, ending a margin above the panel's bottom edge.
        var threads = Widgets.Panel(page, "Threads", new Vec2(820, 252), new Vec2(340, 376), Palette.Cream, 16);
        Widgets.Caption(threads, "ThreadsTitle", DialogueLines.One("ForumThreadsTitle"), new Vec2(170, 28), new Vec2(300, 32), 20, Palette.InkSoft);
        const float first = 80, pitch = 50, height = 44;
        for (var i = 0; i < rows.Count && i < 6; i++)
        {
            var parts = rows[i].Split('|');
            var index = i;
            reader.Threads.Add((parts[0], i < answers.Count ? answers[i] : ""));
            var row = Widgets.Button(threads, "Thread" + (i + 1), parts[0], new Vec2(170, first + i * pitch), new Vec2(316, height),
                () => reader.Show(index), style: ButtonStyle.Row, click: Sounds.Click, fontSize: 20).GameObject;
            Widgets.Caption(row, "Replies", parts.Length > 1 ? parts[1] : "", new Vec2(276, height / 2), new Vec2(70, 40), 20, Palette.InkSoft, TextAlign.Right);
        }
    }
}
