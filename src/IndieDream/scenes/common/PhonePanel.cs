using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Ui;

namespace IndieDream.Scenes.Common;

/// <summary>
/// The player's phone, beside the go-out button on every screen: its contact list calls the mother
/// (10:00 to 20:00), and the roommate once he likes the player well enough to be worth a call; under them,
/// where the parcels of the online shop are.
/// </summary>
public static class PhonePanel
{
    public const string Name = "Phone";
    // Tall enough for three contacts, the parcels and the hint under them.
    private static readonly Vec2 PanelSize = new(320, 500);
    private static readonly Vec2 RowSize = new(280, 64);

    public static void AddTo(SceneKit kit)
    {
        var button = Widgets.Button(kit.Canvas, Name, DialogueLines.One("PhoneTitle"), new Vec2(1030, 668), new Vec2(62, 62), icon: "phone",
            style: ButtonStyle.Round, click: Sounds.Pop, tooltip: DialogueLines.One("PhoneTip"));
        button.GameObject.Layer = Layers.Hud;
        button.GameObject.Add(new KeepClear());

        // The handset: a dark frame round a light screen, rising from the button.
        var phone = new GameObject(Name + "Menu", kit.Canvas)
        {
            Tag = Tag.VerticalLayOut,
            IsCanvas = true,
            Layer = Layers.Menu,
            Size = PanelSize,
            Pivot = new Vec2(1, 1),
            Position = new Vec2(1060, 628),
            Scale = Vec2.Zero,
        };
        phone.Add(new Image { Color = Palette.Navy, CornerRadius = 36, Lit = false });
        phone.Add(new Outline { Color = Palette.Ink, Width = 3 });
        var screen = Widgets.Panel(phone, "Screen", new Vec2(PanelSize.X / 2, PanelSize.Y / 2 + 6), PanelSize - new Vec2(24, 60), Palette.Cream, 24, edge: false);
        var speaker = new GameObject("Speaker", phone) { Position = new Vec2(PanelSize.X / 2, 16), Size = new Vec2(60, 8) };
        speaker.Add(new Image { Color = Palette.InkSoft, CornerRadius = 4, RaycastTarget = false, Lit = false });
        var layout = phone.Add(new ShowVerticalLayOut());
        Widgets.Caption(screen, "Title", DialogueLines.One("PhoneContacts"), new Vec2(screen.Size.X / 2, 34), new Vec2(screen.Size.X - 20, 36), 22,
            Palette.Ink);

        // The rows sit on the handset itself, over the screen, so each is a row of the phone's menu.
        var x = PanelSize.X / 2;
        var mother = ActionButtons.Make(nameof(ChooseBtnController.Chat_Mother), kit.Context, phone, new Vec2(x, 128), RowSize);
        Portrait(mother, "people/mother");
        layout.SonBtn.Add(mother);

        var who = Characters.Awei;
        var awei = Widgets.Button(phone, "Contact_Awei", string.Format(DialogueLines.One("PhoneCall"), who.ShownName), new Vec2(x, 128 + 2 * (RowSize.Y + 10)),
            RowSize, icon: "phone", style: ButtonStyle.Row, click: Sounds.Click, tooltip: DialogueLines.One("PhoneCallTip"));
        Portrait(awei.GameObject, who.Sprite);
        var callText = DialogueLines.One("PhoneCall");
        awei.GameObject.Find("Caption")?.GetComponent<Label>()?.Bind(() => string.Format(callText, who.ShownName));
        var call = awei.GameObject.Add(new NameBtnController { ChatImageCanvas = kit.Bubble, dayTimeWeek = kit.Hud.Clock, Who = who });
        call.chat.ChatText.AddRange(DialogueLines.Get(who.Section("Phone")));
        awei.OnClick += call.NormalChat;
        layout.SonBtn.Add(awei.GameObject);
        // The diary, under the mother (the roommate comes below it once he is a contact): its row says how many
        // goals are reached; it opens a page of its own over the screen.
        var diaryPage = DiaryPopup(kit);
        var diary = Widgets.Button(phone, "OpenDiary", DialogueLines.One("DiaryRow"), new Vec2(x, 128 + RowSize.Y + 10), RowSize, icon: "diary",
            style: ButtonStyle.Row, click: Sounds.Click);
        var diaryCaption = diary.GameObject.Find("Caption")!;
        diaryCaption.Position = new Vec2(diaryCaption.Position.X, 20);
        var goalFormat = DialogueLines.One("DiaryRowGoal");
        var goal = Widgets.Caption(diary.GameObject, "Goal", "", new Vec2(diaryCaption.Position.X, 46), new Vec2(diaryCaption.Size.X, 24), 20, Palette.InkSoft,
            TextAlign.Left);
        goal.Bind(() => string.Format(goalFormat, Milestones.ReachedCount, Milestones.All.Count));
        diary.OnClick += () => diaryPage.SetActive(true);
        layout.SonBtn.Add(diary.GameObject);
        Widgets.Caption(screen, "Hint", DialogueLines.One("PhoneHint"), new Vec2(screen.Size.X / 2, screen.Size.Y - 46), new Vec2(screen.Size.X - 30, 60), 20,
            Palette.InkSoft, wrap: true);
        // Where the orders of the online shop are, wherever the player is: on their way, or waiting at home.
        var parcels = Widgets.Panel(screen, "Parcels", new Vec2(screen.Size.X / 2, screen.Size.Y - 112), new Vec2(screen.Size.X - 24, 48), Palette.Paper, 14);
        Widgets.Icon(parcels, "icons/parcel", new Vec2(26, 24), new Vec2(28, 28));
        var orders = Widgets.Caption(parcels, "ParcelsText", "", new Vec2(26 + (parcels.Size.X - 30) / 2, 24), new Vec2(parcels.Size.X - 60, 40), 20,
            Palette.Ink, TextAlign.Left);
        parcels.Add(new Shop.ShopOrders { Text = orders, Lines = DialogueLines.Get("PhoneParcels") });
        phone.Add(new Mobile { Contact_Awei = awei.GameObject });
        phone.SetActive(false);
        button.OnClick += layout.Open;
    }

    /// <summary>The diary's page: the goal line, then its lines newest first, eight to a page.</summary>
    private static GameObject DiaryPopup(SceneKit kit)
    {
        const int rows = 8;
        var size = new Vec2(820, 560);
        var (root, card, close) = PanelParts.Popup(kit.Canvas, "DiaryPage", DialogueLines.One("DiaryTitle"), size, Palette.Mustard);
        var goals = DialogueLines.Get("DiaryGoal");
        var pager = DialogueLines.Get("DiaryPager");
        var page = root.Add(new DiaryPage
        {
            GoalFormat = goals[0],
            AllDoneFormat = goals[1],
            PageFormat = pager[2],
            DateFormat = DialogueLines.One("DueDateText"),
            Formats = Diary.Kinds.ToDictionary(k => k, k => DialogueLines.One("Diary" + k), StringComparer.Ordinal),
            MilestoneWords = Milestones.All.ToDictionary(m => m.Id, m => (DialogueLines.Get(m.Id)[0], DialogueLines.Get(m.Id)[1]), StringComparer.Ordinal),
        });
        var goalBox = Widgets.Panel(card, "GoalBox", new Vec2(size.X / 2, 100), new Vec2(size.X - 60, 44), Palette.Cream, 14);
        page.GoalText = Widgets.Caption(goalBox, "Goal", "", new Vec2((size.X - 60) / 2, 22), new Vec2(size.X - 90, 32), 22, Palette.Accent);
        var table = Widgets.Panel(card, "Lines", new Vec2(size.X / 2, 312), new Vec2(size.X - 60, 8 * 42 + 16), Palette.Paper, 14);
        for (var i = 0; i < rows; i++)
        {
            var y = 8 + 21 + i * 42;
            if (i % 2 == 1)
            {
                var band = new GameObject("Band", table) { Position = new Vec2((size.X - 60) / 2, y), Size = new Vec2(size.X - 76, 40) };
                band.Add(new Image { Color = Palette.Cream.WithAlpha(0.6f), CornerRadius = 8, RaycastTarget = false, Lit = false });
            }
            var date = Widgets.Caption(table, "Date" + i, "", new Vec2(20 + 80, y), new Vec2(160, 32), 20, Palette.InkSoft, TextAlign.Left);
            var text = Widgets.Caption(table, "Line" + i, "", new Vec2(190 + (size.X - 60 - 210) / 2, y), new Vec2(size.X - 60 - 210, 32), 20, Palette.Ink,
                TextAlign.Left);
            page.Dates.Add(date);
            page.Texts.Add(text);
        }
        page.EmptyText = Widgets.Caption(table, "Empty", DialogueLines.One("DiaryEmpty"), new Vec2((size.X - 60) / 2, 120), new Vec2(size.X - 120, 80), 20,
            Palette.InkSoft, wrap: true);
        Widgets.Button(card, nameof(DiaryPage.PreviousPage), pager[0], new Vec2(110, size.Y - 44), new Vec2(130, 48), page.PreviousPage,
            style: ButtonStyle.Secondary, click: Sounds.Click, fontSize: 20);
        page.PageText = Widgets.Caption(card, "PageText", "", new Vec2(250, size.Y - 44), new Vec2(130, 30), 20, Palette.InkSoft);
        Widgets.Button(card, nameof(DiaryPage.NextPage), pager[1], new Vec2(390, size.Y - 44), new Vec2(130, 48), page.NextPage,
            style: ButtonStyle.Secondary, click: Sounds.Click, fontSize: 20);
        Widgets.Button(card, "CloseDiary", DialogueLines.One("DiaryClose"), new Vec2(size.X - 110, size.Y - 44), new Vec2(160, 52), close.CloseForInactive,
            icon: "check");
        return root;
    }

    // The contact at the left end of the row, small in a warm frame, where the row's icon would be.
    private static void Portrait(GameObject row, string sprite)
    {
        row.Find("Icon")?.SetActive(false);
        var frame = new GameObject("Portrait", row) { Position = new Vec2(34, RowSize.Y / 2), Size = new Vec2(44, 56) };
        frame.Add(new Image { Color = Palette.Rose.WithAlpha(0.35f), CornerRadius = 12, RaycastTarget = false, Lit = false });
        var figure = new GameObject("Figure", frame) { Position = new Vec2(22, 28), Size = new Vec2(26, 52) };
        figure.Add(new Image { Sprite = sprite, RaycastTarget = false, Lit = false });
    }
}
