using IndieDream.Outdoors;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using C = IndieDream.Actions.ChooseBtnController;

namespace IndieDream.Scenes.Town;

/// <summary>
/// The places of the town, one drawn scene each: who stands where, what they offer, the opening
/// hours that send the player home, the lamps, and the way on.
/// </summary>
public static class TownPlaces
{
    public static readonly IReadOnlyList<(string Name, Func<Scene> Build)> Builders = new (string, Func<Scene>)[]
    {
        ("Park", Park),
        ("Gym", Gym),
        ("WineBar", WineBar),
        ("Salon", Salon),
        ("Clinic", Clinic),
        ("BikeShop", BikeShop),
        ("Agency", Agency),
    };

    /// <summary>Where a person stands: the middle of the floor the art keeps free, feet on the floor line.</summary>
    public static readonly Vec2 PersonSize = new(150, 300);

    private static Scene Park() => Place("Park", "places/park", outdoors: true, kit =>
    {
        var track = Sign(kit, "RunningTrack", "TownParkTrack", new Vec2(225, 466));
        ActionButtons.Menu(track, kit.Context, new[] { nameof(C.RunInPark), nameof(C.ExerciseInPark), nameof(C.WalkinPark) },
            TownEntry.Text("TownParkTrack"));
        var meiQi = Person(kit, "MeiQi", "people/meiqi", "美琪", new Vec2(690, 410));
        ActionButtons.Menu(meiQi, kit.Context, new[] { nameof(C.JogWithMeiQi) }, "美琪");
    });

    private static Scene Gym() => Place("Gym", "places/gym", outdoors: false, kit =>
    {
        var trainer = Person(kit, "Trainer", "people/trainer", TownEntry.Text("TownTrainer"), new Vec2(560, 410));
        ActionButtons.Menu(trainer, kit.Context, new[] { nameof(C.BodyTrain) }, TownEntry.Text("TownTrainer"));
        var haiHua = Person(kit, "HaiHua", "people/haihua", "海华", new Vec2(760, 410));
        ActionButtons.Menu(haiHua, kit.Context, new[] { nameof(C.BodyTrainWithHaiHua) }, "海华");
    });

    private static Scene WineBar() => Place("WineBar", "places/winebar", outdoors: false, kit =>
    {
        var bartender = Person(kit, "Bartender", "people/bartender", TownEntry.Text("TownBartender"), new Vec2(650, 410));
        ActionButtons.Menu(bartender, kit.Context, new[] { nameof(C.EatInWineBar) }, TownEntry.Text("TownBartender"));
        // The evening job behind the bar opens here later; until then its notice only says so, above where the
        // bartender's menu opens.
        var notice = Widgets.Panel(kit.World, "JobNotice", new Vec2(1060, 286), new Vec2(220, 92), Palette.Paper.WithAlpha(0.92f), 14);
        Widgets.Caption(notice, "Title", TownEntry.Text("TownBarJob"), new Vec2(110, 30), new Vec2(200, 30), 20, Palette.Ink);
        Widgets.Caption(notice, "Soon", TownEntry.Text("TownSoon"), new Vec2(110, 62), new Vec2(200, 28), 20, Palette.InkSoft);
    });

    private static Scene Salon() => Place("Salon", "places/salon", outdoors: false, kit =>
    {
        var stylist = Person(kit, "Stylist", "people/stylist", TownEntry.Text("TownStylist"), new Vec2(650, 410));
        ActionButtons.Menu(stylist, kit.Context, new[] { nameof(C.BeautyHair), nameof(C.BeautyFace) }, TownEntry.Text("TownStylist"));
    });

    private static Scene Clinic() => Place("Clinic", "places/clinic", outdoors: false, kit =>
    {
        var doctor = Person(kit, "Doctor", "people/doctor", TownEntry.Text("TownDoctor"), new Vec2(580, 410));
        ActionButtons.Menu(doctor, kit.Context, new[] { nameof(C.Cure) }, TownEntry.Text("TownDoctor"));
        var pharmacy = Counter(kit, "Pharmacy", TownEntry.Text("TownPharmacy"), new Vec2(1040, 320), new Vec2(400, 420));
        ActionButtons.Menu(pharmacy, kit.Context, new[] { nameof(C.BuyDrug) }, TownEntry.Text("TownPharmacy"));
    });

    private static Scene BikeShop() => Place("BikeShop", "places/bikeshop", outdoors: false, kit =>
    {
        Prop(kit, "ShowBike", "furniture/bike", new Vec2(330, 500), new Vec2(220, 140));
        Prop(kit, "ShowElectroCar", "furniture/ebike", new Vec2(950, 500), new Vec2(220, 140));
        var clerk = Person(kit, "Clerk", "people/clerk", TownEntry.Text("TownBikeClerk"), new Vec2(650, 410));
        ActionButtons.Menu(clerk, kit.Context, new[] { nameof(C.BuyBike), nameof(C.BuyElecBike) }, TownEntry.Text("TownBikeClerk"));
    });

    private static Scene Agency() => Place("Agency", "places/agency", outdoors: false, kit =>
    {
        var agentFigure = Person(kit, "Agent", "people/agent", Agent.Speaker, new Vec2(650, 410));
        var agent = agentFigure.Add(new Agent
        {
            ChatImageCanvas = kit.Bubble,
            Money = kit.Hud.Money,
            CautionCanvas_Go = kit.Caution,
        });
        var menu = Menus.Create(agentFigure, new[]
        {
            new MenuEntry(nameof(Agent.ChangeHouse), TownEntry.Text("TownChangeHouse"), "rent", agent.ChangeHouse, TownEntry.Text("TownChangeHouseTip"),
                Sounds.Click),
        }, Agent.Speaker);
        agent.VerticalLayOut_ContactAgent = menu.GameObject;
    });

    /// <summary>
    /// A place: its drawing, what <paramref name="furnish"/> puts in it, its name plate with the hours,
    /// the hours that send the player home, the lamps and the go-out button.
    /// </summary>
    private static Scene Place(string key, string art, bool outdoors, Action<SceneKit> furnish)
    {
        var place = Outdoors.Town.Get(key);
        var kit = SceneKit.Begin(place.Scene, art);
        furnish(kit);
        Scenery(kit, outdoors);
        kit.World.Add(new TimeForScene
        {
            StartShowTime = place.OpenTime,
            EndShowTime = place.CloseTime,
            CautionCanvas_Go = kit.Caution,
            ClosingText = string.Format(TownEntry.Text("TownClosing"), TownEntry.PlaceName(place)),
        });
        var plate = Widgets.Panel(kit.Canvas, "PlaceName", new Vec2(136, 110), new Vec2(240, 64), Palette.Paper.WithAlpha(0.94f), 16);
        plate.Layer = Layers.Hud;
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
        var light = new GameObject("SunLight", kit.World) { Size = Vec2.Zero };
        // Inside, the day comes in through the windows as outside; after dark the room's own lights carry it.
        light.Add(new SunLight { Lamplights = lamps, NightSky = night, LampGlow = outdoors ? 0.25f : 0.6f });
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

    /// <summary>A person the player can click, standing at <paramref name="centre"/>, with a name tag over the head.</summary>
    private static GameObject Person(SceneKit kit, string name, string sprite, string shownName, Vec2 centre)
    {
        // The name tag says who it is: no hover tip to lie over it.
        var person = Menus.Clickable(kit.World, name, sprite, centre, PersonSize);
        NameTag(person, shownName, new Vec2(PersonSize.X / 2, -8));
        return person;
    }

    /// <summary>A counter painted into the place's drawing: it lights up under the pointer and wears a name plate.</summary>
    private static GameObject Counter(SceneKit kit, string name, string shownName, Vec2 centre, Vec2 size)
    {
        var counter = new GameObject(name, kit.World) { Position = centre, Size = size };
        counter.Add(new Image { Color = Rgba.Clear, RaycastTarget = true, CornerRadius = 12, Lit = false });
        counter.Add(new Button());
        counter.Add(new HoverSheen());
        counter.Add(new SoundSource());
        NameTag(counter, shownName, new Vec2(size.X / 2, 22));
        return counter;
    }

    // The name plate over a person or a counter; it never catches the pointer, the thing under it does.
    private static void NameTag(GameObject owner, string shownName, Vec2 at)
    {
        var tag = Widgets.Panel(owner, "NameTag", at, new Vec2(Math.Max(84, Widgets.TextWidth(shownName, 20) + 28), 34), Palette.Paper.WithAlpha(0.94f), 17);
        if (tag.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        Widgets.Caption(tag, "Name", shownName, tag.Size * 0.5f, tag.Size, 20, Palette.Ink);
    }

    /// <summary>A sign on the ground the player can click (the park's running track).</summary>
    private static GameObject Sign(SceneKit kit, string name, string textSection, Vec2 centre)
    {
        var text = TownEntry.Text(textSection);
        var sign = Menus.Clickable(kit.World, name, null, centre, new Vec2(Widgets.TextWidth(text, 22) + 84, 58));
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
