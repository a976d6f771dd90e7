using IndieDream.Actions;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using C = IndieDream.Actions.ChooseBtnController;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// The desktop's game-making app: on the left the project card with the wizard's four pages and the
/// development page, on the right the plug-ins. Work buttons stay in the upper part of the card, clear
/// of the bubble that answers them at the bottom of the screen.
/// </summary>
public static class DevelopPages
{
    private static readonly Vec2 CardSize = new(650, 448);
    private static readonly Vec2 PluginSize = new(324, 448);
    // The line of the progress bar's name and figures; the bar lies under it.
    private const float ProgressY = 94;

    /// <summary>
    /// The page must already have its size, since both panels are centred on its height and the
    /// plug-ins are placed from its right edge. Develop comes first because the wizard's buttons
    /// bind to its methods, and the context comes before the development page and the plug-ins
    /// because their action buttons take it.
    /// </summary>
    public static void Build(GameObject page, SceneKit kit)
    {
        var card = Widgets.Panel(page, "Project", new Vec2(CardSize.X / 2 + 4, page.Size.Y / 2), CardSize, Palette.Paper);
        var develop = card.Add(new Develop { CautionCanvas_Go = kit.Caution });
        // A context of its own rather than the scene's: it passes on the same objects from the
        // scene's context and adds this card's Develop. An action button made with kit.Context
        // instead would not be given this Develop.
        var ctx = new ActionContext
        {
            Property = kit.Context.Property,
            DayTimeWeek = kit.Context.DayTimeWeek,
            Money = kit.Context.Money,
            CautionCanvas_Go = kit.Context.CautionCanvas_Go,
            ChatImageCanvas = kit.Context.ChatImageCanvas,
            FlashAfterAcitve = kit.Context.FlashAfterAcitve,
            Develop = develop,
        };

        // Each builder returns its sheet, and Develop keeps it so that the sheets can be swapped
        // later. The loop below hides the four wizard sheets but leaves DevBG active. A new wizard
        // sheet needs both a field here and a place in that loop, or it would start out lying over
        // the others.
        develop.AddANewGameBG = StartPage(card, develop);
        develop.AddNewGameNameBG = NamePage(card, develop);
        develop.AddNewGameType1BG = Type1Page(card, develop);
        develop.AddNewGameType2BG = Type2Page(card, develop);
        develop.DevBG = DevelopmentPage(card, develop, ctx);
        foreach (var p in new[] { develop.AddANewGameBG, develop.AddNewGameNameBG, develop.AddNewGameType1BG, develop.AddNewGameType2BG })
            p.SetActive(false);

        Plugins(page, ctx);
        // Takes the kit, not the page, because the celebration's root is a child of the canvas. It
        // can therefore show while the computer's panel is switched off.
        develop.Celebration = Celebration(kit);
    }

    // --- the wizard -------------------------------------------------------------------------------------

    private static GameObject Sheet(GameObject card, string name)
    {
        // As large as the card and centred on it, so a point on a sheet has the same coordinates
        // as on the card. The sheet has no image of its own: the card's paper shows through, and
        // so would another sheet left active.
        var sheet = new GameObject(name, card) { Position = CardSize / 2, Size = CardSize };
        return sheet;
    }

    private static void Header(GameObject sheet, int step, string title)
    {
        Widgets.Caption(sheet, "Step", string.Format(Text("DevStepOf"), step), new Vec2(CardSize.X / 2, 64), new Vec2(300, 28), 20, Palette.InkSoft)
            .GameObject.Add(new KeepClear());
        Widgets.Caption(sheet, "Title", title, new Vec2(CardSize.X / 2, 104), new Vec2(560, 44), 30, Palette.Ink).GameObject.Add(new KeepClear());
    }

    private static GameObject StartPage(GameObject card, Develop develop)
    {
        // The sheet names match the names of the Develop fields that hold them, and the buttons
        // are named after their handlers with nameof, so renaming a handler renames its button
        // too.
        var sheet = Sheet(card, "AddANewGameBG");
        var art = new GameObject("Art", sheet) { Position = new Vec2(CardSize.X / 2, 130), Size = new Vec2(240, 180) };
        art.Add(new Image { Sprite = "development/newgame", RaycastTarget = false, Lit = false });
        Widgets.Caption(sheet, "Title", Text("DevNewGameTitle"), new Vec2(CardSize.X / 2, 246), new Vec2(560, 40), 28, Palette.Ink);
        Widgets.Caption(sheet, "Hint", Text("DevNewGameHint"), new Vec2(CardSize.X / 2, 284), new Vec2(560, 30), 20, Palette.InkSoft);
        Widgets.Button(sheet, nameof(Develop.AddANewGameBtn), Text("DevNewGameButton"), new Vec2(CardSize.X / 2, 342), new Vec2(240, 60),
            develop.AddANewGameBtn, "develop", ButtonStyle.Primary, Sounds.Click, fontSize: 24);
        return sheet;
    }

    private static GameObject NamePage(GameObject card, Develop develop)
    {
        var sheet = Sheet(card, "AddNewGameNameBG");
        Header(sheet, 1, Text("DevNameTitle"));
        develop.GameNameInputField = Widgets.NameInput(sheet, "GameNameInputField", new Vec2(CardSize.X / 2, 182), new Vec2(420, 62),
            Text("DevNamePlaceholder"), characterLimit: 12);
        // Enter takes the name as the button does.
        develop.GameNameInputField.OnSubmit = develop.AddNewGameNameBtn;
        var hint = Widgets.Caption(sheet, "Hint", Text("DevNameHint"), new Vec2(CardSize.X / 2, 236), new Vec2(560, 30), 20, Palette.InkSoft);
        sheet.Add(new InputLimitHint
        {
            Field = develop.GameNameInputField,
            Hint = hint,
            Normal = Text("DevNameHint"),
            Full = Text("DevNameFull"),
            NormalColor = Palette.InkSoft,
            FullColor = Palette.Alert,
        });
        Widgets.Button(sheet, nameof(Develop.AddNewGameNameBtn), Text("DevNext"), new Vec2(CardSize.X / 2, 312), new Vec2(200, 58),
            develop.AddNewGameNameBtn, style: ButtonStyle.Primary, click: Sounds.Click, fontSize: 24);
        return sheet;
    }

    private static GameObject Type1Page(GameObject card, Develop develop)
    {
        var sheet = Sheet(card, "AddNewGameType1BG");
        Header(sheet, 2, Text("DevType1Title"));
        var own = DialogueLines.Get("DevOwnDesign");
        var copy = DialogueLines.Get("DevCopy");
        var ownCard = Choice(sheet, "OwnDesign", own, new Vec2(CardSize.X / 2 - 150, 260), Palette.Mustard);
        var inspiration = Widgets.Caption(ownCard, "Inspiration", "", new Vec2(140, 142), new Vec2(260, 28), 20, Palette.Accent);
        inspiration.Bind(Stored(Develop.Originality, Text("DevInspirationNow")));
        var ownButton = Widgets.Button(ownCard, nameof(Develop.AddNewGameType1_OBtn), own[0], new Vec2(140, 190), new Vec2(200, 52),
            develop.AddNewGameType1_OBtn, style: ButtonStyle.Primary, click: Sounds.Click, fontSize: 24);
        var copyCard = Choice(sheet, "Copy", copy, new Vec2(CardSize.X / 2 + 150, 260), Palette.Sage);
        var copyButton = Widgets.Button(copyCard, nameof(Develop.AddNewGameType1_CBtn), copy[0], new Vec2(140, 190), new Vec2(200, 52),
            develop.AddNewGameType1_CBtn, style: ButtonStyle.Secondary, click: Sounds.Click, fontSize: 24);
        sheet.Add(new MainChoiceLook
        {
            First = ownButton.GameObject,
            Second = copyButton.GameObject,
            FirstPossible = () => Prefs.GetInt(Develop.Originality) >= Develop.MaxOriginality,
        });
        // The sources wrap onto a second line as the actions that inspire grow in number.
        Widgets.Caption(sheet, "InspirationFrom", InspirationFrom(), new Vec2(CardSize.X / 2, 408), new Vec2(590, 56), 20, Palette.InkSoft, wrap: true);
        return sheet;
    }

    /// <summary>Where inspiration comes from: the actions whose plans raise it, the most a press first, as their rows name them.</summary>
    private static string InspirationFrom()
    {
        const int most = 3;
        var sources = ActionCatalog.Raising(Develop.Originality)
            .Take(most)
            .Select(a => string.Format(Text("DevInspirationSource"), a.Caption, a.Amount));
        return string.Format(Text("DevInspirationFrom"), string.Join(Text("DevInspirationJoin"), sources));
    }

    /// <summary>A card of a choice: a coloured band with its title, what it means, what it needs.</summary>
    private static GameObject Choice(GameObject sheet, string name, IReadOnlyList<string> lines, Vec2 centre, Rgba band)
    {
        // Returns the card rather than its band, so the caller can put more on it in the card's
        // own coordinates. The band is as wide as the card and 52 high, and its title is placed
        // relative to the band.
        var choice = Widgets.Panel(sheet, name, centre, new Vec2(280, 224), Palette.Cream, 16);
        var top = Widgets.Panel(choice, "Band", new Vec2(140, 26), new Vec2(280, 52), band, 16, edge: false);
        Widgets.Caption(top, "Name", lines[0], new Vec2(140, 26), new Vec2(260, 40), 26, Palette.Ink);
        Widgets.Caption(choice, "About", lines[1], new Vec2(140, 80), new Vec2(260, 28), 20, Palette.Ink);
        Widgets.Caption(choice, "Needs", lines[2], new Vec2(140, 112), new Vec2(260, 28), 20, Palette.InkSoft);
        return choice;
    }

    private static GameObject Type2Page(GameObject card, Develop develop)
    {
        var sheet = Sheet(card, "AddNewGameType2BG");
        Header(sheet, 3, Text("DevType2Title"));
        var chosen = Widgets.Panel(sheet, "Chosen", new Vec2(CardSize.X - 92, 104), new Vec2(128, 40), Palette.Cream, 20);
        Widgets.Caption(chosen, "Label", Text("DevType1Chosen"), new Vec2(36, 20), new Vec2(50, 30), 20, Palette.InkSoft);
        var type1 = Widgets.Caption(chosen, "Type1Text", "", new Vec2(88, 20), new Vec2(60, 30), 22, Palette.Accent);
        var genre = sheet.Add(new Type2Page { Type1Text = type1 });

        var buttons = new Action[] { develop.AddNewGameType2_RPGBtn, develop.AddNewGameType2_SLGBtn, develop.AddNewGameType2_SGBtn };
        var handlers = new[] { nameof(Develop.AddNewGameType2_RPGBtn), nameof(Develop.AddNewGameType2_SLGBtn), nameof(Develop.AddNewGameType2_SGBtn) };
        var times = new Label[3];
        for (var i = 0; i < Genres.All.Count; i++)
        {
            var g = Genres.All[i];
            var box = Widgets.Panel(sheet, g.Id, new Vec2(CardSize.X / 2 + (i - 1) * 206, 272), new Vec2(194, 236), Palette.Cream, 16);
            // Icon, name and plug-in badge side by side with a little air between the name and the badge.
            Widgets.Icon(box, "icons/" + g.Icon, new Vec2(24, 30), new Vec2(32, 32));
            Widgets.Caption(box, "Name", g.Name, new Vec2(89, 30), new Vec2(96, 34), 24, Palette.Ink, TextAlign.Left);
            Badge(box, g, new Vec2(166, 30), new Vec2(42, 42), 24, title: false);
            Widgets.Caption(box, "About", Text(g.Id), new Vec2(97, 78), new Vec2(176, 50), 20, Palette.InkSoft, wrap: true);
            Widgets.Caption(box, "Need", Text("DevNeedProgress"), new Vec2(97, 120), new Vec2(176, 26), 20, Palette.InkSoft);
            times[i] = Widgets.Caption(box, g.Id + "TimeText", "", new Vec2(97, 152), new Vec2(176, 38), 32, Palette.Ink);
            Widgets.Button(box, handlers[i], Text("DevChooseGenre"), new Vec2(97, 204), new Vec2(164, 48), buttons[i], style: ButtonStyle.Primary,
                click: Sounds.Click);
        }
        genre.RPGTimeText = times[0];
        genre.SLGTimeText = times[1];
        genre.SGTimeText = times[2];
        return sheet;
    }

    // --- the development page ----------------------------------------------------------------------------

    private static GameObject DevelopmentPage(GameObject card, Develop develop, ActionContext ctx)
    {
        var sheet = Sheet(card, "DevBG");
        sheet.Add(new DevPage());
        var title = Widgets.Caption(sheet, "GameNameInTitle", "", new Vec2(CardSize.X / 2, 30), new Vec2(600, 42), 30, Palette.Ink);
        title.Bind(GameName(Text("DevTitleFormat")));
        var chip = Widgets.Panel(sheet, "TypeChip", new Vec2(CardSize.X / 2, 66), new Vec2(220, 34), Palette.Cream, 17);
        Widgets.Icon(chip, "icons/sg", new Vec2(22, 17), new Vec2(26, 26), "GenreIcon").GameObject.Add(new GenreIcon());
        develop.GameTypeTextInDev = Widgets.Caption(chip, "GameTypeTextInDev", "", new Vec2(122, 17), new Vec2(180, 30), 20, Palette.InkSoft);

        // The progress bar with "made / needed" at its right end.
        const float barWidth = 560;
        Widgets.Caption(sheet, "ProgressName", Text("DevProgress"), new Vec2(65, ProgressY), new Vec2(80, 28), 20, Palette.InkSoft, TextAlign.Left);
        develop.GameProgressTextInDev = Widgets.Caption(sheet, "GameProgressTextInDev", "", new Vec2(CardSize.X - 125, ProgressY), new Vec2(200, 30), 22,
            Palette.Ink, TextAlign.Right);
        var bar = Widgets.Panel(sheet, "ProgressBar", new Vec2(CardSize.X / 2, ProgressY + 23), new Vec2(barWidth, 24), Palette.Cream, 12);
        var fill = new GameObject("Fill", bar) { Position = new Vec2(0, 12), Pivot = new Vec2(0, 0.5f), Size = new Vec2(0, 24) };
        fill.Add(new Image { Color = Palette.Accent, GradientBottom = Rgba.Hex("#D56F2A"), CornerRadius = 12, Lit = false, RaycastTarget = false });
        bar.Add(new DevProgressBar { Fill = fill, FullWidth = barWidth });

        // Score, bugs and how far a stint goes; what a stint changed floats out of each for a moment.
        develop.GameScoreTextInDev = Stat(sheet, "Score", Text("DevScore"), 0, Palette.Ink);
        develop.GameBugTextInDev = Stat(sheet, "Bugs", Text("DevBugs"), 1, Rgba.Hex("#B5483E"));
        const int over = Layers.Menu + 1;
        develop.GameScoreTextInDev.GameObject.Parent!.Add(new StoredChange { Key = Develop.GameScore_InDev, At = new Vec2(146, 20), Layer = over });
        develop.GameBugTextInDev.GameObject.Parent!.Add(new StoredChange { Key = Develop.GameBug_InDev, UpIsGood = false, At = new Vec2(146, 20), Layer = over });
        develop.GameProgressTextInDev.GameObject.Add(new StoredChange { Key = Develop.GameProgress_InDev, At = new Vec2(100, -12), Layer = over });
        var ability = Stat(sheet, "Ability", Text("DevAbilityTitle"), 2, Palette.Teal);
        ability.Bind(Stored(Develop.DevAbility, Text("DevAbilityShown")));

        // The work: develop (or publish, once it is done) and fix bugs, with what a stint costs under them.
        var work = new Vec2(CardSize.X / 2 - 160, 226);
        var devButton = Work(nameof(C.DevelopBtn), sheet, ctx, work);
        develop.DevBtn = devButton;
        develop.DeBugBtn = Work(nameof(C.DebugBtn), sheet, ctx, new Vec2(CardSize.X / 2 + 165, 226), new Vec2(280, 56));
        develop.PublishBtn = PublishBox(sheet, ctx, work + new Vec2(5, 0));
        var cost = Widgets.Caption(sheet, "WorkCost", "", new Vec2(CardSize.X / 2, 268), new Vec2(600, 28), 20, Palette.InkSoft);
        devButton.GetComponent<LiveActionTip>()!.CostLabel = cost;
        devButton.GetComponent<LiveActionTip>()!.CostFormat = Text("DevCostLine");

        Forecast(sheet);
        Abandon(sheet, ctx);
        return sheet;
    }

    /// <summary>What the next stints will do at the skills of the moment, why the score is what it is, and what would help.</summary>
    private static void Forecast(GameObject sheet)
    {
        // It ends above where the line after a stint opens, over the dock, so the line never hides it; its four lines
        // keep a margin to its edge above and below.
        const float lineStep = 26, margin = 10;
        var size = new Vec2(CardSize.X - 30, 2 * margin + 4 * lineStep);
        var box = Widgets.Panel(sheet, "Forecast", new Vec2(CardSize.X / 2, 285 + size.Y / 2), size, Palette.Cream, 14);
        box.Tag = Tag.KeepInView;
        Label Line(string name, int row, Rgba ink) =>
            Widgets.Caption(box, name, "", new Vec2(size.X / 2, margin + lineStep / 2 + row * lineStep), new Vec2(size.X - 24, lineStep), 20, ink, TextAlign.Left);
        var next = DialogueLines.Get("DevForecastNext");
        var fix = DialogueLines.Get("DevForecastFix");
        var why = DialogueLines.Get("DevForecastWhy");
        var help = DialogueLines.Get("DevForecastHelp");
        box.Add(new DevForecast
        {
            NextText = Line("NextStint", 0, Palette.Ink),
            FixText = Line("NextFix", 1, Palette.Ink),
            WhyText = Line("ScoreWhy", 2, Rgba.Hex("#B5483E")),
            HelpText = Line("WhatHelps", 3, Palette.Teal),
            NextFormat = next[0],
            DoneFormat = next[1],
            DoneNegativeFormat = next[2],
            FixFormat = fix[0],
            NoBugsFormat = fix[1],
            WhyFormat = why[0],
            WhyCleanFormat = why[1],
            HelpCodingFormat = help[0],
            HelpPlanFormat = help[1],
        });
    }

    private static Label Stat(GameObject sheet, string name, string caption, int column, Rgba ink)
    {
        var box = Widgets.Panel(sheet, name, new Vec2(CardSize.X / 2 + (column - 1) * 190, 162), new Vec2(176, 60), Palette.Cream, 14);
        Widgets.Caption(box, "Name", caption, new Vec2(88, 16), new Vec2(160, 26), 20, Palette.InkSoft);
        return Widgets.Caption(box, "Value", "", new Vec2(88, 40), new Vec2(160, 34), 28, ink);
    }

    /// <summary>An action button of the page: a menu-row button with an edge, its tip kept true to the store.</summary>
    private static GameObject Work(string handler, GameObject parent, ActionContext ctx, Vec2 centre, Vec2? size = null)
    {
        var button = ActionButtons.Make(handler, ctx, parent, centre, size ?? new Vec2(296, 56));
        button.GetComponent<Image>()!.Color = Palette.Cream;
        button.Add(new Outline { Color = Palette.Edge, Width = 2 });
        button.Add(new LiveActionTip { Plan = ActionCatalog.Get(handler).Plan });
        return button;
    }

    /// <summary>The price in points at the top right of an exchange's row ("30万分"), wherever the exchange is offered.</summary>
    internal static void SPlugPrice(GameObject row, int points) =>
        Widgets.Caption(row, "Price", string.Format(Text("DevSPlugPrice"), points / 10000), new Vec2(row.Size.X - 44, 20), new Vec2(76, 30), 20,
            Palette.Accent, TextAlign.Right);

    /// <summary>The price field and the publish button, in place of the develop button once the game is done.</summary>
    private static GameObject PublishBox(GameObject sheet, ActionContext ctx, Vec2 centre)
    {
        var size = new Vec2(340, 64);
        var box = new GameObject("PublishBtn", sheet) { Position = centre, Size = size };
        // The word that the game is done sits on the progress bar's line, over the middle of the card.
        var topLeft = centre - size / 2;
        Widgets.Caption(box, "Done", Text("DevFinished"), new Vec2(CardSize.X / 2, ProgressY) - topLeft, new Vec2(300, 28), 20, Palette.Teal);
        Widgets.Caption(box, "PriceLabel", Text("DevPriceLabel"), new Vec2(28, 32), new Vec2(60, 30), 20, Palette.Ink, TextAlign.Right);
        // Wide enough for the six digits a price may have.
        var price = Widgets.PriceInput(box, "PublishPriceInputField", new Vec2(109, 32), new Vec2(98, 52), "0", ctx.CautionCanvas_Go);
        price.FontSize = 20;
        var publish = Work(nameof(C.PublishGame), box, ctx, new Vec2(252, 32), new Vec2(176, 58));
        publish.GetComponent<Image>()!.Color = Palette.Mustard;
        publish.GetComponent<C>()!.PublishPriceInputField = price;
        box.SetActive(false);
        return box;
    }

    /// <summary>Abandoning asks first: the button opens a question whose answer is the abandon action.</summary>
    private static void Abandon(GameObject sheet, ActionContext ctx)
    {
        var opens = sheet.Add(new ActiveOneGo());
        // Up by the game's types, out of the way of the work and its forecast.
        Widgets.Button(sheet, "Abandon", Text("DevAbandon"), new Vec2(80, 66), new Vec2(136, 36), opens.Open, "trash",
            ButtonStyle.Secondary, Sounds.Click, fontSize: 20);

        // Made last, so the question is drawn over the work buttons while it is asked.
        var ask = new GameObject("AbandonAsk", sheet) { Position = CardSize / 2, Size = CardSize, Tag = Tag.Popup };
        opens.Go = ask;
        ask.Add(new Image { Color = Palette.Paper.WithAlpha(0.96f), CornerRadius = Widgets.PanelRadius, Lit = false });
        var question = Widgets.Caption(ask, "Question", "", new Vec2(CardSize.X / 2, 150), new Vec2(520, 110), 24, Palette.Ink, wrap: true);
        question.Bind(GameName(Text("DevAbandonAsk")));
        var delete = Work(nameof(C.DeleteGameBtn), ask, ctx, new Vec2(CardSize.X / 2 - 110, 270), new Vec2(200, 62));
        // Answered, the question goes, so the next game does not open on it.
        delete.GetComponent<UiButton>()!.OnClick += () => ask.SetActive(false);
        var keep = ask.Add(new CloseBtn { InactiveObject = ask, CloseClip = Sounds.Close });
        Widgets.Button(ask, "Keep", Text("DevAbandonKeep"), new Vec2(CardSize.X / 2 + 110, 270), new Vec2(190, 58), keep.CloseForInactive,
            style: ButtonStyle.Primary);
        ask.SetActive(false);
    }

    // --- plug-ins -------------------------------------------------------------------------------------------

    private static void Plugins(GameObject page, ActionContext ctx)
    {
        var column = Widgets.Panel(page, "Plugins", new Vec2(page.Size.X - PluginSize.X / 2 - 4, page.Size.Y / 2), PluginSize, Palette.Paper);
        Widgets.Caption(column, "Title", Text("DevPlugins"), new Vec2(PluginSize.X / 2, 30), new Vec2(280, 36), 26, Palette.Ink);
        Widgets.Caption(column, "Hint", Text("DevPluginsHint"), new Vec2(PluginSize.X / 2, 62), new Vec2(300, 26), 20, Palette.InkSoft);
        for (var i = 0; i < Genres.All.Count; i++) Badge(column, Genres.All[i], new Vec2(PluginSize.X / 2 + (i - 1) * 100, 130), new Vec2(92, 90), 40, title: true);
        Work(nameof(C.FindPluginBtn), column, ctx, new Vec2(PluginSize.X / 2, 218), new Vec2(284, 62));
        Points(column, 272);

        // The top plug-ins are bought on a sheet of their own, laid over the column (made after its
        // buttons, so it is drawn above them), each row with room for its reason.
        var opens = column.Add(new ActiveOneGo());
        Widgets.Button(column, "OpenSPlugShop", Text("DevSPlugTitle"), new Vec2(PluginSize.X / 2, 316), new Vec2(260, 50), opens.Open, "plugin",
            ButtonStyle.Secondary, Sounds.Click, fontSize: 20);
        var shop = Widgets.Panel(column, "SPlugShop", PluginSize / 2, PluginSize, Palette.Paper);
        shop.Tag = Tag.Popup;
        opens.Go = shop;
        Widgets.Caption(shop, "Title", Text("DevSPlugTitle"), new Vec2(PluginSize.X / 2, 30), new Vec2(300, 32), 22, Palette.Ink);
        Points(shop, 62);
        for (var i = 0; i < C.SPlugExchanges.Length; i++)
        {
            var (handler, cost) = C.SPlugExchanges[i];
            SPlugPrice(Work(handler, shop, ctx, new Vec2(PluginSize.X / 2, 124 + i * 70), new Vec2(292, 62)), cost);
        }
        var back = shop.Add(new CloseBtn { InactiveObject = shop, CloseClip = Sounds.Close });
        Widgets.Button(shop, "CloseSPlugShop", Text("DevSPlugBack"), new Vec2(PluginSize.X / 2, 338), new Vec2(160, 48), back.CloseForInactive,
            style: ButtonStyle.Secondary);
        shop.SetActive(false);
    }

    private static void Points(GameObject parent, float y)
    {
        var points = Widgets.Caption(parent, "Points", "", new Vec2(PluginSize.X / 2, y), new Vec2(300, 26), 20, Palette.Accent);
        points.Bind(Stored(C.GameRoomAllScore, Text("DevPoints")));
    }

    /// <summary>A genre's plug-in badge: named after its level key, the letter in the middle, the genre under it.</summary>
    private static void Badge(GameObject parent, Genre genre, Vec2 centre, Vec2 size, float letterSize, bool title)
    {
        // Two badges of a genre carry the same name, one on the wizard's third step and one in the
        // plug-in column, so a search by this name should start from the right parent. PluginText
        // is given no genre here, unlike PluginTip; check how it finds its level before changing
        // the name.
        var badge = new GameObject(genre.LevelKey, parent) { Position = centre, Size = size };
        badge.Add(new Image { Color = Palette.Cream, CornerRadius = Math.Min(size.X, size.Y) / 4, Lit = false });
        badge.Add(new Outline { Color = Palette.Edge, Width = 3 });
        // With a title the letter moves up to make room: on a badge 90 high it sits at y 34.2 and
        // the title at 74. Without one it is centred, at 22 on a badge of 44.
        var letterY = title ? size.Y * 0.38f : size.Y / 2;
        var letter = Widgets.Caption(badge, "Letter", "", new Vec2(size.X / 2, letterY), new Vec2(size.X - 8, letterSize + 8), letterSize);
        letter.GameObject.Add(new PluginText());
        var name = Widgets.Caption(badge, "Title", genre.Name, new Vec2(size.X / 2, size.Y - 16), new Vec2(size.X - 4, 24), 20);
        // The title is made either way and only switched off on the small badge, so both kinds
        // have the same children.
        name.GameObject.SetActive(title);
        // Under the pointer the badge says what its plug-in gives, or how to get one.
        badge.Add(new UiButton { HoverTint = Rgba.White, PressedTint = Rgba.White, DisabledTint = Rgba.White });
        // The button above has no click handler: it is there so the badge notices the pointer, and
        // its white tints keep it from changing colour like a real button.
        badge.Add(new PluginTip { Genre = genre, OwnedFormat = Text("DevPluginOwned"), NoneFormat = Text("DevPluginNone") });
    }

    // --- publishing --------------------------------------------------------------------------------------------

    private static PublishCelebration Celebration(SceneKit kit)
    {
        var size = new Vec2(560, 412);
        var root = new GameObject("PublishCelebration", kit.Canvas)
        {
            IsCanvas = true,
            Tag = Tag.Popup,
            Layer = Layers.Menu + 5,
            Position = new Vec2(545, 318),
            Size = size,
        };
        // Esc puts it away like the button does.
        root.Add(new CloseBtn { InactiveObject = root, CloseClip = Sounds.Close });
        root.Add(new Image { Color = Palette.Paper, CornerRadius = Widgets.PanelRadius, Lit = false });
        root.Add(new KeepClear());
        var border = root.Add(new Outline { Color = Palette.Accent, Width = 4 });
        var art = new GameObject("Art", root) { Position = new Vec2(size.X / 2, 78), Size = new Vec2(560, 150) };
        art.Add(new Image { Sprite = "development/celebrate", RaycastTarget = false, Lit = false });
        var titles = DialogueLines.Get("DevCelebrateTitle");
        var closes = DialogueLines.Get("DevCelebrateClose");
        var celebration = root.Add(new PublishCelebration
        {
            NameFormat = Text("DevTitleFormat"),
            ScoreFormat = Text("DevCelebrateScore"),
            PriceFormat = Text("DevCelebratePrice"),
            ExpectFormat = Text("DevCelebrateExpect"),
            Titles = titles.Take(3).ToArray(),
            PriceTitle = titles[3],
            Closes = closes.ToArray(),
            // Red for a score under nothing, the wood's brown for one too low to be found, orange for a success.
            Colours = new[] { Palette.Alert, Rgba.Hex("#8A6A3E"), Palette.Accent },
            Border = border,
            Fanfare = Sounds.Coin,
            Quiet = Sounds.Pop,
        });
        celebration.TitleText = Widgets.Caption(root, "Title", titles[(int)PublishCelebration.Mood.Good], new Vec2(size.X / 2, 164), new Vec2(520, 36), 24, Palette.Accent);
        celebration.NameText = Widgets.Caption(root, "Name", "", new Vec2(size.X / 2, 206), new Vec2(520, 46), 34, Palette.Ink);
        celebration.TypeText = Widgets.Caption(root, "Type", "", new Vec2(size.X / 2, 244), new Vec2(400, 28), 20, Palette.InkSoft);
        var score = Widgets.Panel(root, "ScoreBox", new Vec2(size.X / 2 - 100, 286), new Vec2(180, 44), Palette.Cream, 14);
        celebration.ScoreText = Widgets.Caption(score, "Score", "", new Vec2(90, 22), new Vec2(170, 36), 22, Palette.Ink);
        var price = Widgets.Panel(root, "PriceBox", new Vec2(size.X / 2 + 100, 286), new Vec2(180, 44), Palette.Cream, 14);
        celebration.PriceText = Widgets.Caption(price, "Price", "", new Vec2(90, 22), new Vec2(170, 36), 22, Palette.Ink);
        celebration.ExpectText = Widgets.Caption(root, "Expect", "", new Vec2(size.X / 2, 328), new Vec2(520, 28), 20, Palette.InkSoft);
        var close = Widgets.Button(root, "CloseCelebration", closes[^1], new Vec2(size.X / 2 - 100, 374), new Vec2(180, 48), celebration.Close,
            style: ButtonStyle.Primary, click: Sounds.Click);
        celebration.CloseText = close.GameObject.Find("Caption")?.GetComponent<Label>();
        // The new game is on the platform now: one click takes the player to it.
        var toPlatform = Widgets.Button(root, "CelebrationToPlatform", Text("DevCelebrateToPlatform"), new Vec2(size.X / 2 + 100, 374),
            new Vec2(180, 48), celebration.Close, "platform", ButtonStyle.Secondary, Sounds.Click);
        toPlatform.OnClick += () =>
        {
            if (kit.Canvas.Find(ComputerScreen.Name) is not { } screen) return;
            screen.GetComponent<ShowVerticalLayOut>()?.Open();
            screen.GetComponent<DesktopScreen>()?.Open(DesktopApps.Platform.PageName);
        };
        root.SetActive(false);
        return celebration;
    }

    /// <summary>
    /// Called while the page is being built, so a caption keeps the wording it got then. Sections
    /// with several lines are read through DialogueLines.Get instead.
    /// </summary>
    private static string Text(string section) => DialogueLines.One(section);

    /// <summary>A stored number in a sentence ("{0}" stands for it), read while the label is shown.</summary>
    private static Func<string> Stored(string key, string format) => () => string.Format(format, Prefs.GetInt(key));

    /// <summary>The name of the game in development in a sentence ("{0}"), read while the label is shown.</summary>
    private static Func<string> GameName(string format) => () => string.Format(format, Prefs.GetString(Develop.GameName_InDev));
}
