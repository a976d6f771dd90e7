/*
 * Builds the widgets of the platform app and binds their buttons to the components that do the
 * work; it decides no prices, ranks or sales itself. Build is the way in: it puts a GamePlatForm
 * on the page, then hands it the tab buttons, the labels of the totals, the chart and the four
 * pages as they are made. The three pages that list games follow one pattern: a sheet, a Game
 * component holding the list, a row template without a parent, an empty text and a pager.
 * Components are added before the buttons that call them, since a handler is a method of that very
 * instance. Texts come from DialogueLines sections read by index, so the order of entries in a
 * section is part of the layout.
 */
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// The platform app on the computer's desktop: the totals and the withdraw button along the top, then four
/// pages under tabs (the player's games with prices and ranks, the top ten, 阿伟's marketing, the publisher),
/// and a game's chart laid over them.
/// </summary>
public static class PlatformPage
{
    /// <summary>
    /// Sheets and the widgets hung from the right edge follow this size. Positions written as plain
    /// numbers, such as the totals strip at x 676, do not, so a change of page width needs them
    /// checked by hand.
    /// </summary>
    private static readonly Vec2 PageSize = ComputerScreen.PageSize;
    /// <summary>
    /// Where the sheets begin. The tabs (middle at 28, height 44) end at y 50 and the totals strip
    /// (height 48) at y 52, which leaves 12 units above the sheets.
    /// </summary>
    private const float Top = 64;
    /// <summary>
    /// The cells and buttons of a row are placed by fixed x inside this width. The one reaching
    /// furthest, the market button, ends at 905 + 62 = 967, so a narrower row would let it stick
    /// out.
    /// </summary>
    private const float RowWidth = 970;
    /// <summary>The marketing badge on the second line of a row; a row's other second-line text starts after it.</summary>
    public const float BadgeWidth = 168;

    public static void Build(GameObject page, SceneKit kit)
    {
        // Comes first because the tabs, the withdraw button and the season line are all tied to
        // this one instance. Its labels and pages are still unset here and are filled in by the
        // calls that follow.
        var platform = page.Add(new GamePlatForm
        {
            money = kit.Hud.Money,
            FlashAfterAcitve = kit.Flash,
            CautionCanvas_Go = kit.Caution,
            NothingToWithdrawText = DialogueLines.One("PlatformNothingToWithdraw"),
        });
        Tabs(page, platform);
        Totals(page, platform);

        // Made before the pages because the price rows take a reference to it. That puts it ahead
        // of the four pages among the page's children, which is why it is detached and added again
        // at the end.
        var chart = Chart(page);
        platform.ChartPage = chart.GameObject;
        platform.InfoPage = InfoPage(page, kit, chart, platform);
        platform.RankPage = RankPage(page);
        platform.MarketPage = MarketPage(page);
        platform.SellPage = SellPage(page, kit);
        // Laid over the pages: drawn after them and hit first.
        chart.GameObject.SetParent(null);
        page.AddChild(chart.GameObject);
        // Chart() returns its sheet active, while the four page builders hide their own. Without
        // this line the opaque chart would cover the app from the start.
        chart.GameObject.SetActive(false);
    }

    /// <summary>
    /// The number of entries in PlatformTabs decides how many tabs are made. Names, handlers and
    /// ids are matched by index, so the section must keep the order info, rank, market, sell and
    /// hold no more than four entries.
    /// </summary>
    private static void Tabs(GameObject page, GamePlatForm platform)
    {
        var names = DialogueLines.Get("PlatformTabs");
        Action[] opens = { platform.GotoInfo, platform.GotoRank, platform.GotoMarket, platform.GotoSell };
        string[] ids = { nameof(GamePlatForm.GotoInfo), nameof(GamePlatForm.GotoRank), nameof(GamePlatForm.GotoMarket), nameof(GamePlatForm.GotoSell) };
        for (var i = 0; i < names.Count; i++)
        {
            // Tabs 104 wide at a step of 110 leave gaps of 6. The fourth has its middle at 60 + 3
            // * 110 = 390 and ends at 442, 10 units before the totals strip, which starts at 676 -
            // 224 = 452; a fifth would run into it.
            var tab = Widgets.Button(page, ids[i], names[i], new Vec2(60 + i * 110, 28), new Vec2(104, 44), opens[i], style: ButtonStyle.Secondary,
                click: Sounds.Click, fontSize: 22);
            platform.Tabs.Add(tab);
        }
    }

    /// <summary>
    /// Lays out three name and figure pairs in one strip. PlatformTotals needs at least three
    /// entries, in the order balance, downloads, fans, because the labels are handed to
    /// GamePlatForm by that index.
    /// </summary>
    private static void Totals(GameObject page, GamePlatForm platform)
    {
        var names = DialogueLines.Get("PlatformTotals");
        var strip = Widgets.Panel(page, "Totals", new Vec2(676, 28), new Vec2(448, 48), Palette.Paper, 14);
        var labels = new Label[3];
        // Left edges of the three names inside the strip.
        float[] xs = { 10, 150, 300 };
        for (var i = 0; i < 3; i++)
        {
            // Measured at 20, the size the name is drawn in, with 8 to spare; change both sizes
            // together or the name may no longer fit.
            var nameWidth = Widgets.TextWidth(names[i], 20) + 8;
            Widgets.Caption(strip, "TotalName" + i, names[i], new Vec2(xs[i] + nameWidth / 2, 24), new Vec2(nameWidth, 30), 20, Palette.InkSoft);
            // Each figure has the room up to the next name; a long game's eight digits are drawn smaller there (GamePlatForm).
            var room = (i + 1 < xs.Length ? xs[i + 1] : strip.Size.X) - (xs[i] + nameWidth) - 6;
            // A first name measured at 62 gets a nameWidth of 70, so its figure has 150 - 80 - 6 =
            // 64 units, from x 80 to 144. The last figure has no next name and is bounded by the
            // strip's right edge instead. A longer translation of a name therefore takes room from
            // its figure.
            labels[i] = Widgets.Caption(strip, new[] { "MyBalanceText", "AllDownloadText", "FansText" }[i], "", new Vec2(xs[i] + nameWidth + room / 2, 24),
                new Vec2(room, 30), GamePlatForm.TotalsFontSize, Palette.Ink, TextAlign.Left);
        }
        platform.MyBalanceText = labels[0];
        platform.AllDownloadText = labels[1];
        platform.FansText = labels[2];
        // Entry 0 is the caption, entry 1 the tooltip.
        var withdraw = DialogueLines.Get("PlatformWithDraw");
        Widgets.Button(page, nameof(GamePlatForm.WithDraw), withdraw[0], new Vec2(PageSize.X - 50, 28), new Vec2(96, 44), platform.WithDraw,
            icon: "money", style: ButtonStyle.Primary, click: Sounds.Click, fontSize: 20, tooltip: withdraw[1]);
    }

    /// <summary>
    /// The backdrop shared by the four pages. With the pivot at zero, Position is the top left
    /// corner and children count from there: y 20 on a sheet is y 84 on the page. The image takes
    /// no hits, unlike those of the chart and the studio ranking, which lie over other widgets.
    /// </summary>
    private static GameObject Sheet(GameObject page, string name)
    {
        var sheet = new GameObject(name, page) { Position = new Vec2(0, Top), Size = new Vec2(PageSize.X, PageSize.Y - Top), Pivot = Vec2.Zero };
        sheet.Add(new Image { Color = Palette.Paper.WithAlpha(0.7f), CornerRadius = 16, Lit = false, RaycastTarget = false });
        return sheet;
    }

    /// <summary>
    /// The empty holder a list gets as its Content. It starts at its parent's origin and has the
    /// sheet's size, so a FirstRow given in sheet coordinates needs no conversion.
    /// </summary>
    private static GameObject Rows(GameObject sheet) =>
        new("Rows", sheet) { Position = Vec2.Zero, Size = sheet.Size, Pivot = Vec2.Zero };

    /// <summary>
    /// Ties the two buttons to the list's own paging and gives the list the page label and the
    /// holder, so the Game must exist before this is called. The y is the pager's middle in its
    /// parent's coordinates.
    /// </summary>
    private static void Pager(GameObject sheet, Game list, float y)
    {
        var words = DialogueLines.Get("PlatformPager");
        var pager = new GameObject("Pager", sheet) { Position = new Vec2(sheet.Size.X / 2, y), Size = new Vec2(400, 40) };
        Widgets.Button(pager, nameof(Game.PreviousPage), words[0], new Vec2(70, 20), new Vec2(110, 38), list.PreviousPage,
            style: ButtonStyle.Secondary, click: Sounds.Click, fontSize: 20);
        list.PageText = Widgets.Caption(pager, "PageText", "", new Vec2(200, 20), new Vec2(120, 32), 20, Palette.InkSoft);
        Widgets.Button(pager, nameof(Game.NextPage), words[1], new Vec2(330, 20), new Vec2(110, 38), list.NextPage,
            style: ButtonStyle.Secondary, click: Sounds.Click, fontSize: 20);
        list.Pager = pager;
    }

    /// <summary>
    /// Returns the object and not the label, so a caller can still move it: the sell page, whose
    /// headings sit lower, shifts it from y 150 to 200.
    /// </summary>
    private static GameObject Empty(GameObject sheet) =>
        Widgets.Caption(sheet, "EmptyText", DialogueLines.One("PlatformEmpty"), new Vec2(sheet.Size.X / 2, 150), new Vec2(700, 90), 22, Palette.InkSoft,
            wrap: true).GameObject;

    // --- my games: prices, ranks, the week, the chart ----------------------------------------------------

    private static GameObject InfoPage(GameObject page, SceneKit kit, GameChart chart, GamePlatForm platform)
    {
        var sheet = Sheet(page, "InfoPage");
        Columns(sheet, 20);
        // Rows 88 high at a step of 90 stand 2 apart. The first has its middle at 82 and its top
        // at 38, clear of the headings that end at 33; the third ends at 262 + 44 = 306. Raising
        // PageSize or RowStep pushes the list into the season line and the pager.
        var list = sheet.Add(new Game
        {
            Content = Rows(sheet),
            PageSize = 3,
            RowStep = 90,
            FirstRow = new Vec2(PageSize.X / 2, 40 + 42),
            CautionCanvas_Go = kit.Caution,
            PriceRepairedText = DialogueLines.One("PlatformPriceRepaired"),
        });
        // A template, not a row of the page: it has no parent. Each of the three game lists fills
        // a different template field of Game, and this one is for the price rows.
        list.GameInfoPrefeb = PriceRow(kit, chart);
        list.BadgeFormat = DialogueLines.One("PlatformMarketingBadge");
        list.EmptyText = Empty(sheet);
        Pager(sheet, list, sheet.Size.Y - 24);
        // Entry 0 is the format of the season line, which GamePlatForm receives together with its
        // label; entry 1 is a fixed hint shown as it stands.
        var hints = DialogueLines.Get("PlatformRankHint");
        // A caption is placed by its middle, so 30 + 220 makes this text, 440 wide, start at x 30.
        // The hint beside it mirrors that from the right edge with half of its own width, 230.
        platform.SeasonText = Widgets.Caption(sheet, "SeasonText", "", new Vec2(30 + 220, sheet.Size.Y - 60), new Vec2(440, 26), 20, Palette.Teal,
            TextAlign.Left);
        platform.SeasonFormat = hints[0];
        Widgets.Caption(sheet, "RankHint", hints[1], new Vec2(sheet.Size.X - 30 - 230, sheet.Size.Y - 60), new Vec2(460, 26), 20, Palette.InkSoft,
            TextAlign.Right);
        sheet.SetActive(false);
        return sheet;
    }

    /// <summary>The titles over the columns of the game rows, at height <paramref name="y"/> of the page.</summary>
    private static void Columns(GameObject parent, float y)
    {
        // PlatformColumns may hold up to five headings, one for each x below.
        var columns = DialogueLines.Get("PlatformColumns");
        // Middles of captions 100 wide, in the parent's coordinates and not the row's. The first
        // is left-aligned, so its text starts at 80 - 50 = 30. When a cell in RowFrame moves, its
        // heading has to be moved here as well.
        float[] xs = { 30 + 50, 420 + 15, 520 + 15, 615 + 15, 805 + 15 };
        for (var i = 0; i < columns.Count; i++)
        {
            Widgets.Caption(parent, "Column" + i, columns[i], new Vec2(xs[i], y), new Vec2(100, 26), 20, Palette.InkSoft,
                i == 0 ? TextAlign.Left : TextAlign.Center);
        }
    }

    /// <summary>The columns every game row starts with: name and types, score, downloads, price; then the badge and the rank.</summary>
    private static GameObject RowFrame(string name, float height)
    {
        // Left without a parent, so the caller can add its own component and buttons to the
        // template before giving it to a list.
        var row = new GameObject(name) { Size = new Vec2(RowWidth, height) };
        row.Add(new Image { Color = Palette.Paper, CornerRadius = 14, Lit = false, RaycastTarget = false });
        row.Add(new Outline { Color = Palette.Edge.WithAlpha(0.6f), Width = 1.5f });
        // The cells are reached through object names: PriceRow looks up "Info/PriceGo/Price".
        // Renaming or nesting them differently breaks such lookups without a compile error.
        var info = new GameObject("Info", row) { Size = row.Size, Position = Vec2.Zero, Pivot = Vec2.Zero };
        Cell(info, "NameGo", "Name", new Vec2(16, 6), new Vec2(210, 30), Game.NameFontSize, Palette.Ink, TextAlign.Left);
        Cell(info, "TypeGo", "Type", new Vec2(230, 8), new Vec2(150, 28), 20, Palette.InkSoft, TextAlign.Left);
        Cell(info, "ScoreGo", "Score", new Vec2(390, 6), new Vec2(90, 30), 22, Palette.Ink, TextAlign.Center);
        Cell(info, "DownloadGo", "DownloadNum", new Vec2(485, 6), new Vec2(100, 30), 22, Palette.Ink, TextAlign.Center);
        Cell(info, "PriceGo", "Price", new Vec2(590, 6), new Vec2(80, 30), 22, Palette.Ink, TextAlign.Center);

        // Hung from the bottom so that it stays on the second line whatever the row's height. In
        // the lowest row, 74 high, its middle is at 52 and it spans 37 to 67, just below the first
        // line's cells, which end at 36.
        var badge = new GameObject("MarketingBadge", row) { Position = new Vec2(16 + BadgeWidth / 2, height - 22), Size = new Vec2(BadgeWidth, 30) };
        badge.Add(new Image { Color = Palette.Rose, CornerRadius = 15, Lit = false, RaycastTarget = false });
        Widgets.Caption(badge, "RestDayText", "", new Vec2(BadgeWidth / 2, 15), new Vec2(BadgeWidth - 8, 28), 20, Palette.Paper);

        var rank = new GameObject("RankGo", row) { Position = new Vec2(805, 22), Size = new Vec2(64, 34) };
        var rankText = new GameObject("RankText", rank) { Position = new Vec2(32, 17), Size = new Vec2(64, 34) };
        rankText.Add(new Label { Text = "", FontSize = 26, Color = Palette.Accent });
        return row;
    }

    /// <summary>
    /// The holder is placed by its top left corner, but the label inside keeps the default pivot,
    /// hence half the size: a cell of 80 x 30 has its label at (40, 15). A font size below
    /// Widgets.BodyText is raised to it, so passing a smaller one changes nothing.
    /// </summary>
    private static void Cell(GameObject info, string holder, string name, Vec2 topLeft, Vec2 size, float fontSize, Rgba color, TextAlign align)
    {
        var go = new GameObject(holder, info) { Position = topLeft, Size = size, Pivot = Vec2.Zero };
        var label = new GameObject(name, go) { Position = size * 0.5f, Size = size };
        label.Add(new Label { Text = "", FontSize = Math.Max(Widgets.BodyText, fontSize), Color = color, Align = align });
    }

    /// <summary>
    /// The row of the info page: RowFrame's cells plus the week line, the edit and chart buttons,
    /// and the price box that stays hidden until it is wanted. The GameInfo added here receives the
    /// labels and the box as they are made.
    /// </summary>
    private static GameObject PriceRow(SceneKit kit, GameChart chart)
    {
        var row = RowFrame("GameInfoRow", 88);
        // Captions and tips share one order: edit, chart, confirm, cancel.
        var buttons = DialogueLines.Get("PlatformRowButtons");
        var tips = DialogueLines.Get("PlatformRowTips");
        var info = row.Add(new GameInfo
        {
            CautionCanvas_Go = kit.Caution,
            BadPriceText = DialogueLines.One("PlatformBadPrice"),
            WeekTexts = WeekTexts(),
            Chart = chart,
        });
        // Depends on the names given in RowFrame; if the path no longer matches, building the page
        // fails here.
        info.PriceText = row.Find("Info/PriceGo/Price")!.GetComponent<Label>();
        // Spans x 16 to 756, starting at the same left edge as the marketing badge on this line.
        info.WeekText = Widgets.Caption(row, "WeekText", "", new Vec2(16 + 370, 64), new Vec2(740, 28), 20, Palette.InkSoft, TextAlign.Left);
        // The distance that clears the badge: 168 + 12 = 180 from the label's left edge at 16
        // gives x 196, 12 past the badge's end at 184.
        info.WeekTextIndent = BadgeWidth + 12;
        // Fits between the price cell, which ends at 670, and the rank, which starts at 773: the
        // button spans 674 to 738.
        Widgets.Button(row, nameof(GameInfo.EditPrice), buttons[0], new Vec2(706, 22), new Vec2(64, 34), info.EditPrice, style: ButtonStyle.Secondary,
            click: Sounds.Click, fontSize: 20, tooltip: tips[0]);
        Widgets.Button(row, nameof(GameInfo.ShowChart), buttons[1], new Vec2(914, 44), new Vec2(84, 52), info.ShowChart, style: ButtonStyle.Secondary,
            click: Sounds.Click, fontSize: 22, tooltip: tips[1]);

        // The price field, with its confirm and cancel: it opens where it hides least of the list (GameInfo).
        // Under the field and its buttons, what the price typed would draw a day.
        var bg = Widgets.Panel(row, "ConfirmPriceBg", new Vec2(720, 58), new Vec2(360, 108), Palette.Cream, 14);
        // Positions from here on are inside the box, which is 360 x 108: the field and its buttons
        // on one line at y 40, the forecast below at 86. In the row the box spans y 4 to 112, so
        // 24 units hang out under a row of 88.
        info.PriceInput = Widgets.PriceInput(bg, "PriceInput", new Vec2(80, 40), new Vec2(130, 48), DialogueLines.One("PlatformPricePlaceholder"), kit.Caution);
        Widgets.Button(bg, nameof(GameInfo.ChangePrice), buttons[2], new Vec2(210, 40), new Vec2(100, 48), info.ChangePrice, icon: "check",
            style: ButtonStyle.Primary, click: Sounds.Click, fontSize: 20, tooltip: tips[2]);
        Widgets.Button(bg, nameof(GameInfo.CancelPrice), buttons[3], new Vec2(308, 40), new Vec2(80, 48), info.CancelPrice, style: ButtonStyle.Secondary,
            click: Sounds.Close, fontSize: 20, tooltip: tips[3]);
        info.ForecastText = Widgets.Caption(bg, "PriceForecast", "", new Vec2(180, 86), new Vec2(336, 26), 18, Palette.Teal, TextAlign.Left);
        info.ForecastFormat = DialogueLines.One("PlatformPriceForecast");
        info.ConfirmPriceBg = bg;
        // It may open over the next row: drawn above the list, its buttons' tips beside it, off the rows.
        bg.Layer = Layers.Menu + 1;
        bg.Add(new TipArea());
        // Esc puts the price box away like the other pop-ups, as 取消 does.
        bg.Tag = Tag.Popup;
        bg.Add(new CloseBtn { InactiveObject = bg });
        // Hidden last, so the template carries a closed box; GameInfo reaches it through
        // ConfirmPriceBg.
        bg.SetActive(false);
        return row;
    }

    /// <summary>
    /// Used by both the price rows and the chart, so the two word a game's week from the same three
    /// sections. The arguments go in the order full, short, cause.
    /// </summary>
    private static GameWeekTexts WeekTexts() =>
        GameWeekTexts.From(DialogueLines.Get("PlatformWeekFull"), DialogueLines.Get("PlatformWeekShort"), DialogueLines.Get("PlatformWeekCause"));

    // --- the chart ------------------------------------------------------------------------------------------

    private static GameChart Chart(GameObject page)
    {
        // Ten entries are read: 0 title format, 1 day format, 2 no data, 3 and 4 the axis titles,
        // 5 the legend, 6 close, 7 the year's title format, 8 and 9 the captions of the span
        // button.
        var words = DialogueLines.Get("PlatformChart");
        var sheet = new GameObject("ChartPage", page) { Position = new Vec2(0, Top), Size = new Vec2(PageSize.X, PageSize.Y - Top), Pivot = Vec2.Zero };
        // Opaque and a raycast target, so a click on the chart does not reach the rows and buttons
        // of the page beneath it.
        sheet.Add(new Image { Color = Palette.Paper, CornerRadius = 16, Lit = false, RaycastTarget = true });
        sheet.Add(new Outline { Color = Palette.Edge, Width = 2 });
        var title = Widgets.Caption(sheet, "ChartTitle", "", new Vec2(300, 24), new Vec2(560, 34), 24, Palette.Ink, TextAlign.Left);
        // Replaces the x passed above: the margin of 24 plus half the width of 560 puts the left
        // edge at exactly 24.
        title.GameObject.Position = new Vec2(24 + 280, 24);
        // The axis titles keep a gap under the chart's title and the buttons beside it, the dates one over the week line.
        var plot = new GameObject("Plot", sheet) { Position = new Vec2(96, 94), Size = new Vec2(760, 186), Pivot = Vec2.Zero };
        // The plot covers x 96 to 856 and y 94 to 280. Each axis title reaches 30 units past its
        // end of the plot (from 66 on the left, to 906 on the right) and ends at y 77, so moving
        // the plot means moving both.
        Widgets.Caption(sheet, "DownloadAxis", words[3], new Vec2(96 + 60, 64), new Vec2(180, 26), 20, Palette.Teal, TextAlign.Left);
        Widgets.Caption(sheet, "IncomeAxis", words[4], new Vec2(856 - 40, 64), new Vec2(180, 26), 20, Palette.Accent, TextAlign.Right);
        var legend = new GameObject("MarketingLegend", sheet) { Position = new Vec2(560, 24), Size = new Vec2(28, 20) };
        legend.Add(new Image { Color = new Rgba(0.89f, 0.60f, 0.60f, 0.5f), CornerRadius = 4, Lit = false, RaycastTarget = false });
        Widgets.Caption(sheet, "MarketingLegendText", words[5], new Vec2(640, 24), new Vec2(120, 26), 20, Palette.InkSoft, TextAlign.Left);
        var week = Widgets.Caption(sheet, "ChartWeekText", "", new Vec2(PageSize.X / 2, 352), new Vec2(PageSize.X - 60, 56), 20, Palette.Ink,
            TextAlign.Left, wrap: true);
        var chart = sheet.Add(new GameChart
        {
            Title = title,
            Plot = plot,
            WeekText = week,
            WeekTexts = WeekTexts(),
            TitleFormat = words[0],
            DayFormat = words[1],
            NoDataText = words[2],
            BarColor = Palette.Teal,
            LineColor = Palette.Accent,
            AxisColor = Palette.Edge,
            TextColor = Palette.InkSoft,
        });
        Widgets.Button(sheet, nameof(GameChart.Close), words[6], new Vec2(PageSize.X - 70, 24), new Vec2(100, 40), chart.Close, style: ButtonStyle.Secondary,
            click: Sounds.Close, fontSize: 20);
        // Starts with entry 8, the same text given below as ToYearText, so the button first offers
        // the year. Keep the two equal, or the caption will not match the first press.
        var span = Widgets.Button(sheet, nameof(GameChart.ToggleSpan), words[8], new Vec2(PageSize.X - 190, 24), new Vec2(110, 40), chart.ToggleSpan,
            style: ButtonStyle.Secondary, click: Sounds.Click, fontSize: 20);
        // The label inside the button, handed over so that the chart can change the caption
        // between ToYearText and ToDaysText.
        chart.SpanButtonText = span.GameObject.GetComponentInChildren<Label>();
        chart.YearTitleFormat = words[7];
        chart.ToYearText = words[8];
        chart.ToDaysText = words[9];
        return chart;
    }

    // --- the ranking ----------------------------------------------------------------------------------------

    private static GameObject RankPage(GameObject page)
    {
        var sheet = Sheet(page, "RankPage");
        // Entry 0 is the title and 1 the hint; 2, 3 and 4 are the lines about the player's own
        // game that Top10Page chooses from.
        var words = DialogueLines.Get("PlatformTop10");
        Widgets.Caption(sheet, "Top10Title", words[0], new Vec2(330, 22), new Vec2(400, 32), 24, Palette.Ink);
        // Holds ten rows: with the first middle at 16 and a step of 33, the tenth is at 313 and
        // ends at 329, inside the height of 340.
        var holder = new GameObject("Top10", sheet) { Position = new Vec2(30, 46), Size = new Vec2(600, 340), Pivot = Vec2.Zero };
        var row = new GameObject("Top10Game") { Size = new Vec2(600, 32) };
        // The first child spans the row, so its highlight lies under the name and the downloads drawn after it.
        var rank = new GameObject("RankGo", row) { Position = new Vec2(300, 16), Size = new Vec2(600, 32) };
        // Positioned inside RankGo, which is as large as the row, so the same middle (300, 16)
        // covers the full row again.
        var glow = new GameObject("Highlight", rank) { Position = new Vec2(300, 16), Size = new Vec2(600, 32) };
        glow.Add(new Image { Color = Palette.Mustard.WithAlpha(0.5f), CornerRadius = 10, Lit = false, RaycastTarget = false });
        glow.Add(new Outline { Color = Palette.Accent, Width = 2 });
        // Off in the template, so a row is unmarked unless its highlight is switched on.
        glow.SetActive(false);
        new GameObject("RankText", rank) { Position = new Vec2(40, 16), Size = new Vec2(60, 30) }.Add(new Label { FontSize = 22, Color = Palette.Accent });
        new GameObject("NameText", row) { Position = new Vec2(250, 16), Size = new Vec2(320, 30) }.Add(new Label { FontSize = 22, Color = Palette.Ink, Align = TextAlign.Left });
        new GameObject("DownloadText", row) { Position = new Vec2(510, 16), Size = new Vec2(160, 30) }.Add(new Label { FontSize = 22, Color = Palette.Ink, Align = TextAlign.Right });
        var hint = Widgets.Panel(sheet, "Top10Hint", new Vec2(810, 190), new Vec2(300, 300), Palette.Cream, 16);
        var own = Widgets.Caption(hint, "OwnText", "", new Vec2(150, 90), new Vec2(260, 140), 22, Palette.Ink, TextAlign.Left, wrap: true);
        Widgets.Caption(hint, "Top10HintText", words[1], new Vec2(150, 230), new Vec2(260, 110), 20, Palette.InkSoft, TextAlign.Left, wrap: true);
        holder.Add(new Top10Page
        {
            Top10Game = row,
            RowStep = 33,
            FirstRow = new Vec2(300, 16),
            OwnText = own,
            OwnFormat = words[2],
            NoOwnText = words[3],
            OwnOutsideFormat = words[4],
        });
        // Called after the games' board is in place, so the studio sheet comes later among the
        // children and covers it when open.
        StudioRanking(sheet);
        sheet.SetActive(false);
        return sheet;
    }

    // The studios' ranking, laid over the games' on the same tab: the player's studio among the ten by fans.
    private static void StudioRanking(GameObject sheet)
    {
        var words = DialogueLines.Get("StudioTop10");
        // The button that opens it comes first, so the sheet, once open, lies over it.
        var open = sheet.Add(new ActiveOneGo());
        // The handler is bound before it has a target: open.Go is set below, once the studio sheet
        // exists.
        Widgets.Button(sheet, "OpenStudiosTop10", DialogueLines.One("StudioRanking"), new Vec2(810, 364), new Vec2(180, 44), open.Open, "figure",
            ButtonStyle.Secondary, Sounds.Click, fontSize: 20);
        var studios = new GameObject("StudioRankSheet", sheet) { Position = Vec2.Zero, Size = sheet.Size, Pivot = Vec2.Zero };
        open.Go = studios;
        // Opaque and taking hits, so the games' ranking and the opening button beneath cannot be
        // seen or pressed while the studios are shown.
        studios.Add(new Image { Color = Palette.Paper, CornerRadius = 16, Lit = false, RaycastTarget = true });
        Widgets.Caption(studios, "StudioTop10Title", words[0], new Vec2(330, 20), new Vec2(400, 32), 24, Palette.Ink);
        Widgets.Panel(studios, "StudioRankHint", new Vec2(810, 190), new Vec2(300, 220), Palette.Cream, 16);
        StudioScene.StudiosTop10Board(studios, new Vec2(30, 38), words, rowStep: 31, ownAt: new Vec2(810, 180));
        // The button bound to this has the same place and size as the one that opens the sheet, so
        // the player switches back and forth on one spot. The closing sound is given here, and the
        // button gets no click sound of its own.
        var back = studios.Add(new CloseBtn { InactiveObject = studios, CloseClip = Sounds.Close });
        Widgets.Button(studios, "BackToGameRank", DialogueLines.One("PlatformGameRank"), new Vec2(810, 364), new Vec2(180, 44), back.CloseForInactive,
            "platform", ButtonStyle.Secondary, fontSize: 20);
        studios.SetActive(false);
    }

    // --- 阿伟's marketing -----------------------------------------------------------------------------------

    private static GameObject MarketPage(GameObject page)
    {
        var sheet = Sheet(page, "MarketPage");
        Widgets.Caption(sheet, "MarketIntro", DialogueLines.One("MarketIntro"), new Vec2(PageSize.X / 2, 30), new Vec2(PageSize.X - 60, 52), 20,
            Palette.InkSoft, TextAlign.Left, wrap: true);
        // Headings, rows, empty text and pager go under this holder and not straight on the sheet,
        // so Market can hide them together while the intro and CantMarketText stay.
        var games = new GameObject("Games", sheet) { Position = Vec2.Zero, Size = sheet.Size, Pivot = Vec2.Zero };
        var market = sheet.Add(new Market
        {
            Games = games,
            NotEnoughFeeling = DialogueLines.One("MarketNotEnoughFeeling"),
            AweiNeedRest = DialogueLines.One("MarketAweiNeedRest"),
            StartedFormat = DialogueLines.One("MarketStarted"),
        });
        market.CantMarketText = Widgets.Caption(sheet, "CantMarketText", "", new Vec2(PageSize.X / 2, 180), new Vec2(760, 90), 24, Palette.Ink, wrap: true);
        Columns(games, 68);
        // Rows 78 high at a step of 84 stand 6 apart. The first has its top at 124 - 39 = 85,
        // below headings that end at 81, and the third ends at 292 + 39 = 331.
        var list = games.Add(new Game { Content = Rows(games), PageSize = 3, RowStep = 84, FirstRow = new Vec2(PageSize.X / 2, 84 + 40) });
        list.GameInfoForMarketingPrefeb = MarketRow(market);
        list.BadgeFormat = DialogueLines.One("PlatformMarketingBadge");
        list.EmptyText = Empty(games);
        Pager(games, list, sheet.Size.Y - 30);
        sheet.SetActive(false);
        return sheet;
    }

    private static GameObject MarketRow(Market market)
    {
        var row = RowFrame("GameInfoForMarketingRow", 78);
        // Entry 0 asks, 1 confirms, 2 cancels.
        var words = DialogueLines.Get("MarketButtons");
        // The rows share the page's one Market, so this reference has to be set on the template.
        var btn = row.Add(new GameInfoForMarktingBtn { Market = market });
        btn.MarketButton = Widgets.Button(row, nameof(GameInfoForMarktingBtn.AskMarket), words[0], new Vec2(905, 39), new Vec2(124, 48), btn.AskMarket,
            style: ButtonStyle.Primary, click: Sounds.Click, fontSize: 20, tooltip: DialogueLines.One("MarketTip"));
        // Covers nearly all of the row (962 x 72 of 970 x 78) and is made after the cells and the
        // button, so the question lies over them and the first button cannot be pressed again
        // meanwhile.
        var bg = Widgets.Panel(row, "ConfirmBg", new Vec2(RowWidth / 2, 39), new Vec2(RowWidth - 8, 72), Palette.Cream, 14);
        btn.ConfirmText = Widgets.Caption(bg, "ConfirmText", "", new Vec2(330, 36), new Vec2(620, 60), 22, Palette.Ink, TextAlign.Left, wrap: true);
        btn.ConfirmFormat = DialogueLines.One("MarketConfirm");
        Widgets.Button(bg, nameof(GameInfoForMarktingBtn.ConfirmMarket), words[1], new Vec2(760, 36), new Vec2(110, 48), btn.ConfirmMarket, icon: "check",
            style: ButtonStyle.Primary, click: Sounds.Click, fontSize: 20);
        Widgets.Button(bg, nameof(GameInfoForMarktingBtn.CancelMarket), words[2], new Vec2(880, 36), new Vec2(100, 48), btn.CancelMarket,
            style: ButtonStyle.Secondary, click: Sounds.Close, fontSize: 20);
        btn.ConfirmBg = bg;
        bg.SetActive(false);
        return row;
    }

    // --- the publisher ----------------------------------------------------------------------------------------

    private static GameObject SellPage(GameObject page, SceneKit kit)
    {
        var sheet = Sheet(page, "SellPage");
        var talk = PanelParts.Talk(sheet, "Publisher", DialogueLines.One("SoldSpeaker"), "", new Vec2(PageSize.X / 2, 48), new Vec2(PageSize.X - 40, 76),
            56);
        // The panel is PageSize.X - 40 wide, so half of that centres the text across it; y 48 is
        // 10 below the middle of its height of 76.
        talk.Find("ChatText")!.Position = new Vec2((PageSize.X - 40) / 2, 48);
        // Offended, he hides the games until tomorrow: the page says when he will talk again.
        var madHint = DialogueLines.One("SoldMadHint");
        // Sits on the sheet and not under Games, so it can still be read when the games are
        // hidden. The bound function reads the stored flag again whenever the label asks and
        // returns an empty text unless it is 1, so nothing has to switch this line on or off.
        Widgets.Caption(sheet, "PublisherMadHint", "", new Vec2(PageSize.X / 2, 200), new Vec2(PageSize.X - 80, 40), 22, Palette.InkSoft)
            .Bind(() => Prefs.GetInt(GameSoldPage.PublisherInMad) == 1 ? madHint : "");
        var games = new GameObject("Games", sheet) { Position = Vec2.Zero, Size = sheet.Size, Pivot = Vec2.Zero };
        var sold = sheet.Add(new GameSoldPage
        {
            PublisherText = talk.Find("ChatText")!.GetComponent<Label>(),
            Greetings = DialogueLines.Get("SoldGreetings"),
            Games = games,
        });
        Columns(games, 100);
        // The tightest of the three lists, as the talk panel above takes the room down to y 86.
        // The first row's top is at 151 - 37 = 114, right under headings that end at 113; at a
        // step of 78 the third ends at 307 + 37 = 344.
        var list = games.Add(new Game { Content = Rows(games), PageSize = 3, RowStep = 78, FirstRow = new Vec2(PageSize.X / 2, 114 + 37) });
        list.GameInfoForSoldPrefeb = SellRow(kit, sold);
        list.BadgeFormat = DialogueLines.One("PlatformMarketingBadge");
        list.EmptyText = Empty(games);
        list.EmptyText.Position = new Vec2(PageSize.X / 2, 200);
        Pager(games, list, sheet.Size.Y - 22);
        sheet.SetActive(false);
        return sheet;
    }

    private static GameObject SellRow(SceneKit kit, GameSoldPage sold)
    {
        var row = RowFrame("GameInfoForSoldRow", 74);
        // Entry 0 asks, 1 sells, 2 cancels.
        var words = DialogueLines.Get("SoldButtons");
        // Takes the page's GameSoldPage as ContactPublisher, so the rows all deal with the same
        // publisher, and the money and flash of the scene's kit, which a sale needs.
        var seller = row.Add(new GameInfoForSold
        {
            Money = kit.Hud.Money,
            FlashAfterAcitve = kit.Flash,
            ContactPublisher = sold,
            CautionCanvas_Go = kit.Caution,
            NoPriceText = DialogueLines.One("SoldNoPrice"),
            ConfirmFormat = DialogueLines.One("SoldConfirm"),
            Answers = DialogueLines.Get("SoldAnswers"),
        });
        // Spans x 660 to 770 and so ends 3 units before the rank at 773; a wider field would run
        // under it.
        seller.priceInput = Widgets.PriceInput(row, "PriceInput", new Vec2(715, 37), new Vec2(110, 46), DialogueLines.One("SoldPricePlaceholder"), kit.Caution);
        Widgets.Button(row, nameof(GameInfoForSold.AskSold), words[0], new Vec2(905, 37), new Vec2(120, 46), seller.AskSold, icon: "money",
            style: ButtonStyle.Primary, click: Sounds.Click, fontSize: 20, tooltip: DialogueLines.One("SoldTip"));
        // Made last and nearly as large as the row, so while the question is open it lies over the
        // price field and the ask button.
        var bg = Widgets.Panel(row, "ConfirmBg", new Vec2(RowWidth / 2, 37), new Vec2(RowWidth - 8, 68), Palette.Cream, 14);
        seller.ConfirmText = Widgets.Caption(bg, "ConfirmText", "", new Vec2(320, 34), new Vec2(600, 60), 20, Palette.Ink, TextAlign.Left, wrap: true);
        Widgets.Button(bg, nameof(GameInfoForSold.Sold), words[1], new Vec2(740, 34), new Vec2(130, 48), seller.Sold, icon: "check",
            style: ButtonStyle.Primary, click: Sounds.Click, fontSize: 20);
        Widgets.Button(bg, nameof(GameInfoForSold.CancelSold), words[2], new Vec2(880, 34), new Vec2(110, 48), seller.CancelSold,
            style: ButtonStyle.Secondary, click: Sounds.Close, fontSize: 20);
        seller.ConfirmBg = bg;
        bg.SetActive(false);
        return row;
    }
}
