using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Outdoors;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Studios;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// The player's studio: a loft with a glass door, a meeting room corner, the player's own desk under the
/// window and a brick wall with three desks for the staff. What has been bought stands in the room; what
/// can still be bought has its sign with its price where it would go. The staff stand at their desks with
/// their title and morale over their heads; clicking one opens their card.
/// </summary>
public static class StudioScene
{
    public const string Name = Studio.SceneName;
    public const float Width = 1920;
    private static readonly Vec2 Foot = new(0.5f, 1f);

    // Where things stand, by the middle of their floor contact (see assets/ART_NOTES.md).
    private static readonly Vec2 MeetingRoomFoot = new(500, 652);
    private static readonly Vec2 MeetingRoomSize = new(340, 380);
    private static readonly Vec2 PlayerDesk = new(810, 644);
    private static readonly Vec2[] DeskFeet = { new(1190, 662), new(1470, 662), new(1750, 662) };
    private static readonly Vec2 DeskSize = new(280, 200);
    private static readonly Vec2 PaintsCentre = new(1470, 205);
    private static readonly Vec2 PaintsSize = new(560, 190);
    private static readonly Vec2[] PlantFeet = { new(1000, 690), new(1862, 706) };
    private static readonly Vec2 PlantSize = new(120, 224);
    private static readonly Vec2 BoardCentre = new(282, 330);
    private static readonly Vec2 BoardSize = new(120, 136);
    private static readonly Vec2 FigureSize = new(150, 300);
    /// <summary>The player's place by the job board, and where he stands to use the board and the computer.</summary>
    private static readonly Vec2 PlayerRest = new(300, 708), PlayerAtBoard = new(372, 700), PlayerAtDesk = new(940, 702);
    private static readonly Vec2 SignSize = new(236, 92);
    private static readonly float[] LampXs = { 1160, 1460, 1760 };
    private static readonly Vec2 CardSize = new(372, 468);
    private static readonly Vec2 CandidateSize = new(400, 392);
    private const float RightArrowY = 190;

    private static readonly Dictionary<string, string> JobSprites = new()
    {
        [StudioInterviewInfo.Programmer] = "people/staff_programmer",
        [StudioInterviewInfo.Designer] = "people/staff_designer",
        [StudioInterviewInfo.Planner] = "people/staff_planner",
    };

    public static Scene Build()
    {
        var place = Outdoors.Town.Get(Name);
        var kit = SceneKit.Begin(Name, "studio/studio", Width);
        var room = kit.World;
        var ctx = kit.Context;
        var studio = room.Add(new Studio
        {
            money = kit.Hud.Money,
            CautionCanvas_Go = kit.Caution,
            FlashAfterAcitve = kit.Flash,
            Camera = kit.Camera,
        });

        // Back to front: the wall, then what stands on the floor, then the people and their desks.
        var day = DayClouds(room);
        var night = NightWindow(room);
        WallClock.Hang(room, new Vec2(1090, 116));
        var nameSign = NameSign(room);
        studio.Paints = Picture(room, StudioFurnishing.PaintsId, StudioFurnishing.Paints.Art, PaintsCentre, PaintsSize, new Vec2(0.5f, 0.5f));
        studio.MeetingRoom = Picture(room, StudioFurnishing.MeetingRoomId, StudioFurnishing.MeetingRoom.Art, MeetingRoomFoot, MeetingRoomSize, Foot);
        var board = Board(kit, studio);
        var computer = Desk(room);
        var desks = new GameObject[3];
        var figures = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            figures[i] = Member(kit, i);
            desks[i] = Picture(room, StudioFurnishing.All[1 + i].Id, StudioFurnishing.All[1 + i].Art, DeskFeet[i], DeskSize, Foot);
        }
        (studio.JobDeskGo1, studio.JobDeskGo2, studio.JobDeskGo3) = (desks[0], desks[1], desks[2]);
        (studio.Member1, studio.Member2, studio.Member3) = (figures[0], figures[1], figures[2]);
        studio.Member1Feeling = figures[0].FindDeep("MoraleText")!.GetComponent<Label>();
        studio.Member2Feeling = figures[1].FindDeep("MoraleText")!.GetComponent<Label>();
        studio.Member3Feeling = figures[2].FindDeep("MoraleText")!.GetComponent<Label>();
        var plants = new GameObject(StudioFurnishing.PlantsId, room) { Pivot = Vec2.Zero, Size = room.Size };
        foreach (var foot in PlantFeet) Picture(plants, "Plant", StudioFurnishing.Plants.Art, foot, PlantSize, Foot);
        studio.Plants = plants;
        // The menus of the staff cards open over the desks, so they are made after them.
        for (var i = 0; i < 3; i++) StaffCard(kit, figures[i], i);
        // The player stands in front of the furniture, and behind the signs of what can still be bought.
        var player = PlayerFigure.Add(room, PlayerRest);

        // The signs of what can still be bought, each where its thing would stand.
        studio.DecorateMeetingRoomNameCanvas = Sign(kit, StudioFurnishing.MeetingRoom, new Vec2(500, 470));
        studio.DecorateJobDesk1NameCanvas = Sign(kit, StudioFurnishing.JobDeskGo1, new Vec2(DeskFeet[0].X, 560));
        // The first desk's sign stands at the door view's right edge: it slides in to be read whole.
        studio.DecorateJobDesk1NameCanvas.Add(new StaysOnScreen());
        studio.DecorateJobDesk2NameCanvas = Sign(kit, StudioFurnishing.JobDeskGo2, new Vec2(DeskFeet[1].X, 560));
        studio.DecorateJobDesk3NameCanvas = Sign(kit, StudioFurnishing.JobDeskGo3, new Vec2(DeskFeet[2].X, 560));
        studio.DecoratePaintsNameCanvas = Sign(kit, StudioFurnishing.Paints, new Vec2(PaintsCentre.X, 200));
        studio.DecoratePlantsNameCanvas = Sign(kit, StudioFurnishing.Plants, new Vec2(1076, 214));

        Scenery(kit, room, night, day);
        studio.StudioBtn = board;
        Plate(kit, studio, nameSign);
        Candidates(kit, board);
        ComputerScreen.AddTo(kit, computer);
        PlayerFigure.AtTheComputer(kit, computer, player, PlayerAtDesk);
        PlayerFigure.WalkBefore(room, player, ActionSpot.StudioBtn, PlayerAtBoard);
        Town.TownEntry.AddTo(kit);
        Ranking(kit, board);
        (studio.NewStudioCanvas, studio.NameInput) = OpeningForm(kit, studio);
        studio.TipCanvas = Tip(kit);
        // The first member's face is where the arrow usually sits: here it goes up by the wall, over the paintings.
        HomeBuilder.PanArrows(kit, RightArrowY);
        kit.World.Add(new TimeForScene
        {
            StartShowTime = place.OpenTime,
            EndShowTime = place.CloseTime,
            CautionCanvas_Go = kit.Caution,
            ClosingText = string.Format(Town.TownEntry.Text("TownClosing"), Town.TownEntry.PlaceName(place)),
        });
        // A staff card or a menu lying over the computer's or the board's plate, or over a sign, hides it whole while it is up.
        PlatesGiveWay.Add(room, new[] { computer, board });
        PlatesGiveWay.AddSigns(room, new[]
        {
            studio.DecorateMeetingRoomNameCanvas, studio.DecorateJobDesk1NameCanvas, studio.DecorateJobDesk2NameCanvas,
            studio.DecorateJobDesk3NameCanvas, studio.DecoratePaintsNameCanvas, studio.DecoratePlantsNameCanvas,
        });
        return kit.Finish(place.ScenePoint());
    }

    // --- the room -------------------------------------------------------------------------------------------

    private static GameObject Picture(GameObject parent, string name, string sprite, Vec2 at, Vec2 size, Vec2 pivot)
    {
        var o = new GameObject(name, parent) { Position = at, Size = size, Pivot = pivot };
        o.Add(new Image { Sprite = sprite, RaycastTarget = false });
        return o;
    }

    /// <summary>Where the clouds in the window start, one in each upper pane, and how large each is drawn.</summary>
    private static readonly (Vec2 TopLeft, float Scale)[] WindowClouds = { (new Vec2(668, 150), 1f), (new Vec2(830, 186), 0.85f) };
    private static readonly Vec2 CloudArt = new(84, 36);

    // Clouds drifting in the window's panes by day (each stays clear of the bars), gone at night with the day sky.
    private static GameObject DayClouds(GameObject room)
    {
        var day = new GameObject("DaySky", room) { Size = Vec2.Zero, Pivot = Vec2.Zero };
        for (var i = 0; i < WindowClouds.Length; i++)
        {
            var cloud = new GameObject("Cloud" + (i + 1), day) { Position = WindowClouds[i].TopLeft, Size = CloudArt * WindowClouds[i].Scale, Pivot = Vec2.Zero };
            cloud.Add(new Image { Sprite = "props/cloud", RaycastTarget = false });
            cloud.Add(Relationships.IdleClips.Player(nameof(Relationships.IdleClips.Cloud), i));
        }
        return day;
    }

    // The city at night over the painted day view; the sky lights follow the clock.
    private static GameObject NightWindow(GameObject room)
    {
        var night = new GameObject("NightSky", room) { Position = new Vec2(652, 132), Size = new Vec2(316, 276), Pivot = Vec2.Zero };
        night.Add(new Image { Sprite = "studio/window_night", PreserveAspect = false, RaycastTarget = false, Lit = false });
        night.SetActive(false);
        return night;
    }

    // The studio's name in letters on the wall over the window.
    private static Label NameSign(GameObject room)
    {
        var sign = new GameObject("StudioNameSign", room) { Position = new Vec2(810, 94), Size = new Vec2(330, 46) };
        sign.Add(new Image { Color = Palette.Navy, CornerRadius = 10, RaycastTarget = false });
        sign.Add(new Outline { Color = Palette.Mustard, Width = 3 });
        sign.Add(new KeepClear());
        return Widgets.Caption(sign, "Text", "", new Vec2(165, 23), new Vec2(310, 40), 24, Palette.Mustard);
    }

    // Evening brings the pendant lamps on over the staff desks, and takes the clouds out of the window.
    private static void Scenery(SceneKit kit, GameObject room, GameObject night, GameObject day)
    {
        var lamps = new List<GameObject>();
        foreach (var x in LampXs)
        {
            var glow = new GameObject("LampGlow", room) { Position = new Vec2(x, 58), Size = new Vec2(320, 460), Pivot = new Vec2(0.5f, 0) };
            glow.Add(new Image { Sprite = "studio/pendant_on", RaycastTarget = false, Lit = false, Soft = true });
            glow.SetActive(false);
            lamps.Add(glow);
        }
        new GameObject("SunLight", room) { Size = Vec2.Zero }.Add(new SunLight { Lamplights = lamps, NightSky = { night }, DaySky = { day }, LampGlow = 0.5f });
    }

    /// <summary>The player's own desk under the window, with the computer the player owns on it.</summary>
    private static GameObject Desk(GameObject room)
    {
        var deskSize = new Vec2(320, 178);
        var size = new Vec2(deskSize.X, deskSize.Y + 60);
        var group = new GameObject("Computer", room) { Position = PlayerDesk, Size = size, Pivot = Foot };
        var deskFoot = new Vec2(size.X / 2, size.Y - 24);
        Picture(group, "Desk", "furniture/desk", deskFoot, deskSize, Foot);
        var deskTop = deskFoot.Y - deskSize.Y + 26;
        var low = Picture(group, "LowComputer", "furniture/computer_low", new Vec2(deskFoot.X - 40, deskTop), new Vec2(150, 140), Foot);
        var mid = Picture(group, "MidComputer", "furniture/computer_mid", new Vec2(deskFoot.X - 40, deskTop), new Vec2(160, 140), Foot);
        var high = Picture(group, "HighComputer", "furniture/computer_high", new Vec2(deskFoot.X - 30, deskTop), new Vec2(206, 150), Foot);
        group.Add(new Computer { LowComputer = low, MidComputer = mid, HighComputer = high });
        var chairs = new GameObject("Chair", group) { Size = size, Pivot = Vec2.Zero };
        var chairFoot = deskFoot + new Vec2(80, 24);
        var normal = Picture(chairs, "NormalChairGo", "furniture/chair_normal", chairFoot, new Vec2(110, 184), Foot);
        var good = Picture(chairs, "GoodChairGo", "furniture/chair_good", chairFoot, new Vec2(128, 202), Foot);
        chairs.Add(new Chair { NormalChairGo = normal, GoodChairGo = good });
        var lines = DialogueLines.Get("StudioComputer");
        group.Add(new Image { Color = Rgba.Clear, RaycastTarget = true, Lit = false });
        group.Add(new UiButton { HoverTint = Palette.ThingHover, PressedTint = Palette.ThingPressed, Tooltip = lines[1] });
        group.Add(new HoverSheen());
        group.Add(new SoundSource());
        NamePlates.Add(group, lines[0], new Vec2(deskFoot.X - 40, deskTop - 164), "computer", clickable: true);
        return group;
    }

    /// <summary>The job board by the door: interviews, hiring and the studio ranking.</summary>
    private static GameObject Board(SceneKit kit, Studio studio)
    {
        var lines = DialogueLines.Get(nameof(ActionSpot.StudioBtn));
        var board = Menus.Clickable(kit.World, nameof(ActionSpot.StudioBtn), "studio/jobboard", BoardCentre, BoardSize, lines[1]);
        NamePlates.Add(board, lines[0], new Vec2(BoardSize.X / 2, -18), "figure", clickable: true);
        return board;
    }

    // --- the staff ------------------------------------------------------------------------------------------

    /// <summary>A member of staff standing behind desk <paramref name="i"/>: the figure, the plate with title and morale, the cloud of a worn-out one.</summary>
    private static GameObject Member(SceneKit kit, int i)
    {
        var key = Studio.MemberKeys[i];
        var at = DeskFeet[i] + new Vec2(36, -44);
        var member = new GameObject("Member" + (i + 1), kit.World) { Position = at, Size = FigureSize, Pivot = Foot };
        var figure = member.Add(new Image { Sprite = JobSprites[StudioInterviewInfo.Programmer], RaycastTarget = true });
        member.Add(new UiButton { HoverTint = Palette.ThingHover, PressedTint = Palette.ThingPressed, Tooltip = DialogueLines.One("StudioMemberTip") });
        member.Add(new SoundSource());
        // At the keyboard: typing, a pause to read the screen; each desk a little out of step with the next.
        Relationships.IdleClips.Animate(member, member, nameof(Relationships.IdleClips.Staff), i);
        var plate = Widgets.Panel(member, "Plate", new Vec2(FigureSize.X / 2, -34), new Vec2(168, 58), Palette.Plate, 14);
        // Like a person's name card, it stays in view under the cards and lines that open, and whole at the screen's edge.
        plate.Add(new KeepClear());
        plate.Add(new StaysOnScreen());
        var title = Widgets.Caption(plate, "TitleText", "", new Vec2(84, 17), new Vec2(160, 26), 20, Palette.Ink);
        if (Icons.Sprite("heart_people") is { } heart) Widgets.Icon(plate, heart, new Vec2(22, 42), new Vec2(22, 22));
        var morale = Widgets.Caption(plate, "MoraleText", "", new Vec2(92, 42), new Vec2(120, 24), 20, Palette.Accent);
        var stress = new GameObject("Stress", member) { Position = new Vec2(FigureSize.X - 8, 20), Size = new Vec2(52, 52) };
        stress.Add(new Image { Sprite = "icons/stress", RaycastTarget = false, Lit = false });
        stress.SetActive(false);
        member.Add(new StaffFigure
        {
            Key = key,
            Figure = figure,
            Title = title,
            Plate = plate.GetComponent<Image>(),
            Stress = stress,
            PlateColor = Palette.Plate,
            AlertColor = Palette.Rose,
            Sprites = new Dictionary<string, string>(JobSprites),
        });
        _ = morale;
        member.SetActive(false);
        return member;
    }

    /// <summary>The card a member's figure opens: what they bring and cost, bonus and firing (each asked first), coaching.</summary>
    private static void StaffCard(SceneKit kit, GameObject member, int i)
    {
        var key = Studio.MemberKeys[i];
        var left = member.Position.X - FigureSize.X / 2 - 14;
        var card = new GameObject(member.Name + "Menu", kit.World)
        {
            Tag = Tag.VerticalLayOut,
            IsCanvas = true,
            Layer = Layers.Menu,
            Size = CardSize,
            Pivot = new Vec2(1, 0.5f),
            Position = new Vec2(left, Menus.TopMargin + CardSize.Y / 2 + 4),
            Scale = Vec2.Zero,
        };
        card.Add(new Image { Color = Palette.Cream, CornerRadius = Widgets.PanelRadius, Lit = false });
        card.Add(new Outline { Color = Palette.Edge, Width = 2 });
        var layout = card.Add(new ShowVerticalLayOut { Owner = member });
        card.Add(new TipArea());
        var w = CardSize.X;
        var job = Widgets.Caption(card, "JobLevel", "", new Vec2(w / 2, 30), new Vec2(w - 80, 34), 26, Palette.Ink);
        var close = card.Add(new CloseBtn { VerticleObject = card, CloseClip = Sounds.Close });
        layout.SonBtn.Add(Widgets.Button(card, "CloseCard", "×", new Vec2(w - 28, 28), new Vec2(36, 36), close.CloseForVerticle, "close", ButtonStyle.Round,
            fontSize: 22).GameObject);
        var morale = Widgets.Caption(card, "MoraleLine", "", new Vec2(w / 2, 64), new Vec2(w - 40, 28), 22, Palette.Accent);
        Label Line(string name, float y) => Widgets.Caption(card, name, "", new Vec2(w / 2, y), new Vec2(w - 36, 48), 20, Palette.Ink, TextAlign.Left, wrap: true);
        var progress = Line("ProgressAbility", 100);
        var score = Line("ScoreAbility", 144);
        var feeling = Line("Feeling", 188);
        var price = Line("Price", 220);
        var info = card.Add(new StudioMemberInfo
        {
            Key = key,
            JobLevel = job,
            ProgressAbility = progress,
            ScoreAbility = score,
            Feeling = feeling,
            Price = price,
            MoraleText = morale,
            money = kit.Hud.Money,
            FlashAfterAcitve = kit.Flash,
            CautionCanvas_Go = kit.Caution,
        });
        var bonus = Widgets.Button(card, nameof(StudioMemberInfo.GiveBonus), DialogueLines.One("StudioBonusBtn"), new Vec2(w / 2 - 88, 268),
            new Vec2(164, 50), info.AskBonus, "money", ButtonStyle.Primary, Sounds.Click, 20);
        info.BonusText = Widgets.Caption(bonus.GameObject, "BonusText", "", new Vec2(82, 62), new Vec2(160, 22), 20, Palette.InkSoft);
        var fire = Widgets.Button(card, nameof(StudioMemberInfo.FireMember), DialogueLines.One("StudioFireBtn"), new Vec2(w / 2 + 88, 268), new Vec2(164, 50),
            info.AskFire, "trash", ButtonStyle.Secondary, Sounds.Click, 20);
        // Both cost one month's salary, and each says so under it.
        info.FireText = Widgets.Caption(fire.GameObject, "FireText", "", new Vec2(82, 62), new Vec2(160, 22), 20, Palette.InkSoft);
        layout.SonBtn.Add(bonus.GameObject);
        var rowSize = new Vec2(w - 24, Menus.ActionRowHeight);
        info.AskCodingBtn = ActionButtons.Make(nameof(ChooseBtnController.AskCodingFromMember), kit.Context, card, new Vec2(w / 2, 348), rowSize);
        info.AskPlanBtn = ActionButtons.Make(nameof(ChooseBtnController.AskPlanFromMember), kit.Context, card, new Vec2(w / 2, 348), rowSize);
        layout.SonBtn.Add(info.AskCodingBtn);
        layout.SonBtn.Add(info.AskPlanBtn);
        Widgets.Caption(card, "CardHint", DialogueLines.One("StudioCardHint"), new Vec2(w / 2, 424), new Vec2(w - 36, 56), 20, Palette.InkSoft, wrap: true);
        (info.BonusAsk, info.BonusAskText) = Ask(card, "BonusAsk", info.GiveBonus, info.KeepMember);
        (info.FireAsk, info.FireAskText) = Ask(card, "FireAsk", info.FireMember, info.KeepMember);

        var opener = member.GetComponent<UiButton>()!;
        var pop = member.Add(new ButtonSound { Clip = Sounds.Pop });
        opener.OnClick = pop.Play;
        opener.OnClick += info.Refresh;
        opener.OnClick += layout.Open;
        card.SetActive(false);
    }

    // A question laid over the card, with the amount it costs: yes does it, no keeps things as they are.
    private static (GameObject, Label) Ask(GameObject card, string name, Action yes, Action no)
    {
        var ask = new GameObject(name, card) { Position = CardSize / 2, Size = CardSize, Tag = Tag.Popup };
        // Opaque: the card's own lines must not show through the question laid over them.
        ask.Add(new Image { Color = Palette.Paper, CornerRadius = Widgets.PanelRadius, Lit = false });
        // Sized to its words when it is asked, it sits over part of the card: its edge sets it apart.
        ask.Add(new Outline { Color = Palette.Edge, Width = 2 });
        var text = Widgets.Caption(ask, "Question", "", new Vec2(CardSize.X / 2, 170), new Vec2(CardSize.X - 48, 150), 22, Palette.Ink, wrap: true);
        Widgets.Button(ask, name + "Yes", DialogueLines.One("StudioAskYes"), new Vec2(CardSize.X / 2 - 84, 300), new Vec2(150, 56), yes,
            style: ButtonStyle.Primary, click: Sounds.Click);
        Widgets.Button(ask, name + "No", DialogueLines.One("StudioAskNo"), new Vec2(CardSize.X / 2 + 84, 300), new Vec2(150, 56), no,
            style: ButtonStyle.Secondary, click: Sounds.Close);
        ask.SetActive(false);
        return (ask, text);
    }

    // --- hiring ---------------------------------------------------------------------------------------------

    /// <summary>The board's menu (interview, hire, ranking) and the table where the candidate's card is put up.</summary>
    private static void Candidates(SceneKit kit, GameObject board)
    {
        var table = new GameObject("PeopleInfoBg", kit.Canvas) { IsCanvas = true, Layer = Layers.Menu, Pivot = Vec2.Zero, Size = PanelParts.Screen };
        var template = CandidateCard(kit);
        var entries = new[] { nameof(ChooseBtnController.StudioInterviewBtn), nameof(ChooseBtnController.Recruit) }
            .Select(h => new MenuEntry(h, ActionButtons.Caption(ActionCatalog.Get(h)), ActionCatalog.Get(h).Icon, Tip: ActionCatalog.Get(h).Tooltip))
            .Append(new MenuEntry("OpenStudiosTop10", DialogueLines.One("StudioRanking"), "platform", Click: Sounds.Click))
            .ToList();
        var menu = Menus.Create(board, entries, DialogueLines.Get(nameof(ActionSpot.StudioBtn))[0], MenuSide.Right);
        foreach (var h in new[] { nameof(ChooseBtnController.StudioInterviewBtn), nameof(ChooseBtnController.Recruit) })
        {
            var c = ActionButtons.Wire(Menus.Row(menu, h).GameObject, kit.Context);
            c.StudioInterviewInfoGo = template;
            c.PeopleInfoBg = table;
        }
    }

    /// <summary>The candidate card's template: a portrait, the title, the four values and the salary, and a hire button of its own.</summary>
    private static GameObject CandidateCard(SceneKit kit)
    {
        var holder = new GameObject("CandidateTemplates", kit.Canvas) { Size = Vec2.Zero };
        var card = Widgets.Panel(holder, "StudioInterviewInfo", new Vec2(1040, 330), CandidateSize, Palette.Paper);
        var w = CandidateSize.X;
        var head = Widgets.Panel(card, "Head", new Vec2(w / 2, 34), new Vec2(w - 16, 56), Palette.Teal, 14, edge: false);
        Widgets.Caption(head, "Title", DialogueLines.One("StudioCandidateTitle"), new Vec2(90, 28), new Vec2(160, 30), 22, Palette.Paper, TextAlign.Left);
        var portrait = new GameObject("Portrait", card) { Position = new Vec2(70, 150), Size = new Vec2(100, 200) };
        var picture = portrait.Add(new Image { Sprite = JobSprites[StudioInterviewInfo.Programmer], RaycastTarget = false });
        var job = Widgets.Caption(card, "JobLevel", "", new Vec2(268, 92), new Vec2(240, 34), 26, Palette.Ink, TextAlign.Left);
        Label Line(string name, float y) => Widgets.Caption(card, name, "", new Vec2(268, y), new Vec2(248, 48), 20, Palette.Ink, TextAlign.Left, wrap: true);
        var progress = Line("ProgressAbility", 136);
        var score = Line("ScoreAbility", 184);
        var feeling = Line("Feeling", 232);
        var price = Widgets.Caption(card, "Price", "", new Vec2(w / 2, 282), new Vec2(w - 40, 30), 24, Palette.Accent);
        var info = card.Add(new StudioInterviewInfo
        {
            JobLevel = job,
            ProgressAbility = progress,
            ScoreAbility = score,
            Feeling = feeling,
            Price = price,
            Portrait = picture,
            Sprites = new Dictionary<string, string>(JobSprites),
        });
        _ = info;
        var hire = ActionButtons.Make(nameof(ChooseBtnController.Recruit), kit.Context, card, new Vec2(w / 2 - 64, 344), new Vec2(232, Menus.ActionRowHeight));
        hire.Name = "RecruitOnCard";
        hire.GetComponent<ChooseBtnController>()!.PeopleInfoBg = kit.Canvas.Find("PeopleInfoBg");
        var close = card.Add(new CloseBtn { DestroyObject = card, CloseClip = Sounds.Close });
        Widgets.Button(card, "CloseCandidate", DialogueLines.One("StudioCandidateClose"), new Vec2(w - 70, 344), new Vec2(116, 52), close.CloseForDestroy,
            style: ButtonStyle.Secondary, fontSize: 20);
        holder.SetActive(false);
        return card;
    }

    // --- on the screen --------------------------------------------------------------------------------------

    /// <summary>The studio's plate under the top bar: its name, the monthly cost and its due day, the staff.</summary>
    private static void Plate(SceneKit kit, Studio studio, Label nameSign)
    {
        var plate = Widgets.Panel(kit.Canvas, "StudioPlate", new Vec2(160, 146), new Vec2(288, 128), Palette.Paper.WithAlpha(0.95f), 16);
        plate.Layer = Layers.Hud;
        plate.Add(new KeepClear());
        // With the room slid to its right half, the board with the studio's name comes under the plate: the plate steps below it.
        plate.Add(new StepsBelow { Thing = nameSign.GameObject.Parent });
        var name = Widgets.Caption(plate, "StudioNameText", "", new Vec2(144, 22), new Vec2(268, 28), 22, Palette.Ink);
        var rent = Widgets.Caption(plate, "Rent", "", new Vec2(144, 50), new Vec2(268, 26), 20, Palette.Accent);
        var due = Widgets.Caption(plate, "RentTime", "", new Vec2(144, 76), new Vec2(268, 26), 20, Palette.InkSoft);
        studio.TeamText = Widgets.Caption(plate, "TeamText", "", new Vec2(144, 104), new Vec2(268, 26), 20, Palette.Teal);
        studio.Rent = rent;
        studio.RentTime = due;
        studio.NameText = name;
        studio.NameSign = nameSign;
        studio.Plate = plate;
        studio.RentFormat = DialogueLines.One("StudioCostLine");
        studio.RentTimeFormat = DialogueLines.One("StudioDueLine");
    }

    /// <summary>The studio ranking, opened from the board's menu.</summary>
    private static void Ranking(SceneKit kit, GameObject board)
    {
        var words = DialogueLines.Get("StudioTop10");
        var (root, card, close) = PanelParts.Popup(kit.Canvas, "StudiosTop10Page", words[0], new Vec2(640, 560), Palette.Teal);
        StudiosTop10Board(card, new Vec2(20, 84), words);
        Widgets.Button(card, "CloseStudiosTop10", "×", new Vec2(610, 34), new Vec2(40, 40), close.CloseForInactive, "close", ButtonStyle.Round, fontSize: 24);
        var open = root.Add(new ActiveOneGo { Go = root });
        var menu = kit.World.Find(board.Name + "Menu")!;
        var row = menu.Find("OpenStudiosTop10")!.GetComponent<UiButton>()!;
        row.OnClick += open.Open;
        row.OnClick += menu.GetComponent<ShowVerticalLayOut>()!.SetCLose;
    }

    /// <summary>The ten rows and the line on the player's studio, laid on <paramref name="sheet"/> from <paramref name="topLeft"/>; shared with the platform app.</summary>
    public static StudiosTop10 StudiosTop10Board(GameObject sheet, Vec2 topLeft, IReadOnlyList<string> words, float rowStep = 36, Vec2? ownAt = null,
        float width = 600)
    {
        var heading = new GameObject("Heading", sheet) { Position = topLeft + new Vec2(width / 2, 14), Size = new Vec2(width, 28) };
        Widgets.Caption(heading, "Place", words[1], new Vec2(40 - width / 2 + width / 2, 14), new Vec2(70, 26), 20, Palette.InkSoft);
        Widgets.Caption(heading, "Name", words[2], new Vec2(width * 0.45f, 14), new Vec2(200, 26), 20, Palette.InkSoft);
        Widgets.Caption(heading, "Fans", words[3], new Vec2(width - 90, 14), new Vec2(140, 26), 20, Palette.InkSoft, TextAlign.Right);
        var holder = new GameObject("Top10", sheet) { Position = topLeft + new Vec2(0, 34), Size = new Vec2(width, 380), Pivot = Vec2.Zero };
        var row = new GameObject("Top10Studios", sheet) { Size = new Vec2(width, rowStep - 2) };
        var first = new GameObject("RankGo", row) { Position = new Vec2(width / 2, 17), Size = new Vec2(width, 34) };
        var glow = new GameObject("Highlight", first) { Position = new Vec2(width / 2, 17), Size = new Vec2(width, 32) };
        glow.Add(new Image { Color = Palette.Mustard.WithAlpha(0.5f), CornerRadius = 10, Lit = false, RaycastTarget = false });
        glow.Add(new Outline { Color = Palette.Accent, Width = 2 });
        glow.SetActive(false);
        new GameObject("RankText", first) { Position = new Vec2(40, 17), Size = new Vec2(60, 30) }.Add(new Label { FontSize = 22, Color = Palette.Accent });
        new GameObject("NameText", row) { Position = new Vec2(width * 0.45f, 17), Size = new Vec2(300, 30) }.Add(new Label { FontSize = 22, Color = Palette.Ink });
        new GameObject("FansText", row) { Position = new Vec2(width - 90, 17), Size = new Vec2(160, 30) }.Add(new Label { FontSize = 22, Color = Palette.Ink, Align = TextAlign.Right });
        row.SetActive(false);
        var own = ownAt is { } at
            ? Widgets.Caption(sheet, "OwnText", "", at, new Vec2(260, 140), 22, Palette.Teal, TextAlign.Left, wrap: true)
            : Widgets.Caption(sheet, "OwnText", "", topLeft + new Vec2(width / 2, 34 + 10 * rowStep + 26), new Vec2(width, 30), 20, Palette.Teal);
        return holder.Add(new StudiosTop10
        {
            Top10Studios = row,
            RowStep = rowStep,
            FirstRow = new Vec2(width / 2, rowStep / 2),
            OwnText = own,
            OwnFormat = words[4],
            NotInText = words[5],
            NoStudioOwnFormat = words[6],
            NoStudioNotInText = words[7],
        });
    }

    /// <summary>The form that opens a studio not yet opened: what it costs, its name, open or go home.</summary>
    private static (GameObject, InputField) OpeningForm(SceneKit kit, Studio studio)
    {
        var words = DialogueLines.Get("StudioNew");
        var root = PanelParts.Overlay(kit.Canvas, "NewStudioCanvas", Layers.Tip);
        root.Tag = Tag.Popup;
        var card = PanelParts.Card(PanelParts.Veil(root, "Veil", Palette.Veil.WithAlpha(0.3f)), "Card", words[0], new Vec2(620, 420), Palette.Teal);
        // The warning about a name it refuses opens clear of the form and its heading.
        card.Add(new KeepClear());
        Widgets.Caption(card, "Intro", words[1], new Vec2(310, 140), new Vec2(540, 110), 20, Palette.InkSoft, TextAlign.Left, wrap: true);
        var input = Widgets.NameInput(card, "NameInput", new Vec2(310, 236), new Vec2(400, 56), words[2]);
        input.CharacterLimit = DayTimeWeek.MaxNameLength;
        Widgets.Button(card, nameof(Studio.OpenStudioBtn), words[3], new Vec2(200, 340), new Vec2(200, 62), studio.OpenStudioBtn, "check",
            ButtonStyle.Primary, Sounds.Click);
        Widgets.Button(card, nameof(Studio.GoHome), words[4], new Vec2(420, 340), new Vec2(200, 62), studio.GoHome, "home", ButtonStyle.Secondary,
            Sounds.Close);
        input.OnSubmit = studio.OpenStudioBtn;
        root.SetActive(false);
        return (root, input);
    }

    /// <summary>The hint shown once the studio has opened.</summary>
    private static GameObject Tip(SceneKit kit)
    {
        var words = DialogueLines.Get("StudioTip");
        var (root, card, close) = PanelParts.Popup(kit.Canvas, "TipCanvas", words[0], new Vec2(620, 380), Palette.Teal);
        Widgets.Caption(card, "Text", words[1], new Vec2(310, 180), new Vec2(540, 190), 20, Palette.Ink, TextAlign.Left, wrap: true);
        Widgets.Button(card, "TipOk", words[2], new Vec2(310, 320), new Vec2(200, 58), close.CloseForInactive, style: ButtonStyle.Primary);
        return root;
    }

    // --- signs ----------------------------------------------------------------------------------------------

    /// <summary>A wooden sign where a thing would stand: what it is, its price and hours; its menu has the one purchase.</summary>
    private static GameObject Sign(SceneKit kit, StudioThing thing, Vec2 centre)
    {
        var lines = DialogueLines.Get(thing.Id);
        var sign = Menus.Clickable(kit.World, thing.Sign, null, centre, SignSize, lines[1]);
        sign.GetComponent<Image>()!.Color = Palette.Wood;
        sign.Add(new Outline { Color = Rgba.Hex("#8E5B34"), Width = 3 });
        if (Icons.Sprite(ActionCatalog.Get(thing.Handler).Icon) is { } icon) Widgets.Icon(sign, icon, new Vec2(30, SignSize.Y / 2), new Vec2(32, 32));
        Widgets.Caption(sign, "Text", lines[1], new Vec2(SignSize.X / 2 + 18, 20), new Vec2(SignSize.X - 60, 28), 22, Palette.Paper);
        Widgets.Caption(sign, "Price", Words.Format("StudioSignPrice", thing.Price, thing.Hours), new Vec2(SignSize.X / 2 + 18, 46),
            new Vec2(SignSize.X - 60, 24), 20, Palette.Cream);
        Widgets.Caption(sign, "Gives", lines[2], new Vec2(SignSize.X / 2 + 18, 71), new Vec2(SignSize.X - 60, 24), 20, Palette.Mustard);
        ActionButtons.Menu(sign, kit.Context, new[] { thing.Handler }, lines[0]);
        // Kept clear where some spot is free (the milestone card under the top bar, a menu): the sign says what it sells.
        sign.Add(new KeepClear { Soft = true });
        sign.SetActive(false);
        return sign;
    }
}
