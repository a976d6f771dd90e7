using IndieDream.Outdoors;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Relationships;

namespace IndieDream.Scenes.Town;

/// <summary>
/// The places of the town, one drawn scene each: who stands where, what they offer, the opening
/// hours that send the player home, the lamps, and the way on.
/// </summary>
public static class TownPlaces
{
    /// <summary>What stands in each place, by the place's key in the town's catalogue.</summary>
    private static readonly Dictionary<string, Action<SceneKit>> Furnishing = new()
    {
        [nameof(Park)] = Park,
        [nameof(Gym)] = Gym,
        [nameof(WineBar)] = WineBar,
        [nameof(Salon)] = Salon,
        [nameof(Clinic)] = Clinic,
        [nameof(BikeShop)] = BikeShop,
        [nameof(Agency)] = Agency,
        [nameof(Mall)] = Mall,
        [nameof(Cinema)] = Cinema,
        [nameof(Karaoke)] = Karaoke,
        [nameof(Lottery)] = Lottery,
        [nameof(Market)] = Market,
        [nameof(NightSchool)] = NightSchool,
        [Minigames.GameRoom.RoomScene] = GameRoomPlace.Furnish,
    };

    /// <summary>The scene of every open place of the town; a place without its furnishing is an error here, not a blank scene.</summary>
    public static IEnumerable<SceneInfo> Scenes => Outdoors.Town.Places.Where(p => !p.Soon && !p.OwnScene && p != Outdoors.Town.Home).Select(p =>
        new SceneInfo(p.Scene, () => Place(p, Furnishing.TryGetValue(p.Key, out var furnish)
            ? furnish
            : throw new KeyNotFoundException($"the place {p.Key} has nothing to stand in it")), ScenePoint.LastGameScene));

    /// <summary>Where a person stands: the middle of the floor the art keeps free, feet on the floor line.</summary>
    public static readonly Vec2 PersonSize = new(150, 300);

    private static void Park(SceneKit kit)
    {
        OutdoorLife.Trees(kit, new OutdoorLife.Tree[] { new(new Vec2(120, 350), 90), new(new Vec2(330, 334), 64), new(new Vec2(940, 306), 66), new(new Vec2(1220, 320), 80) },
            new[] { new Vec2(300, 352), new Vec2(960, 322), new Vec2(70, 392) }, new[] { new Vec2(170, 330), new Vec2(1196, 350), new Vec2(356, 320), new Vec2(912, 300) });
        OutdoorLife.Clouds(kit, new(new Vec2(290, 104), 1.45f), new(new Vec2(560, 76), 1.2f), new(new Vec2(850, 146), 1f));
        var track = Sign(kit, ActionSpot.RunningTrack, new Vec2(225, 466));
        ActionButtons.Menu(track, kit.Context, ActionSpot.RunningTrack, TownEntry.Text(Texts(ActionSpot.RunningTrack)));
        Townsfolk.Park(kit);
    }

    private static void Gym(SceneKit kit)
    {
        // A workout costs money, energy, cleanliness and time, needs health and gives two things: a wide menu.
        Person(kit, ActionSpot.Trainer, new Vec2(560, 410), Menus.WideWidth);
        Townsfolk.Gym(kit);
    }

    private static void WineBar(SceneKit kit)
    {
        Person(kit, ActionSpot.Bartender, new Vec2(650, 410));
        Townsfolk.WineBar(kit);
        // The round table by the wall is where the dice are thrown.
        DiceTable.AddTo(kit, Counter(kit, ActionSpot.DiceTable, new Vec2(1030, 470), new Vec2(240, 200)));
    }

    private static void Salon(SceneKit kit) => Person(kit, ActionSpot.Stylist, new Vec2(650, 410));

    private static void Clinic(SceneKit kit)
    {
        Person(kit, ActionSpot.Doctor, new Vec2(580, 410));
        var pharmacy = Counter(kit, ActionSpot.Pharmacy, new Vec2(1040, 320), new Vec2(400, 420));
        // The counter fills the right edge and the doctor stands on its left: its menu opens on the counter, under its plate.
        ActionButtons.Menu(pharmacy, kit.Context, ActionSpot.Pharmacy, TownEntry.Text(Texts(ActionSpot.Pharmacy)), MenuSide.Over);
    }

    private static void BikeShop(SceneKit kit)
    {
        Prop(kit, "ShowBike", "furniture/bike", new Vec2(330, 500), new Vec2(220, 140));
        Prop(kit, "ShowElectroCar", "furniture/ebike", new Vec2(950, 500), new Vec2(220, 140));
        Person(kit, ActionSpot.Clerk, new Vec2(650, 410));
    }

    /// <summary>The centre of the agency's wall clock, painted without hands.</summary>
    private static readonly Vec2 AgencyClock = new(640, 130);

    private static void Agency(SceneKit kit)
    {
        WallClock.Hang(kit.World, AgencyClock);
        var agentFigure = Person(kit, "Agent", "people/agent", Agent.Speaker, new Vec2(650, 410));
        var agent = agentFigure.Add(new Agent
        {
            ChatImageCanvas = kit.Bubble,
            Money = kit.Hud.Money,
            CautionCanvas_Go = kit.Caution,
        });
        // Moving costs 2000 at once and more than doubles the rent: the row asks first, saying so in figures.
        var ask = MoveAsk(kit, agent);
        var menu = Menus.Create(agentFigure, new[]
        {
            new MenuEntry(AskChangeHouse, TownEntry.Text("TownChangeHouse"), "rent", () => ask.SetActive(true), TownEntry.Text("TownChangeHouseTip"),
                Sounds.Click),
        }, Agent.Speaker);
        agent.VerticalLayOut_ContactAgent = menu.GameObject;
    }

    /// <summary>The agency's row that asks before moving; the question's yes is <see cref="Agent.ChangeHouse"/>.</summary>
    public const string AskChangeHouse = "AskChangeHouse";

    private static GameObject MoveAsk(SceneKit kit, Agent agent)
    {
        var size = new Vec2(620, 320);
        var (root, card, close) = PanelParts.Popup(kit.Canvas, "MoveHouseAsk", TownEntry.Text("TownMoveAskTitle"), size, Palette.Mustard);
        var text = Widgets.Caption(card, "Text", "", new Vec2(size.X / 2, 146), new Vec2(size.X - 80, 130), 21, Palette.Ink, TextAlign.Left, wrap: true);
        var lines = DialogueLines.Get("TownMoveAsk");
        root.Add(new MoveHouseAsk { Text = text, Format = lines[0], ShortFormat = lines[1], HomeFormat = lines[2] });
        Widgets.Button(card, "CloseForInactive", TownEntry.Text("TownMoveAskNo"), new Vec2(size.X / 2 - 140, size.Y - 50), new Vec2(220, 56),
            close.CloseForInactive, style: ButtonStyle.Secondary);
        var yes = Widgets.Button(card, nameof(Agent.ChangeHouse), TownEntry.Text("TownMoveAskYes"), new Vec2(size.X / 2 + 140, size.Y - 50),
            new Vec2(240, 56), agent.ChangeHouse, icon: "rent");
        // Whether the move goes through or is refused for want of money, the question has been answered.
        yes.OnClick += close.CloseForInactive;
        return root;
    }

    /// <summary>The mall's gift counter: every gift with its price on its row, and how many the player already has.</summary>
    private static void Mall(SceneKit kit)
    {
        var name = TownEntry.Text(Texts(ActionSpot.GiftCounter));
        var clerk = Person(kit, nameof(ActionSpot.GiftCounter), Outdoors.Town.Places.Get(nameof(Mall)).ClerkSprite, name, new Vec2(640, 410));
        var entries = Gifts.All.Select(g => new MenuEntry(BuyRow + g.Id,
            string.Format(TownEntry.Text("TownGiftRow"), DialogueLines.Get(g.Id)[0], g.Price), g.Icon)).ToList();
        // Six gifts make a tall menu: opened level with the clerk it would run down over the phone and go-out
        // buttons, so it hangs from just under the top bar.
        var menu = Menus.Create(clerk, entries, name, rowHeight: Menus.ActionRowHeight, menuTop: Menus.TopMargin);
        foreach (var gift in Gifts.All)
        {
            var row = Menus.Row(menu, BuyRow + gift.Id);
            var item = new ActionItem(gift.Id) { Price = gift.Price, Caption = DialogueLines.Get(gift.Id)[0] };
            ActionButtons.Wire(row.GameObject, kit.Context, nameof(ChooseBtnController.BuyGift), ActionButtons.Lines(nameof(ChooseBtnController.BuyGift)).Skip(1).ToList(), item);
            var o = row.GameObject;
            var have = TownEntry.Text("TownGiftHave");
            Widgets.Caption(o, "Have", "", new Vec2(o.Size.X - 48, 20), new Vec2(80, 30), 20, Palette.InkSoft, TextAlign.Right)
                .Bind(() => string.Format(have, GiftStock.Count(item.Id)));
            // The count takes the first line's end: "+1件" goes under it on every row, not beside the shorter names only.
            if (o.GetComponent<ActionRowLook>() is { } look) look.GainsUnder = true;
        }
    }

    // The counters of these places are painted into their drawings: the menu opens beside each.
    private static void Cinema(SceneKit kit) => CounterWithMenu(kit, ActionSpot.TicketOffice, new Vec2(330, 380), new Vec2(380, 300));

    private static void Karaoke(SceneKit kit) => CounterWithMenu(kit, ActionSpot.KtvDesk, new Vec2(640, 430), new Vec2(440, 220));

    private static void Lottery(SceneKit kit)
    {
        OutdoorLife.Trees(kit, new OutdoorLife.Tree[] { new(new Vec2(120, 330), 64), new(new Vec2(1160, 330), 64) },
            new[] { new Vec2(160, 350), new Vec2(1135, 345) }, new[] { new Vec2(88, 340), new Vec2(1190, 336) });
        OutdoorLife.Clouds(kit, new(new Vec2(290, 84), 1.5f), new(new Vec2(930, 66), 1.5f), new(new Vec2(1060, 150), 1.2f));
        CounterWithMenu(kit, ActionSpot.LotteryKiosk, new Vec2(640, 370), new Vec2(380, 300));
    }

    // A shift at the stall costs four things besides the wage it gives: a wide menu.
    private static void Market(SceneKit kit) => CounterWithMenu(kit, ActionSpot.MarketStall, new Vec2(420, 450), new Vec2(460, 220), Menus.WideWidth);

    private static void NightSchool(SceneKit kit) => Townsfolk.NightSchool(kit);

    private static void CounterWithMenu(SceneKit kit, ActionSpot spot, Vec2 centre, Vec2 size, float menuWidth = Menus.Width) =>
        ActionButtons.Menu(Counter(kit, spot, centre, size), kit.Context, spot, TownEntry.Text(Texts(spot)), width: menuWidth);

    /// <summary>A counter row is named after what it sells, after this: "BuyGiftFlower" sells the flowers.</summary>
    public const string BuyRow = "Buy";

    /// <summary>
    /// A place: its drawing, what <paramref name="furnish"/> puts in it, its name plate with the hours,
    /// the hours that send the player home, the lamps and the go-out button.
    /// </summary>
    private static Scene Place(TownPlace place, Action<SceneKit> furnish)
    {
        var kit = SceneKit.Begin(place.Scene, place.Art);
        furnish(kit);
        Scenery(kit, place.Outdoors);
        kit.World.Add(new TimeForScene
        {
            StartShowTime = place.OpenTime,
            EndShowTime = place.CloseTime,
            CautionCanvas_Go = kit.Caution,
            ClosingText = string.Format(TownEntry.Text("TownClosing"), TownEntry.PlaceName(place)),
        });
        var plate = Widgets.Panel(kit.Canvas, "PlaceName", new Vec2(136, 110), new Vec2(240, 64), Palette.Paper.WithAlpha(0.94f), 16);
        plate.Layer = Layers.Hud;
        // Where the player is and till when it is open stays in view under the menus and lines.
        plate.Add(new KeepClear());
        Widgets.Caption(plate, "Name", TownEntry.PlaceName(place), new Vec2(120, 20), new Vec2(220, 28), 22, Palette.Ink);
        Widgets.Caption(plate, "Hours", string.Format(TownEntry.Text("TownOpenHours"), TownEntry.Hours(place)), new Vec2(120, 46),
            new Vec2(220, 24), 20, Palette.InkSoft);
        TownEntry.AddTo(kit);
        return kit.Finish(place.ScenePoint());
    }

    /// <summary>
    /// Day and night. Outside, the sky darkens and the street lamps light up; inside, the lights of the
    /// room keep it bright once the evening comes.
    /// </summary>
    private static void Scenery(SceneKit kit, bool outdoors)
    {
        var lamps = new List<GameObject>();
        var night = new List<GameObject>();
        if (outdoors)
        {
            foreach (var x in new[] { 140f, 1180f }) lamps.Add(StreetLamp(kit.World, x));
            var sky = new GameObject("NightSky", kit.World) { Pivot = Vec2.Zero, Size = new Vec2(1280, 410) };
            sky.Add(new Image { Color = Palette.Navy.WithAlpha(0.55f), GradientBottom = Palette.Navy.WithAlpha(0.1f), RaycastTarget = false });
            var moon = new GameObject("Moon", sky) { Position = new Vec2(1120, 100), Size = new Vec2(96, 96) };
            moon.Add(new Image { Color = Rgba.Hex("#F4F1DE"), CornerRadius = 48, RaycastTarget = false, Lit = false });
            night.Add(sky);
        }
        var day = kit.World.Find(OutdoorLife.DaySky);
        var light = new GameObject("SunLight", kit.World) { Size = Vec2.Zero };
        // Inside, the day comes in through the windows as outside; after dark the room's own lights carry it.
        light.Add(new SunLight { Lamplights = lamps, NightSky = night, DaySky = day != null ? new() { day } : new(), LampGlow = outdoors ? 0.25f : 0.6f });
    }

    // A street lamp standing at the foot of the scene: the unlit lamp, and over it the lit one the scenery switches.
    private static GameObject StreetLamp(GameObject world, float x)
    {
        var lamp = new GameObject("StreetLamp", world) { Position = new Vec2(x, 520), Pivot = new Vec2(0.5f, 1), Size = new Vec2(80, 300) };
        lamp.Add(new Image { Sprite = "places/street_lamp_off", RaycastTarget = false });
        var on = new GameObject("LampOn", lamp) { Position = new Vec2(40, 150), Size = new Vec2(80, 300) };
        on.Add(new Image { Sprite = "places/street_lamp_on", RaycastTarget = false, Lit = false });
        on.SetActive(false);
        return on;
    }

    /// <summary>
    /// Someone who serves the player (the trainer, the doctor...), standing at <paramref name="centre"/> with
    /// the name tag and the menu of the actions the catalogue places on them; their art is people/ + the
    /// name in lower case, their shown name the lines section "Town" + the name.
    /// </summary>
    private static GameObject Person(SceneKit kit, ActionSpot spot, Vec2 centre, float menuWidth = Menus.Width)
    {
        var name = TownEntry.Text(Texts(spot));
        var person = Person(kit, spot.ToString(), "people/" + spot.ToString().ToLowerInvariant(), name, centre);
        ActionButtons.Menu(person, kit.Context, spot, name, width: menuWidth);
        return person;
    }

    /// <summary>A person the player can click, standing at <paramref name="centre"/>, with a name tag over the head.</summary>
    private static GameObject Person(SceneKit kit, string name, string sprite, string shownName, Vec2 centre)
    {
        // The name tag says who it is: no hover tip to lie over it.
        var person = Menus.Clickable(kit.World, name, sprite, centre, PersonSize);
        // Another thing's menu or a line opens beside the person where there is room, not over them.
        person.Add(new KeepClear { Soft = true });
        // A breath and a blink, by the name of their art (the shops' clerks by theirs).
        IdleClips.Animate(person, person, sprite[(sprite.LastIndexOf('/') + 1)..]);
        NameTag(person, shownName, new Vec2(PersonSize.X / 2, -8));
        return person;
    }

    /// <summary>The lines section of a thing or person of a place: "Town" + its object's name.</summary>
    private static string Texts(ActionSpot spot) => "Town" + spot;

    /// <summary>A counter painted into the place's drawing: it lights up under the pointer and wears a name plate.</summary>
    private static GameObject Counter(SceneKit kit, ActionSpot spot, Vec2 centre, Vec2 size)
    {
        var shownName = TownEntry.Text(Texts(spot));
        var counter = new GameObject(spot.ToString(), kit.World) { Position = centre, Size = size };
        counter.Add(new Image { Color = Rgba.Clear, RaycastTarget = true, CornerRadius = 12, Lit = false });
        counter.Add(new Button { HoverTint = Palette.ThingHover, PressedTint = Palette.ThingPressed });
        counter.Add(new HoverSheen());
        counter.Add(new SoundSource());
        NameTag(counter, shownName, new Vec2(size.X / 2, 22));
        return counter;
    }

    // The name plate over a person or a counter; it never catches the pointer, the thing under it does.
    // Pop-ups keep clear of it: it says what the thing is.
    private static void NameTag(GameObject owner, string shownName, Vec2 at) =>
        NamePlates.Add(owner, shownName, at, name: "NameTag").Plate.GameObject.Add(new KeepClear());

    /// <summary>A sign on the ground the player can click (the park's running track).</summary>
    private static GameObject Sign(SceneKit kit, ActionSpot spot, Vec2 centre)
    {
        var text = TownEntry.Text(Texts(spot));
        var sign = Menus.Clickable(kit.World, spot.ToString(), null, centre, new Vec2(Widgets.TextWidth(text, 22) + 84, 58));
        if (sign.GetComponent<Image>() is { } image) image.Color = Palette.Wood;
        if (Icons.Sprite("run") is { } icon) Widgets.Icon(sign, icon, new Vec2(30, 29), new Vec2(32, 32));
        Widgets.Caption(sign, "Text", text, new Vec2(sign.Size.X / 2 + 18, 29), new Vec2(sign.Size.X - 56, 40), 22, Palette.Paper);
        return sign;
    }

    private static void Prop(SceneKit kit, string name, string sprite, Vec2 centre, Vec2 size)
    {
        var prop = new GameObject(name, kit.World) { Position = centre, Size = size };
        prop.Add(new Image { Sprite = sprite, RaycastTarget = false });
    }
}
