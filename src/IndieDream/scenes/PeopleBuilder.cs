using System.Globalization;
using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// Builds a person of a scene: the figure standing where the timetable says, the name card over the
/// head (a stranger's until introduced), the menu of what the player can do with them (a chat, the
/// topics, the actions the catalogue places on them, the gifts, taking them home) and the list of
/// topics. A person named in <see cref="Characters"/> has an affection; others only talk.
/// </summary>
public static class PeopleBuilder
{
    public static readonly Vec2 Size = new(150, 300);
    private static readonly Vec2 Foot = new(0.5f, 1f);

    /// <summary>What a character of the game offers in one scene.</summary>
    public sealed record Offer
    {
        /// <summary>The lines of the chat row: the character's id + this suffix.</summary>
        public string ChatSuffix { get; init; } = "Chat";
        /// <summary>The thing the catalogue places actions on, when the person holds any here.</summary>
        public ActionSpot? Spot { get; init; }
        public bool Topics { get; init; } = true;
        public bool Gifts { get; init; } = true;
        public bool TakeHome { get; init; } = true;
        /// <summary>Met from the start (the roommate): no stranger's card.</summary>
        public bool Known { get; init; }
        /// <summary>The stages of the relationship at which the person is seen here; empty: always.</summary>
        public int[] ShownAt { get; init; } = Array.Empty<int>();
        /// <summary>Instead of the chat row's everyday lines (the roommate's own talk).</summary>
        public Action? Chat { get; init; }
        /// <summary>The chat row tells the lines in order, one a tap, starting again after the last (the day at home).</summary>
        public bool InOrder { get; init; }
        /// <summary>The figure's size; people are 150 x 300, feet at the bottom.</summary>
        public Vec2 Size { get; init; } = PeopleBuilder.Size;
        /// <summary>Steps out from under another thing's menu (people about town; at home the room's own rules place them).</summary>
        public bool StepsAside { get; init; }
        /// <summary>The menu has room for action rows of three lines, a refusal's reason on the middle one.</summary>
        public bool ReasonLine { get; init; }
    }

    /// <summary>
    /// A character of the game in this scene, named <paramref name="name"/> (the thing its menu belongs to),
    /// following <paramref name="plan"/>.
    /// </summary>
    public static GameObject Character(SceneKit kit, Character who, string name, Timetable plan, Offer offer)
    {
        var root = Root(kit, name, who.Sprite, plan, offer.Size, who.Id);
        var figure = root.Find("Figure")!;
        var ctx = kit.Context;
        if (offer.StepsAside) root.Add(new StepsAside { Figure = figure });

        // The card: the stranger's, then the one with the name, the hearts and where the two of you stand.
        // Drawn over the scene's props (a street lamp, a shelf) that stand in front of where the person is.
        var card = new GameObject(who.Key, root) { Position = new Vec2(offer.Size.X / 2, -34), Size = new Vec2(220, 74), Layer = Layers.World + 1 };
        card.Add(new KeepClear());
        var named = NameCard(card, who);
        if (offer.Known) named.GameObject.Require<FeelingCard>().FirstWord = DialogueLines.One("RoommateStatus");
        NameBtnController? stranger = null;
        if (!offer.Known)
        {
            var old = Widgets.Button(card, "Old", DialogueLines.One("StrangerName"), new Vec2(110, 50), new Vec2(120, 44), style: ButtonStyle.Secondary,
                tooltip: DialogueLines.One("StrangerTip"));
            stranger = old.GameObject.Add(Talker(kit, DialogueLines.Get(who.Section("Intro"))));
            old.OnClick = stranger.FeelingPeopleTalk;
            card.Add(new FeelingPaopleChangeCanvas { OldNameCanvas = old.GameObject, NewNameCanvas = named.GameObject });
        }
        var tag = named.GameObject.Add(Talker(kit, DialogueLines.Get(who.Section(offer.ChatSuffix))));
        tag.Who = who;

        // The menu.
        // A chat folds the menu like any action, so the bubble is read over the open room.
        ShowVerticalLayOut? menu = null;
        var chat = offer.Chat ?? (offer.InOrder ? tag.ChatInIndex : tag.NormalChat);
        var entries = new List<MenuEntry>
        {
            new("NormalChat", DialogueLines.One("PersonChat"), "chat", () =>
            {
                menu!.SetCLose();
                chat();
            }, DialogueLines.One("PersonChatTip"), Sounds.Click),
        };
        var topics = offer.Topics ? Relationships.Topics.With(who.Key).ToList() : new();
        ShowVerticalLayOut? topicMenu = null;
        if (topics.Count > 0) entries.Add(new MenuEntry("Topics", DialogueLines.One("PersonTopics"), "chat", () => topicMenu!.Open(), Click: Sounds.Pop));
        var actions = offer.Spot is { } spot ? ActionCatalog.At(spot) : Array.Empty<string>();
        // A friend's workouts and lessons ask for affection or charm: where the menu has the room, the reason while it falls
        // short has a line of its own, so what the row costs and gives keeps its letters. At a larger interface scale a menu
        // so tall would open smaller as a whole (between the top bar and the go-out button), so there the rows keep two lines.
        float? height = offer.ReasonLine && Setting.CurrentUiScale() == Setting.UiScales[0] ? Menus.ReasonRowHeight : null;
        entries.AddRange(actions.Select(h => new MenuEntry(h, ActionButtons.Caption(ActionCatalog.Get(h)), ActionCatalog.Get(h).Icon) { Height = height }));
        var gifts = offer.Gifts ? Relationships.Gifts.For(who.Key).ToList() : new();
        entries.AddRange(gifts.Select(g => GiftEntry(g.Gift)));
        var home = offer.TakeHome && who != Characters.Awei;
        if (home) entries.Add(new MenuEntry("TakeHome", DialogueLines.One(who == Characters.Cat ? "TakeHomeCat" : "TakeHome"), "home",
            Tip: DialogueLines.One("TakeHomeTip"), Click: Sounds.Click));
        menu = Menus.Create(figure, entries, who.ShownName, rowHeight: Menus.ActionRowHeight, width: actions.Count > 0 ? Menus.FriendWidth : Menus.Width);
        ChatRow(Menus.Row(menu, "NormalChat"));
        TitleOf(menu, () => who.ShownName);
        var side = Place(menu, name + "Menu", figure, card);
        if (home)
        {
            side.TakeHomeOwner = who.Key;
            side.FullHeight = menu.GameObject.Size.Y;
            side.TakeHomeHeight = Menus.ActionRowHeight + Menus.RowGap;
        }
        tag.VerticalLayOut_Active = menu.GameObject;
        foreach (var h in actions) ActionButtons.Wire(Menus.Row(menu, h).GameObject, ctx);
        foreach (var (gift, amount) in gifts) GiftRow(Menus.Row(menu, gift.Id), ctx, who, gift, amount);
        if (home)
        {
            var row = Menus.Row(menu, "TakeHome");
            var take = row.GameObject.Add(new FeelingPeopleShowTakeHome { Owner = who.Key, CautionCanvas_Go = kit.Caution, FlashAfterAcitve = kit.Flash });
            row.OnClick += take.TakeHome;
        }

        if (topics.Count > 0)
        {
            topicMenu = Menus.Create(figure, topics.Select(t => new MenuEntry(t.Topic.Id, DialogueLines.One(t.Topic.Id), "chat")).ToList(),
                string.Format(DialogueLines.One("PersonTopicsTitle"), who.ShownName), rowHeight: Menus.ActionRowHeight);
            var topicsTitle = DialogueLines.One("PersonTopicsTitle");
            TitleOf(topicMenu, () => string.Format(topicsTitle, who.ShownName));
            Place(topicMenu, name + "TopicsMenu", figure, card);
            foreach (var (topic, like) in topics) TopicRow(Menus.Row(topicMenu, topic.Id), ctx, who, topic, like);
        }

        // The figure does what its card does: introduces the stranger, or opens the menu.
        var pop = figure.GetComponent<ButtonSound>() ?? figure.Add(new ButtonSound { Clip = Sounds.Pop });
        figure.Require<UiButton>().OnClick = () =>
        {
            pop.Play();
            if (stranger != null && stranger.GameObject.ActiveSelf) stranger.FeelingPeopleTalk();
            else tag.ShowVerticalLayOutFuc();
        };
        named.OnClick = tag.ShowVerticalLayOutFuc;

        Timed(kit, root, plan, card);
        if (offer.ShownAt.Length > 0) root.Add(new PeopleShowInSceneWithFeeling { Owner = who.Key, FeelingStatusForShow = offer.ShownAt.ToList() });
        return root;
    }

    /// <summary>Someone of the town who only talks when tapped (a story teller): a figure and a name plate that both run <paramref name="talk"/>.</summary>
    public static NameBtnController Talker(SceneKit kit, string name, string sprite, string shownName, Timetable plan, List<string> lines,
        Func<NameBtnController, Action> talk, Vec2? size = null)
    {
        var root = Root(kit, name, sprite, plan, size ?? Size, name);
        var width = Math.Max(96, Widgets.TextWidth(shownName, 20) + 32);
        var plate = Widgets.Button(root, "NameTag", shownName, new Vec2(root.Size.X / 2, -24), new Vec2(width, 40), style: ButtonStyle.Secondary, fontSize: 20);
        plate.GameObject.Add(new KeepClear { Air = OverlayPlacer.Edge });
        var tag = plate.GameObject.Add(Talker(kit, lines));
        tag.tagName = shownName;
        plate.OnClick = talk(tag);
        root.Find("Figure")!.Require<UiButton>().OnClick = talk(tag);
        Timed(kit, root, plan, plate.GameObject);
        return tag;
    }

    /// <summary>
    /// Someone met at their work (the evening class's teacher), following <paramref name="plan"/>: the figure,
    /// a name card with the name and the job, and a menu of a chat and the actions the catalogue places on them.
    /// </summary>
    public static GameObject AtWork(SceneKit kit, Townsperson who, Timetable plan, ActionSpot spot)
    {
        var root = Root(kit, who.Id, who.Sprite, plan, Size, who.Id);
        var figure = root.Find("Figure")!;
        var name = DialogueLines.One(who.NameSection);
        var card = Widgets.Button(root, "NameCard", "", new Vec2(Size.X / 2, -42), new Vec2(150, 62), style: ButtonStyle.Secondary);
        card.GameObject.Layer = Layers.World + 1;
        card.GameObject.Add(new KeepClear());
        card.GameObject.Find("Caption")?.SetActive(false);
        Widgets.Caption(card.GameObject, "Name", name, new Vec2(75, 20), new Vec2(136, 28), 20, Palette.Ink);
        Widgets.Caption(card.GameObject, "Role", DialogueLines.One(who.RoleSection), new Vec2(75, 44), new Vec2(136, 24), 18, Palette.Teal);
        var tag = card.GameObject.Add(Talker(kit, DialogueLines.Get(who.ChatSection)));
        tag.tagName = name;

        ShowVerticalLayOut? menu = null;
        var actions = ActionCatalog.At(spot);
        var entries = new List<MenuEntry>
        {
            new("NormalChat", DialogueLines.One("PersonChat"), "chat", () =>
            {
                menu!.SetCLose();
                tag.NormalChat();
            }, DialogueLines.One("PersonChatTip"), Sounds.Click),
        };
        entries.AddRange(actions.Select(h => new MenuEntry(h, ActionButtons.Caption(ActionCatalog.Get(h)), ActionCatalog.Get(h).Icon)));
        menu = Menus.Create(figure, entries, name, rowHeight: Menus.ActionRowHeight);
        ChatRow(Menus.Row(menu, "NormalChat"));
        Place(menu, spot + "Menu", figure, card.GameObject);
        tag.VerticalLayOut_Active = menu.GameObject;
        foreach (var h in actions) ActionButtons.Wire(Menus.Row(menu, h).GameObject, kit.Context);
        var pop = figure.GetComponent<ButtonSound>() ?? figure.Add(new ButtonSound { Clip = Sounds.Pop });
        figure.Require<UiButton>().OnClick = () =>
        {
            pop.Play();
            tag.ShowVerticalLayOutFuc();
        };
        card.OnClick = tag.ShowVerticalLayOutFuc;
        Timed(kit, root, plan, card.GameObject);
        return root;
    }

    /// <summary>The menu of a figure built elsewhere (the cat at home): the actions placed on <paramref name="spot"/>, then the gifts.</summary>
    public static ShowVerticalLayOut Menu(GameObject owner, SceneKit kit, Character who, ActionSpot spot)
    {
        var actions = ActionCatalog.At(spot);
        var gifts = Relationships.Gifts.For(who.Key).ToList();
        var entries = actions.Select(h => new MenuEntry(h, ActionButtons.Caption(ActionCatalog.Get(h)), ActionCatalog.Get(h).Icon)).ToList();
        entries.AddRange(gifts.Select(g => GiftEntry(g.Gift)));
        var menu = Menus.Create(owner, entries, who.ShownName, rowHeight: Menus.ActionRowHeight);
        TitleOf(menu, () => who.ShownName);
        foreach (var h in actions) ActionButtons.Wire(Menus.Row(menu, h).GameObject, kit.Context);
        foreach (var (gift, amount) in gifts) GiftRow(Menus.Row(menu, gift.Id), kit.Context, who, gift, amount);
        return menu;
    }

    private static MenuEntry GiftEntry(GiftInfo gift) => new(gift.Id, string.Format(DialogueLines.One("GiveGift"), GiftName(gift)), gift.Icon);

    // --- pieces ----------------------------------------------------------------------------------

    private static GameObject Root(SceneKit kit, string name, string sprite, Timetable plan, Vec2 size, string id)
    {
        var root = new GameObject(name, kit.World) { Size = size, Pivot = Foot, Position = plan.Behaviours[0].Spot };
        // Breathing, a glance, their own way of standing about: the character's idle table.
        var figure = Menus.Clickable(root, "Figure", sprite, size * 0.5f, size);
        // Another thing's menu or a line opens beside the person where there is room, not over them.
        figure.Add(new KeepClear { Soft = true });
        IdleClips.Animate(figure, figure, id);
        return root;
    }

    private static NameBtnController Talker(SceneKit kit, List<string> lines)
    {
        var c = new NameBtnController { ChatImageCanvas = kit.Bubble, dayTimeWeek = kit.Hud.Clock };
        c.chat.ChatText.AddRange(lines);
        return c;
    }

    // The card once met: the name and the stage in words, under them the hearts filling toward 100.
    private static UiButton NameCard(GameObject card, Character who)
    {
        var size = card.Size;
        var b = Widgets.Button(card, "New", "", size * 0.5f, size, style: ButtonStyle.Secondary, tooltip: DialogueLines.One("NameCardTip"));
        var o = b.GameObject;
        o.Find("Caption")?.SetActive(false);
        var name = Widgets.Caption(o, "Name", who.ShownName, new Vec2(70, 20), new Vec2(124, 30), 20, Palette.Ink, TextAlign.Left);
        if (who.ShownNameKey != null) name.GameObject.Add(new RoommateNameTag());
        var status = Widgets.Caption(o, "Status", "", new Vec2(170, 20), new Vec2(92, 30), 20, Palette.Teal, TextAlign.Right);
        if (Icons.Sprite("heart_people") is { } heart) Widgets.Icon(o, heart, new Vec2(22, 52), new Vec2(26, 26), "Heart");
        const float barWidth = 132;
        var bar = new GameObject("Bar", o) { Position = new Vec2(40 + barWidth / 2, 52), Size = new Vec2(barWidth, 14) };
        bar.Add(new Image { Color = Palette.Rose.WithAlpha(0.25f), CornerRadius = 7, RaycastTarget = false, Lit = false });
        var fill = new GameObject("Fill", bar) { Position = new Vec2(0, 7), Size = new Vec2(0, 14), Pivot = new Vec2(0, 0.5f) };
        fill.Add(new Image { Color = Palette.Rose, CornerRadius = 7, RaycastTarget = false, Lit = false });
        var value = Widgets.Caption(o, "Value", "0", new Vec2(195, 52), new Vec2(44, 28), 20, Palette.Ink, TextAlign.Right);
        // A gift, a chat: what it did to the affection rises off the heart bar.
        o.Add(new StoredChange { Key = who.FeelingKey, At = new Vec2(110, 40), Drift = -34, Layer = Layers.World + 2 });
        o.Add(new FeelingCard
        {
            Owner = who.Key,
            Fill = fill,
            FullWidth = barWidth,
            Value = value,
            StatusText = status,
            StatusWords = DialogueLines.Get("RelationStatus"),
        });
        return b;
    }

    // A person's name in a menu's title is read while it is shown: the roommate is named on the first
    // day, after the room and its menus are built.
    private static void TitleOf(ShowVerticalLayOut menu, Func<string> title) => menu.GameObject.Find("Title")?.GetComponent<Label>()?.Bind(title);

    private static PersonMenuSide Place(ShowVerticalLayOut menu, string name, GameObject figure, GameObject card)
    {
        menu.GameObject.Name = name;
        var reach = Math.Max(0, card.Position.X + card.Size.X / 2 - (figure.Position.X + figure.Size.X / 2));
        return menu.GameObject.Add(new PersonMenuSide { Figure = figure, Reach = reach });
    }

    private static void GiftRow(UiButton row, ActionContext ctx, Character who, GiftInfo gift, int amount)
    {
        var o = row.GameObject;
        var item = new ActionItem(gift.Id) { Caption = DialogueLines.Get(gift.Id)[0], Who = who.Key, Amount = amount };
        ActionButtons.Wire(o, ctx, nameof(ChooseBtnController.SendGift), ActionButtons.Lines(gift.Id).Skip(1).ToList(), item);
        Widgets.Caption(o, "Count", "0", new Vec2(o.Size.X - 34, 20), new Vec2(44, 30), 20, Palette.Accent, TextAlign.Left)
            .Bind(() => GiftStock.Count(item.Id).ToString(CultureInfo.InvariantCulture));
        Widgets.Caption(o, "Times", "×", new Vec2(o.Size.X - 66, 20), new Vec2(20, 30), 20, Palette.InkSoft);
    }

    // A chat is no action of its own, but its row says what it takes as an action's row does: its minutes.
    private static readonly ActionPlan ChatPlan = new(ActionStep.Clock(0, NameBtnController.TalkMinutes));

    // The row keeps its own press (the chat); the controller is only there for the row to read its plan against.
    private static void ChatRow(UiButton row)
    {
        row.GameObject.Add(new ChooseBtnController());
        ActionRowLook.Build(row.GameObject).Plan = ChatPlan;
    }

    private static void TopicRow(UiButton row, ActionContext ctx, Character who, TopicInfo topic, bool like)
    {
        var o = row.GameObject;
        var answers = ActionButtons.Lines(topic.Id + who.Key);
        var c = ActionButtons.Wire(o, ctx, nameof(ChooseBtnController.TopicChat), answers);
        // The answers are the person's, liked or not: whichever list the topic's liking picks.
        c.specialChatText = answers;
        o.Add(new TopicChatBtn { Owner = who.Key, IfLike = like });
        var used = Widgets.Caption(o, TopicChatBtn.UsedMark, DialogueLines.One("TopicUsed"), new Vec2(o.Size.X - 70, 20),
            new Vec2(124, 30), 20, Palette.Paper, TextAlign.Right);
        used.GameObject.SetActive(false);
    }

    /// <summary>About how long the screen's flash after an action hides the room.</summary>
    public const float WalkDelay = 0.6f;

    private static void Timed(SceneKit kit, GameObject root, Timetable plan, GameObject nameTag)
    {
        var spots = new GameObject(root.Name + "Spots", kit.World) { Size = Vec2.Zero };
        var props = new Dictionary<string, GameObject>();
        var ai = new PeopleAi { Away = plan.AbsenceEntries() };
        for (var i = 0; i < plan.Behaviours.Count; i++)
        {
            var b = plan.Behaviours[i];
            ai.Postion.Add(new GameObject(root.Name + "Spot" + (i + 1), spots) { Position = b.Spot, FlipX = b.FacingLeft });
            ai.Windows.Add(b.Hours);
            ai.NameCanvas.Add(nameTag);
            GameObject? prop = null;
            if (b.Prop != null && !props.TryGetValue(b.Prop, out prop))
            {
                prop = new GameObject(b.Prop, root) { Position = b.PropAt, Size = b.PropSize };
                prop.Add(new Image { Sprite = "props/" + b.Prop.ToLowerInvariant(), RaycastTarget = false });
                props[b.Prop] = prop;
            }
            ai.GoShowForEvent.Add(prop);
        }
        root.Add(ai);
        // Coming or going by the hour, they walk in from the side or out of it (only a window sees the walk),
        // setting off once the flash that follows an action has cleared.
        root.Add(new EdgeWalk { Leaner = root.Find("Figure"), Delay = WalkDelay });
        (kit.Hud.Clock.AiPeople ??= new List<GameObject>()).Add(root);
    }

    private static string GiftName(GiftInfo gift) => DialogueLines.Get(gift.Id)[0];
}
