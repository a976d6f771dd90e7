using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes.Common;

namespace IndieDream.Scenes;

/// <summary>
/// The search page on the computer: a box that takes typed Chinese, the button, the searches others
/// make (the known keywords), and under them the page of results, or a line saying nothing was found.
/// </summary>
public static class SearchPage
{
    public static void Build(GameObject page, SceneKit _)
    {
        var size = page.Size;
        Widgets.Caption(page, "SearchLogo", DialogueLines.One("SearchName"), new Vec2(size.X / 2, 34), new Vec2(400, 50), 32, Palette.Teal);
        var box = Widgets.NameInput(page, "SearchText", new Vec2(size.X / 2 - 70, 96), new Vec2(560, 56), DialogueLines.One("SearchHint"), characterLimit: 20);
        var search = page.Add(new BaiduResultText { SearchText = box });
        Widgets.Button(page, nameof(BaiduResultText.Search), DialogueLines.One("SearchButton"), new Vec2(size.X / 2 + 290, 96), new Vec2(130, 56),
            search.Search, "search", ButtonStyle.Primary, Sounds.Click);

        // What others search for: the known keywords, each object named like the result it leads to.
        var entries = DialogueLines.Get("SearchKeywords").Select(l => l.Split('|')).ToList();
        var keywords = new GameObject("Keywords", page) { Position = new Vec2(size.X / 2, 156), Size = new Vec2(size.X - 40, 40) };
        Widgets.Caption(page, "HotTitle", DialogueLines.One("SearchHot"), new Vec2(80, 156), new Vec2(110, 36), 20, Palette.InkSoft, TextAlign.Left);
        var x = 130f;
        var results = new GameObject("Results", page) { Position = new Vec2(size.X / 2, 318), Size = new Vec2(size.X - 60, 200) };
        for (var i = 0; i < entries.Count; i++)
        {
            var name = "Keyword" + (i + 1);
            var w = Widgets.TextWidth(entries[i][0], 20) + 28;
            // The keyword is the chip's own text widget, named after its result; a tap writes it into the box
            // and searches, as a search page's suggestions do, leaving the caret after it for more typing.
            var chip = Widgets.Button(keywords, name + "Chip", entries[i][0], new Vec2(x + w / 2, 20), new Vec2(w, 36), style: ButtonStyle.Secondary,
                fontSize: 20);
            chip.GameObject.Find("Caption")!.Name = name;
            var keyword = entries[i][0];
            chip.OnClick = () =>
            {
                box.SetText(keyword);
                box.Caret = keyword.Length;
                search.Search();
            };
            x += w + 10;

            // Results are shown at 0.8 of their size, so each is laid out that much larger to fill the page.
            var result = Widgets.Caption(results, name, entries[i][1], new Vec2(results.Size.X / 2, results.Size.Y / 2),
                results.Size / BaiduResultText.ResultScale, 26, Palette.Ink, TextAlign.Left, wrap: true);
            result.VerticalAlign = 0;
            result.GameObject.Scale = Vec2.Zero;
        }
        var resultsPage = Widgets.Panel(page, "ResultsPage", new Vec2(size.X / 2, 318), new Vec2(size.X - 40, 262), Palette.Paper, 16);
        results.SetParent(resultsPage);
        results.Position = resultsPage.Size * 0.5f + new Vec2(0, 30);
        Widgets.Caption(resultsPage, "ResultsTitle", DialogueLines.One("SearchResultsTitle"), new Vec2(120, 22), new Vec2(220, 30), 20, Palette.InkSoft,
            TextAlign.Left);
        resultsPage.SetActive(false);
        var nothing = Widgets.Caption(page, "NothingFound", DialogueLines.One("SearchNothing"), new Vec2(size.X / 2, 318), new Vec2(size.X - 80, 60), 22,
            Palette.InkSoft);
        nothing.GameObject.SetActive(false);
        search.Keywords = keywords;
        search.Results = results;
        search.ResultsPage = resultsPage;
        search.NothingFound = nothing.GameObject;
    }
}
