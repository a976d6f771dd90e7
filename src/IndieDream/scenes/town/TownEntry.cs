using IndieDream.Core;
using IndieDream.Outdoors;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes.Town;

/// <summary>
/// The way out of a scene into town: the go-out button and the town map it opens, with a pin for the
/// home and every place, and the page of the three ways of travelling that a pin opens.
/// </summary>
public static class TownEntry
{
    /// <summary>
    /// The map drawing is shown at this scale, below the top bar and centred, so its frame ends clear of the
    /// canvas's bottom edge with the pins of its lowest row whole.
    /// </summary>
    public const float MapScale = 0.78f;
    public static readonly Vec2 MapTopLeft = new((1280 - Outdoors.Town.MapWidth * MapScale) / 2, 122);
    public static readonly Vec2 PinSize = new(164, 62);
    public static readonly Vec2 PageSize = new(384, 300);

    /// <summary>The names of the three way buttons; the travel rules tell the ways apart by them.</summary>
    public const string Foot = "Foot";
    public const string Bike = "Bike";
    public const string ElectroCar = "ElectroCar";

    private static readonly (string Name, string Icon)[] Ways = { (Foot, "foot"), (Bike, "bike"), (ElectroCar, "ebike") };

    public static readonly Vec2 VehicleSize = new(220, 140);

    /// <summary>Where each home parks the vehicles, as the wheels' floor line: in the shabby room against the wall by the bed, in the flat by the door of the kitchen.</summary>
    private static readonly Dictionary<string, (Vec2 Bike, Vec2 ElectroCar)> Parking = new()
    {
        [Home.BadHome] = (new Vec2(1045, 604), new Vec2(985, 648)),
        [Home.GoodHome] = (new Vec2(300, 700), new Vec2(520, 712)),
    };

    /// <summary>Adds the go-out button and the town map to the scene being built (homes and places).</summary>
    public static void AddTo(SceneKit kit)
    {
        var atHome = ChooseVehicleTimeText.IsHomeScene(kit.Scene.Name);
        if (Parking.TryGetValue(kit.Scene.Name, out var parking)) ParkedVehicles(kit.World, parking.Bike, parking.ElectroCar);
        var map = BuildMap(kit);
        var goOut = Widgets.Button(kit.Canvas, "GoOut", Text(atHome ? "TownGoOut" : "TownMove"), new Vec2(1168, 668), new Vec2(196, 62),
            map.Open, atHome ? "door" : "map", ButtonStyle.Primary, Sounds.Pop, tooltip: Text("TownGoOutTip"));
        goOut.GameObject.Layer = Layers.Hud;
        goOut.GameObject.Add(new KeepClear());
        goOut.GameObject.Add(new MapTimeOfYear { Map = map });
        PhonePanel.AddTo(kit);
    }

    /// <summary>A text of the town from scenes/lines/town.txt.</summary>
    public static string Text(string section) => DialogueLines.One(section);

    public static string PlaceName(TownPlace place) => Text(place.NameSection);

    /// <summary>A place's opening hours as the map and its page show them; the pins leave out the "next day" of a late close.</summary>
    public static string Hours(TownPlace place, bool compact = false)
    {
        if (place.AlwaysOpen) return Text("TownAlwaysOpen");
        var close = place.CloseTime < place.OpenTime && !compact ? Text("TownNextDay") + place.CloseTime : place.CloseTime.ToString();
        return $"{place.OpenTime}:00-{close}:00";
    }

    // The bicycle and the electric bike parked at home, each shown once it is owned.
    private static void ParkedVehicles(GameObject world, Vec2 bike, Vec2 electroCar)
    {
        var holder = new GameObject("Vehicles", world) { Pivot = Vec2.Zero, Size = world.Size };
        GameObject Parked(string name, string sprite, Vec2 foot)
        {
            var o = new GameObject(name, holder) { Position = foot, Pivot = new Vec2(0.5f, 1), Size = VehicleSize };
            o.Add(new Image { Sprite = sprite, RaycastTarget = false });
            o.SetActive(false);
            return o;
        }
        holder.Add(new Vehicle { BikeGo = Parked("BikeGo", "furniture/bike", bike), ElectroCarGo = Parked("ElectroCarGo", "furniture/ebike", electroCar) });
    }

    private static TownMap BuildMap(SceneKit kit)
    {
        var root = new GameObject("TownMap", kit.Canvas) { IsCanvas = true, Layer = Layers.Menu, Pivot = Vec2.Zero, Size = new Vec2(1280, 720) };
        var veil = new GameObject("Veil", root) { Pivot = Vec2.Zero, Position = new Vec2(0, 72), Size = new Vec2(1280, 648) };
        veil.Add(new Image { Color = Palette.Veil, Lit = false });
        // A paper frame with a header strip (title, hint, close) over the map drawing.
        var mapSize = new Vec2(Outdoors.Town.MapWidth, Outdoors.Town.MapHeight) * MapScale;
        var map = root.Add(new TownMap
        {
            MapTop = MapTopLeft.Y, MapLeft = MapTopLeft.X, MapRight = MapTopLeft.X + mapSize.X, MapBottom = MapTopLeft.Y + mapSize.Y,
        });
        var header = 44f;
        var frameSize = mapSize + new Vec2(16, header + 8);
        Widgets.Panel(root, "Frame", MapTopLeft + new Vec2(mapSize.X / 2, (mapSize.Y - header) / 2), frameSize, Palette.Paper);
        var art = new GameObject("MapArt", root) { Pivot = Vec2.Zero, Position = MapTopLeft, Size = mapSize };
        map.Art = art.Add(new Image { Sprite = TownMap.MapArt, Lit = false, RaycastTarget = true });

        var headerY = MapTopLeft.Y - header / 2 - 2;
        var title = Widgets.Panel(root, "MapTitle", new Vec2(MapTopLeft.X + 86, headerY), new Vec2(164, 36), Palette.Teal, 18, edge: false);
        Widgets.Caption(title, "Text", Text("TownMapTitle"), new Vec2(82, 18), new Vec2(160, 34), 22, Palette.Paper);
        Widgets.Caption(root, "MapHint", Text("TownMapHint"), new Vec2(640, headerY), new Vec2(560, 34), 20, Palette.InkSoft);
        Widgets.Button(root, "CloseMap", "×", new Vec2(MapTopLeft.X + mapSize.X - 20, headerY), new Vec2(38, 38), map.Close, "close", ButtonStyle.Round,
            Sounds.Close, 24, Text("TownCloseTip"));

        // The pins come first, so the page of ways opens over them.
        var pins = new GameObject("Pins", root) { Pivot = Vec2.Zero, Size = new Vec2(1280, 720) };
        var page = BuildPage(root, kit, out var times);
        map.ChooseVehiclePage = page.GameObject;
        map.PageTitle = page.GameObject.Find("Title")!.GetComponent<Label>();
        map.PageHours = page.GameObject.Find("Hours")!.GetComponent<Label>();

        var here = Outdoors.Town.ForScene(kit.Scene.Name);
        var hereModel = Prefs.GetString(Home.HomeModel);
        foreach (var place in Outdoors.Town.Places)
        {
            var pin = Pin(pins, place, place == here, hereModel);
            if (place.Soon || place == here) continue;
            var button = pin.Add(new UiButton
            {
                Tooltip = Text("TownPinTip"),
                HoverTint = Palette.PinHover,
                PressedTint = Palette.PinPressed,
            });
            var sound = pin.Add(new ButtonSound { Clip = Sounds.Pop });
            pin.Add(new SoundSource());
            var outDoor = pin.Add(new OutDoorBtn
            {
                CurrentPoint = here?.PointFor(hereModel) ?? default,
                IfHaveTwoPoint = place.GoodHomePoint != null,
                BtnPoint_BadHome = place.Point,
                BtnPoint_GoodHome = place.GoodHomePoint ?? place.Point,
                ChooseVehiclePageGo = page.GameObject,
                OpenTime = place.OpenTime,
                CloseTime = place.CloseTime,
                TheSceneToGo = place.Scene,
                FootTime = times[0],
                BikeTime = times[1],
                ElectroCarTime = times[2],
            });
            var townPin = pin.Add(new TownPin
            {
                Map = map,
                Button = outDoor,
                Title = string.Format(Text("TownGoTo"), PlaceName(place)),
                Hours = place.AlwaysOpen ? Hours(place) : string.Format(Text("TownOpenHours"), Hours(place)),
                Badge = place.AlwaysOpen ? null : ArrivalBadge(pin),
                OpenWords = Text("TownArriveOpen"),
                ClosedWords = Text("TownArriveClosed"),
                OpenColour = Palette.Sage,
                ClosedColour = Palette.Alert,
            });
            button.OnClick = sound.Play;
            button.OnClick += townPin.Choose;
            map.Pins.Add(outDoor);
        }
        root.SetActive(false);
        return map;
    }

    // Whether the place is open when the player gets there: a tab on the pin's top edge, filled in as the map opens.
    private static GameObject ArrivalBadge(GameObject pin)
    {
        var badge = new GameObject("Arrival", pin) { Position = new Vec2(PinSize.X - 44, -8), Size = new Vec2(96, 24) };
        badge.Add(new Image { Color = Palette.Sage, CornerRadius = 12, Lit = false, RaycastTarget = false });
        badge.Add(new Label { Text = "", FontSize = 16, Color = Palette.Paper });
        badge.SetActive(false);
        return badge;
    }

    /// <summary>Where a place's pin stands on the screen for the home the player lives in: its point on the map, kept inside the map.</summary>
    public static Vec2 PinCentre(TownPlace place, string homeModel)
    {
        var at = MapTopLeft + new Vec2(place.PointFor(homeModel).X, place.PointFor(homeModel).Y) * MapScale;
        var min = MapTopLeft + PinSize * 0.5f + new Vec2(2, 4);
        var max = MapTopLeft + new Vec2(Outdoors.Town.MapWidth, Outdoors.Town.MapHeight) * MapScale - PinSize * 0.5f - new Vec2(2, 4);
        return new Vec2(Math.Clamp(at.X, min.X, max.X), Math.Clamp(at.Y, min.Y, max.Y));
    }

    // A pin: the place's icon, its name and its hours; the player's own place is marked, later places are greyed.
    private static GameObject Pin(GameObject parent, TownPlace place, bool isHere, string homeModel)
    {
        var position = PinCentre(place, homeModel);
        // A place still to come lies flat on the map, without the raised edge of a pin that can be pressed.
        var fill = place.Soon ? Palette.Cream.WithAlpha(0.55f) : isHere ? Palette.Teal : Palette.Paper;
        var ink = isHere ? Palette.Paper : place.Soon ? Palette.InkSoft.WithAlpha(0.8f) : Palette.Ink;
        var pin = Widgets.Panel(parent, place.Key, position, PinSize, fill, 16, edge: !place.Soon);
        if (pin.GetComponent<Outline>() is { } edge) edge.Color = isHere ? Palette.Paper : Palette.Accent;
        if (Icons.Sprite(place.Icon) is { } sprite)
        {
            var icon = Widgets.Icon(pin, sprite, new Vec2(27, PinSize.Y / 2), new Vec2(34, 34));
            if (place.Soon) icon.Color = new Rgba(1, 1, 1, 0.35f);
        }
        var sub = place.Soon ? Text("TownSoon") : isHere ? Text("TownHere") : Hours(place, compact: true);
        var textWidth = PinSize.X - 56;
        Widgets.Caption(pin, "Name", PlaceName(place), new Vec2(50 + textWidth / 2, 19), new Vec2(textWidth, 26), 20, ink, TextAlign.Left);
        Widgets.Caption(pin, "Hours", sub, new Vec2(50 + textWidth / 2, 44), new Vec2(textWidth, 24), 20,
            isHere ? Palette.Paper : Palette.InkSoft, TextAlign.Left);
        return pin;
    }

    // The page of ways: the destination and its hours, then walking, the bicycle and the electric bike with their minutes.
    private static ShowVerticalLayOut BuildPage(GameObject parent, SceneKit kit, out Label[] times)
    {
        var page = new GameObject("ChooseVehiclePage", parent)
        {
            Tag = Tag.VerticalLayOut,
            IsCanvas = true,
            Layer = Layers.Menu,
            Size = PageSize,
            Position = new Vec2(640, 360),
            Scale = Vec2.Zero,
        };
        page.Add(new Image { Color = Palette.Cream, CornerRadius = Widgets.PanelRadius, Lit = false });
        page.Add(new Outline { Color = Palette.Edge, Width = 2 });
        var layout = page.Add(new ShowVerticalLayOut());
        // A warning about the trip (the place is shut when the player would arrive) opens clear of the page it speaks of.
        page.Add(new KeepClear());
        Widgets.Caption(page, "Title", "", new Vec2(PageSize.X / 2 - 16, 30), new Vec2(PageSize.X - 80, 36), 24, Palette.Ink);
        Widgets.Caption(page, "Hours", "", new Vec2(PageSize.X / 2 - 16, 62), new Vec2(PageSize.X - 80, 26), 20, Palette.InkSoft);
        Widgets.Button(page, "ClosePage", "×", new Vec2(PageSize.X - 30, 30), new Vec2(40, 40), layout.SetCLose, "close", ButtonStyle.Round,
            Sounds.Close, 24);

        times = new Label[Ways.Length];
        var rowSize = new Vec2(PageSize.X - 24, 58);
        for (var i = 0; i < Ways.Length; i++)
        {
            var (name, icon) = Ways[i];
            var row = Widgets.Button(page, name, Text("TownWay" + name), new Vec2(PageSize.X / 2, 118 + i * (rowSize.Y + 8)), rowSize,
                icon: icon, style: ButtonStyle.Row, click: Sounds.Click);
            var time = Widgets.Caption(row.GameObject, name + "Time", "", new Vec2(rowSize.X - 84, rowSize.Y / 2), new Vec2(150, rowSize.Y), 20,
                Palette.Accent, TextAlign.Right);
            var way = time.GameObject.Add(new ChooseVehicleTimeText
            {
                Speed = name switch { Bike => Outdoors.Town.BikeSpeed, ElectroCar => Outdoors.Town.ElectroCarSpeed, _ => Outdoors.Town.FootSpeed },
                ChooseBtn = row.GameObject,
                DayTimeWeek = kit.Hud.Clock,
                CautionCanvas_Go = kit.Caution,
                NotOwnedText = Text("TownNotOwned"),
                KeepWayText = Text("TownKeepWay"),
            });
            row.OnClick += way.Goout;
            way.ClosedMark = Widgets.Caption(row.GameObject, "ClosedOnArrival", Text("TownWayClosed"), new Vec2(190, rowSize.Y / 2),
                new Vec2(120, rowSize.Y), 20, Palette.Alert).GameObject;
            way.ClosedMark.SetActive(false);
            Cover(row.GameObject, rowSize);
            layout.SonBtn.Add(row.GameObject);
            times[i] = time;
        }
        page.SetActive(false);
        return layout;
    }

    // The look of a way that cannot be taken: the row greyed over, a lock and why.
    private static void Cover(GameObject row, Vec2 size)
    {
        var cover = new GameObject(ChooseVehicleTimeText.CantUseBG, row) { Position = size * 0.5f, Size = size };
        cover.Add(new Image { Color = new Rgba(0.42f, 0.38f, 0.36f, 0.72f), CornerRadius = 12, Lit = false, RaycastTarget = false });
        // Lock and reason sit between the way's name and its minutes, which stay readable under the cover.
        // The longest reason ("不能换乘", four characters) ends short of the minutes of the farthest trip.
        if (Icons.Sprite("lock") is { } lockIcon) Widgets.Icon(cover, lockIcon, new Vec2(146, size.Y / 2), new Vec2(24, 24));
        Widgets.Caption(cover, "Why", "", new Vec2(161 + 38, size.Y / 2), new Vec2(76, size.Y), 18, Palette.Paper, TextAlign.Left);
        cover.SetActive(false);
    }
}
