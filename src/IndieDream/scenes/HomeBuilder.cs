using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// Builds a home from its floor plan: the room, the top bar, every piece of furniture the player can
/// click with its fold-out menu, the things the player owns, the roommate, the cat, the lamp with day
/// and night, panning over the wide room, and the panels and the way out every home shares.
/// </summary>
public static class HomeBuilder
{
    /// <summary>Standing things and people are placed by the middle of their floor contact.</summary>
    private static readonly Vec2 Foot = new(0.5f, 1f);
    public static readonly Vec2 CatSize = new(140, 100);

    public static Scene Build(HomeLayout plan)
    {
        var kit = SceneKit.Begin(plan.Name, plan.Background, plan.Width);
        var room = kit.World;
        var ctx = kit.Context;

        // Back to front: what hangs on the wall, then the furniture, then the people.
        var lampOn = Lamp(room, plan);
        var (day, night) = WindowViews(room, plan);
        if (plan.DaylightPatch is { } patch) Daylight(room, patch);
        if (plan.Clock is { } clock) Ui.WallClock.Hang(room, clock);
        Charms(room, plan);
        foreach (var (sprite, spot, size) in plan.Decor)
        {
            var decor = new GameObject(Path.GetFileName(sprite), room) { Position = spot, Size = size, Pivot = Foot };
            decor.Add(new Image { Sprite = sprite, RaycastTarget = false });
        }

        // The fridge's menu opens up under the top bar, over the shelf: level with the fridge it would cover the stove beside it.
        var fridge = Thing(room, ctx, ActionSpot.Fridge, "furniture/fridge", plan.Fridge, new Vec2(140, 300), "drink", menuTop: Menus.TopMargin);
        // The medicine box stands on the fridge, so the fridge wears its plate on its door.
        fridge.Find("Plate")!.Position = new Vec2(70, 130);
        var medicine = Thing(room, ctx, ActionSpot.Medicine, "furniture/medicine", plan.Medicine, new Vec2(70, 80), "drug");
        var doses = medicine.Require<HomeHover>();
        doses.CountKey = DayTimeWeek.DrugCount;
        doses.CountText = DialogueLines.One("HomeMedicineLeft");
        var kitchen = Thing(room, ctx, ActionSpot.Kitchen, "furniture/stove", plan.Stove, new Vec2(220, 160), "cook");
        // Its plate sits a little low, in the steam over the pot, clear of the fridge's menu above it.
        kitchen.Find("Plate")!.Position = new Vec2(110, -6);
        Bookshelf(room, ctx, plan);
        Bathroom(room, ctx, plan);
        var computer = Desk(room, plan);
        BedWithModels(room, ctx, plan);
        Thing(room, ctx, ActionSpot.Broom, "icons/broom", plan.Broom, new Vec2(120, 120), "broom");

        Roommate(room, plan, kit);
        Partners(kit, plan);
        HomeCat(room, plan, kit);
        // The player stands in front of the furniture and the people at the back of the room.
        var player = PlayerFigure.Add(room, plan);

        var sun = new GameObject("SunLight", room).Add(new SunLight
        {
            LampGlow = plan.LampGlow,
            Lamplights = { lampOn },
            NightSky = { night },
        });
        sun.DaySky.Add(day);

        LifePanels.AddToHome(kit);
        Town.TownEntry.AddTo(kit);
        ComputerScreen.AddTo(kit, computer);
        UseTheThings(room, plan, player, kitchen, computer, kit);
        WalkToWhoLivesHere(room, plan, player);
        PanArrows(kit);
        ParcelPoint.AddTo(kit, plan, player);
        PlatesGiveWay(room);
        return kit.Finish(new ScenePoint { CurrentPoint1 = Outdoors.Town.Home.PointFor(plan.Name) });
    }

    // --- the room ----------------------------------------------------------------------------------

    // A menu lying over another thing's plate hides that plate whole while it is up.
    private static void PlatesGiveWay(GameObject room) =>
        Ui.PlatesGiveWay.Add(room, room.GetComponentsInChildren<HomeHover>().Where(h => h.Plate != null).Select(h => h.GameObject));

    /// <summary>
    /// A thing the player clicks, named after the spot its actions are placed on: its picture standing on
    /// <paramref name="at"/>, its name plate over it, the tip from its texts (<see cref="Texts"/>) and its menu of actions.
    /// </summary>
    private static GameObject Thing(GameObject room, ActionContext ctx, ActionSpot spot, string sprite, Vec2 at, Vec2 size, string icon,
        float? menuTop = null, float menuWidth = Menus.Width)
    {
        var o = new GameObject(spot.ToString(), room) { Position = at, Size = size, Pivot = Foot };
        o.Add(new Image { Sprite = sprite });
        Clickable(o, Texts(spot), icon);
        ActionButtons.Menu(o, ctx, spot, Name(Texts(spot)), top: menuTop, width: menuWidth);
        return o;
    }

    /// <summary>The lines section of a thing or person of the home: "Home" + its object's name, holding the name, then the tip.</summary>
    private static string Texts(ActionSpot spot) => Texts(spot.ToString());

    private static string Texts(string name) => "Home" + name;

    /// <summary>Turns an object of the room into something to click: button, sound, plate, hover.</summary>
    private static HomeHover Clickable(GameObject o, string texts, string icon, float lift = 1.035f)
    {
        var lines = DialogueLines.Get(texts);
        o.Add(new UiButton { HoverTint = Palette.LiftedHover, PressedTint = Palette.ThingPressed, DisabledTint = Rgba.White, Tooltip = lines[^1] });
        o.Add(new SoundSource());
        var hover = o.Add(new HomeHover { Lift = lift, Tip = lines[^1] });
        if (lines.Count > 1) NamePlate(o, lines[0], icon, hover);
        return hover;
    }

    /// <summary>The small plate over a clickable thing: its icon and name, warming to orange under the pointer.</summary>
    private static GameObject NamePlate(GameObject owner, string text, string icon, HomeHover hover)
    {
        (hover.Plate, hover.PlateText) = NamePlates.Add(owner, text, new Vec2(owner.Size.X / 2, -20), icon, clickable: true);
        // Over whoever walks in front of the thing, as the people's name cards are.
        hover.Plate.GameObject.Layer = Layers.World + 1;
        return hover.Plate.GameObject;
    }

    private static GameObject Lamp(GameObject room, HomeLayout plan)
    {
        var (off, on, size, pivot) = plan.FloorLamp
            ? ("furniture/floorlamp_off", "furniture/floorlamp_on", new Vec2(90, 260), Foot)
            : ("furniture/lamp_off", "furniture/lamp_on", new Vec2(90, 160), new Vec2(0.5f, 0f));
        var lampOff = new GameObject("LampOff", room) { Position = plan.Lamp, Size = size, Pivot = pivot };
        lampOff.Add(new Image { Sprite = off, RaycastTarget = false });
        var lampOn = new GameObject("LampOn", room) { Position = plan.Lamp, Size = size, Pivot = pivot };
        // The pool of light the lamp throws round itself, centred on the bulb (the lower part of a hanging lamp, the shade of a floor lamp).
        var bulb = plan.FloorLamp ? new Vec2(size.X / 2, size.Y * 0.2f) : new Vec2(size.X / 2, size.Y * 0.78f);
        var glow = new GameObject("LampGlow", lampOn) { Position = bulb, Size = new Vec2(760, 760) };
        glow.Add(new Image { Sprite = "furniture/lamp_glow", RaycastTarget = false, Lit = false, Soft = true });
        // A lit lamp shines at full strength whatever the hour.
        lampOn.Add(new Image { Sprite = on, RaycastTarget = false, Lit = false });
        lampOn.SetActive(false);
        return lampOn;
    }

    /// <summary>
    /// What the window looks out on by day and by night: a picture for each over the painted glass,
    /// and over them what stands before the glass, so the bars, the curtains and the plants on the
    /// sill stay in front of either view.
    /// </summary>
    private static readonly Vec2 CloudSize = new(84, 36);

    private static (GameObject Day, GameObject Night) WindowViews(GameObject room, HomeLayout plan)
    {
        var views = plan.WindowViews;
        GameObject View(string name, string sprite, bool lit, Outdoors.TimeOfYear[] year)
        {
            var o = new GameObject(name, room) { Position = plan.GlassTopLeft, Size = plan.GlassSize, Pivot = Vec2.Zero };
            o.Add(new Image { Sprite = sprite, PreserveAspect = false, RaycastTarget = false, Lit = lit });
            if (year.Length > 0) o.Add(new WindowYear { Stem = sprite, Own = year });
            return o;
        }
        // The day outside is lit by the sun like the room; the night sky keeps its own moonlight.
        var day = View("DaySky", views.Day, true, plan.WindowYear.Day);
        var night = View("NightSky", views.Night, false, plan.WindowYear.Night);
        night.SetActive(false);
        // The day's clouds drift across the glass and back; they go with the day view at dusk.
        for (var i = 0; i < plan.Clouds.Count; i++)
        {
            var cloud = new GameObject("Cloud" + (i + 1), day) { Position = plan.Clouds[i], Size = CloudSize, Pivot = Vec2.Zero };
            cloud.Add(new Image { Sprite = "props/cloud", PreserveAspect = false, RaycastTarget = false });
            cloud.Add(Relationships.IdleClips.Player(nameof(Relationships.IdleClips.Cloud), i));
        }
        var front = plan.WindowFront;
        var o = new GameObject("WindowFront", room) { Position = front.TopLeft, Size = front.Size, Pivot = Vec2.Zero };
        o.Add(new Image { Sprite = front.Sprite, PreserveAspect = false, RaycastTarget = false });
        return (day, night);
    }

    /// <summary>The daylight the window throws on the floor, fading with the sun and gone at night.</summary>
    private static void Daylight(GameObject room, (string Sprite, Vec2 TopLeft, Vec2 Size) patch)
    {
        var o = new GameObject("DaylightPatch", room) { Position = patch.TopLeft, Size = patch.Size, Pivot = Vec2.Zero };
        o.Add(new Image { Sprite = patch.Sprite, PreserveAspect = false, RaycastTarget = false, Lit = false, Color = Rgba.White.WithAlpha(0) });
        o.Add(new DaylightPatch());
    }

    /// <summary>The clothes and accessories the player owns: on the shelf and on the nails, each with its charm in its tip.</summary>
    private static void Charms(GameObject room, HomeLayout plan)
    {
        var rows = DialogueLines.Get("HomeCharmItems");
        string Tip(int i) => rows[i];
        var holder = new GameObject("CharmItems", room) { Size = room.Size, Pivot = Vec2.Zero };
        GameObject Item(string name, string sprite, Vec2 spot, Vec2 size, Vec2 pivot, int row)
        {
            var o = new GameObject(name, holder) { Position = spot, Size = size, Pivot = pivot };
            o.Add(new Image { Sprite = sprite });
            o.Add(new UiButton { Tooltip = Tip(row), HoverTint = Palette.LiftedHover, DisabledTint = Rgba.White });
            o.Add(new HomeHover { Tip = Tip(row), Lift = 1.08f });
            return o;
        }
        var hook = new Vec2(0.5f, 0f);
        holder.Add(new ObjectForCham
        {
            RingGo = Item("RingGo", "furniture/ring", plan.Ring, new Vec2(60, 60), Foot, 0),
            HatGo = Item("HatGo", "furniture/hat", plan.Hat, new Vec2(110, 80), Foot, 1),
            CoolShirtGo = Item("CoolShirtGo", "furniture/shirt", plan.ShirtHook, new Vec2(120, 130), hook, 2),
            CoolKuziGo = Item("CoolKuziGo", "furniture/kuzi", plan.KuziHook, new Vec2(90, 150), hook, 3),
            CoolShoeGo = Item("CoolShoeGo", "furniture/shoe", plan.Shoe, new Vec2(110, 70), Foot, 4),
        });
    }

    /// <summary>The low bookcase with the books and comics, and on top the television with the games console.</summary>
    private static void Bookshelf(GameObject room, ActionContext ctx, HomeLayout plan)
    {
        var size = new Vec2(160, 190);
        var shelf = Thing(room, ctx, ActionSpot.Bookshelf, "furniture/bookshelf", plan.Bookshelf, size, "book");
        // The television stands on the top board, so the shelf wears its plate on its front.
        shelf.Find("Plate")!.Position = new Vec2(size.X / 2, 104);
        // Its console games cost four things and teach four: the menu is a wide one.
        Thing(room, ctx, ActionSpot.TV, "furniture/tv_set", plan.Bookshelf - new Vec2(0, size.Y - 8), new Vec2(160, 130), "tv", menuWidth: Menus.WideWidth);
    }

    /// <summary>The bathroom door is painted into the wall: a sheen over it says it can be clicked.</summary>
    private static void Bathroom(GameObject room, ActionContext ctx, HomeLayout plan)
    {
        var door = new GameObject(nameof(ActionSpot.Bathroom), room) { Position = plan.DoorTopLeft, Size = plan.DoorSize, Pivot = Vec2.Zero };
        door.Add(new Image { Color = Rgba.Clear, CornerRadius = 6, Lit = false });
        door.Add(new HoverSheen());
        var hover = Clickable(door, Texts(ActionSpot.Bathroom), "shower", lift: 1);
        hover.Plate!.GameObject.Position = new Vec2(plan.DoorSize.X / 2, 60);
        ActionButtons.Menu(door, ctx, ActionSpot.Bathroom, Name(Texts(ActionSpot.Bathroom)));
    }

    /// <summary>The desk with the computer the player owns on it and the chair in front: one thing to click.</summary>
    private static GameObject Desk(GameObject room, HomeLayout plan)
    {
        var deskSize = new Vec2(360, 200);
        // The chair stands a little in front of the desk's right half.
        var chairOffset = new Vec2(80, 34);
        var size = new Vec2(deskSize.X, deskSize.Y + 40 + chairOffset.Y);
        var group = new GameObject("Computer", room) { Position = plan.Desk + new Vec2(0, chairOffset.Y), Size = size, Pivot = Foot };
        var deskFoot = new Vec2(size.X / 2, size.Y - chairOffset.Y);
        Picture(group, "Desk", "furniture/desk", deskFoot, deskSize);
        // A computer's bottom sits two pixels into the desk's top surface (28 px below the desk's top edge).
        var deskTop = deskFoot.Y - deskSize.Y + 30;
        var low = Picture(group, "LowComputer", "furniture/computer_low", new Vec2(deskFoot.X - 40, deskTop), new Vec2(160, 150));
        var mid = Picture(group, "MidComputer", "furniture/computer_mid", new Vec2(deskFoot.X - 40, deskTop), new Vec2(170, 150));
        var high = Picture(group, "HighComputer", "furniture/computer_high", new Vec2(deskFoot.X - 30, deskTop), new Vec2(220, 160));
        group.Add(new Computer { LowComputer = low, MidComputer = mid, HighComputer = high });

        var chairFoot = deskFoot + chairOffset;
        var chairs = new GameObject("Chair", group) { Position = Vec2.Zero, Size = size, Pivot = Vec2.Zero };
        var normal = Picture(chairs, "NormalChairGo", "furniture/chair_normal", chairFoot, new Vec2(120, 200));
        var good = Picture(chairs, "GoodChairGo", "furniture/chair_good", chairFoot, new Vec2(140, 220));
        chairs.Add(new Chair { NormalChairGo = normal, GoodChairGo = good });

        var hover = Clickable(group, Texts(group.Name), "computer");
        hover.Plate!.GameObject.Position = new Vec2(deskFoot.X - 40, deskTop - 180);
        hover.Variants.AddRange(new[] { low, mid, high, normal, good });
        hover.VariantTips.AddRange(new[]
        {
            Text("HomeLowComputer"), Text("HomeMidComputer"), Text("HomeHighComputer"), Text("HomeNormalChair"), Text("HomeGoodChair"),
        });
        return group;
    }

    private static GameObject Picture(GameObject parent, string name, string sprite, Vec2 foot, Vec2 size)
    {
        var o = new GameObject(name, parent) { Position = foot, Size = size, Pivot = Foot };
        o.Add(new Image { Sprite = sprite });
        return o;
    }

    private static void BedWithModels(GameObject room, ActionContext ctx, HomeLayout plan)
    {
        var size = new Vec2(440, 240);
        var bed = new GameObject(nameof(ActionSpot.Bed), room) { Position = plan.Bed, Size = size, Pivot = Foot };
        var foot = new Vec2(size.X / 2, size.Y);
        var bad = Picture(bed, "BadBed", "furniture/bed_bad", foot, new Vec2(420, 220));
        var good = Picture(bed, "GoodBed", "furniture/bed_good", foot, new Vec2(440, 240));
        bed.Add(new Bed { BadBed = bad, GoodBed = good });
        var hover = Clickable(bed, Texts(ActionSpot.Bed), "sleep");
        hover.Variants.AddRange(new[] { bad, good });
        hover.VariantTips.AddRange(new[] { Text("HomeBadBed"), Text("HomeGoodBed") });
        // The plate sits over the head end, so it already peeks in from the edge before the view pans.
        hover.Plate!.GameObject.Position = new Vec2(90, 70);
        ActionButtons.Menu(bed, ctx, ActionSpot.Bed, Name(Texts(ActionSpot.Bed)));
    }

    /// <summary>The actions cooked on the stove: steam rises off the pot after each, his own meal and the one 美琪 cooks him.</summary>
    private static readonly string[] Cooking = { nameof(ChooseBtnController.CookBySelf), nameof(ChooseBtnController.MeiQiCook) };

    /// <summary>How long the pot steams after a meal is cooked (seconds).</summary>
    private const float SteamSeconds = 4;

    /// <summary>
    /// The player walks to each thing he uses, as the floor plan says: to a thing's use spot before any of its
    /// actions, and to the desk when the computer is switched on, staying while it is on. The pot steams after
    /// cooking; the screen glows while the computer is on.
    /// </summary>
    private static void UseTheThings(GameObject room, HomeLayout plan, Walker player, GameObject kitchen, GameObject computer, SceneKit kit)
    {
        var steam = Steam(kitchen);
        foreach (var (spot, at) in plan.UseSpots)
        {
            if (spot == ActionSpot.Computer) continue;
            PlayerFigure.WalkBefore(room, player, spot, at, spot == ActionSpot.Kitchen ? h =>
            {
                if (Cooking.Contains(h)) steam.Used(SteamSeconds);
            } : null);
        }
        // A meal cooked for him from someone else's menu steams the pot as well, without a walk.
        foreach (var handler in Cooking)
        {
            if (room.FindDeep(handler) is not { } row || row.Parent?.Name == nameof(ActionSpot.Kitchen) + "Menu"
                || row.GetComponent<UiButton>() is not { OnClick: { } deed } button || row.GetComponent<ChooseBtnController>() is not { } cook) continue;
            var meal = ActionCatalog.Get(handler).Plan;
            button.OnClick = () =>
            {
                var cooks = Engine.Current.Drawn && meal.Refusal(cook) == null;
                deed();
                if (cooks) steam.Used(SteamSeconds);
            };
        }
        PlayerFigure.AtTheComputer(kit, computer, player, plan.UseSpots.TryGetValue(ActionSpot.Computer, out var desk) ? desk : (Vec2?)null);
    }

    /// <summary>
    /// What the player does with who lives here (阿伟, a girlfriend, the cat) he does standing beside them: their
    /// menus walk him over to wherever they stand at the time, clear of their name card.
    /// </summary>
    private static void WalkToWhoLivesHere(GameObject room, HomeLayout plan, Walker player)
    {
        var people = new[]
        {
            (Characters.Awei, Characters.Awei.Id), (Characters.MeiQi, nameof(ActionSpot.MeiQiAtHome)), (Characters.You, nameof(ActionSpot.YouAtHome)),
            (Characters.HaiHua, nameof(ActionSpot.HaiHuaAtHome)),
        };
        foreach (var (character, name) in people)
        {
            var who = room.Find(name) ?? throw new InvalidOperationException($"{room.Name} has no {name}");
            var card = who.Find(character.Key) ?? throw new InvalidOperationException($"{name} has no name card");
            foreach (var menu in new[] { name + "Menu", name + "TopicsMenu" })
            {
                if (who.Find(menu)?.GetComponent<ShowVerticalLayOut>() is { } rows) PlayerFigure.WalkBeside(rows, player, who, card);
            }
        }
        var cat = Characters.Cat;
        var home = room.Find("CatHome")!;
        var figure = home.Find(cat.Id)!;
        PlayerFigure.WalkBeside(home.Find(cat.Id + "Menu")!.Require<ShowVerticalLayOut>(), player, figure, figure.Find(cat.FeelingKey), plan.CatFloor);
    }

    /// <summary>Three puffs over the pot (the left burner of the stove's picture), each a turn of the steam clip behind the one before.</summary>
    private static InUse Steam(GameObject stove)
    {
        var puffs = new GameObject("Steam", stove) { Size = stove.Size, Pivot = Vec2.Zero };
        var spots = new[] { new Vec2(44, 8), new Vec2(60, 2), new Vec2(74, 8) };
        for (var i = 0; i < spots.Length; i++)
        {
            var puff = new GameObject("Puff" + (i + 1), puffs) { Position = spots[i], Size = new Vec2(48, 56) };
            puff.Add(new Image { Sprite = "props/steam", RaycastTarget = false });
            var clip = IdleClips.Player(nameof(IdleClips.Steam));
            clip.Phase = i * IdleClips.Steam.Length / spots.Length;
            puff.Add(clip);
        }
        puffs.SetActive(false);
        return stove.Add(new InUse { Shows = puffs });
    }

    // --- who lives here -------------------------------------------------------------------------------

    /// <summary>
    /// The roommate, with the name the player gave him and his affection on his card: up by day, at his
    /// games late at night, out playing ball on Saturday afternoons. His menu has a chat, topics and gifts.
    /// </summary>
    private static void Roommate(GameObject room, HomeLayout plan, SceneKit kit)
    {
        var who = Characters.Awei;
        var talk = new RoommateTalk
        {
            ChatImageCanvas = kit.Bubble,
            dayTimeWeek = kit.Hud.Clock,
            chatText = DialogueLines.Get(who.Section("Chat")),
            nightChatText = DialogueLines.Get(who.Section("ChatNight")),
            friendChatText = DialogueLines.Get(who.Section("ChatFriend")),
        };
        var plan24 = new Timetable(new Timetable.Behaviour(6, 23, plan.Awei), new Timetable.Behaviour(23, 6, plan.AweiNight, FacingLeft: true))
            .Skipping((Weekday.Saturday, 14, 18));
        var awei = PeopleBuilder.Character(kit, who, who.Id, plan24, new PeopleBuilder.Offer
        {
            Known = true, TakeHome = false, Chat = talk.Talk, ChatSuffix = "Chat",
        });
        awei.Find("Figure")!.Add(talk);
        awei.Find("Figure")!.Add(new HomeHover { Tip = Text(Texts(who.Id)) });
    }

    /// <summary>Who lives here once taken home: a girlfriend (美琪 cooks), with her own day in the flat.</summary>
    private static void Partners(SceneKit kit, HomeLayout plan)
    {
        var day = new Timetable(new Timetable.Behaviour(7, 20, plan.Partner), new Timetable.Behaviour(20, 7, plan.PartnerEvening, FacingLeft: true));
        // At home she tells how her day went, one thing after another.
        var atHome = new PeopleBuilder.Offer { ShownAt = new[] { Feeling.InHome }, ChatSuffix = "Home", TakeHome = false, InOrder = true };
        PeopleBuilder.Character(kit, Characters.MeiQi, nameof(ActionSpot.MeiQiAtHome), day, atHome with { Spot = ActionSpot.MeiQiAtHome });
        PeopleBuilder.Character(kit, Characters.You, nameof(ActionSpot.YouAtHome), day, atHome with { Spot = ActionSpot.YouAtHome });
        PeopleBuilder.Character(kit, Characters.HaiHua, nameof(ActionSpot.HaiHuaAtHome), day, atHome with { Spot = ActionSpot.HaiHuaAtHome });
    }

    /// <summary>The cat finds a new spot each time the clock moves; it is only here once taken in, and likes a stroke.</summary>
    private static void HomeCat(GameObject room, HomeLayout plan, SceneKit kit)
    {
        var home = new GameObject("CatHome", room) { Size = room.Size, Pivot = Vec2.Zero };
        var spots = new GameObject("CatSpots", home) { Size = room.Size, Pivot = Vec2.Zero };
        var postions = plan.CatSpots.Select((p, i) => new GameObject("CatSpot" + (i + 1), spots) { Position = p, Pivot = Foot }).ToList();
        var who = Characters.Cat;
        var cat = new GameObject(who.Id, home) { Position = plan.CatSpots[0], Size = CatSize, Pivot = Foot };
        var figure = new GameObject(who.Id + "Figure", cat) { Position = CatSize * 0.5f, Size = CatSize };
        figure.Add(new Image { Sprite = who.Sprite });
        cat.Add(new SoundSource());
        cat.Add(new Cat { Postions = postions, ChatImageCanvas = kit.Bubble, chatText = DialogueLines.Get(who.Section("Meow")) });
        var lines = DialogueLines.Get(Texts(who.Id));
        cat.Add(new UiButton { HoverTint = Palette.LiftedHover, DisabledTint = Rgba.White, Tooltip = lines[^1] });
        cat.Add(new HomeHover { Tip = lines[^1], Lift = 1.08f });
        IdleClips.Animate(cat, figure, who.Id);
        cat.Add(new EdgeWalk { Leaner = figure, Delay = PeopleBuilder.WalkDelay });
        PeopleBuilder.Menu(cat, kit, who, ActionSpot.Cat);
        // How much the cat likes the player, over its head wherever it sits.
        FeelingPanel.Create(cat, who.FeelingKey, new Vec2(CatSize.X / 2, -22)).Feeling_Person!.Layer = Layers.World + 1;
        home.Add(new PeopleShowInSceneWithFeeling { Owner = who.Key, FeelingStatusForShow = { Feeling.InHome } });
    }

    // --- on the screen --------------------------------------------------------------------------------

    /// <summary>The arrows at the screen's sides that glide the view over the wide room (the homes, the studio).</summary>
    /// <param name="rightY">The right arrow's height: a room whose right edge has someone standing at face height moves it clear.</param>
    internal static void PanArrows(SceneKit kit, float rightY = 380)
    {
        if (kit.Camera == null) return;
        var holder = new GameObject("PanArrows", kit.Canvas) { Size = kit.Canvas.Size, Pivot = Vec2.Zero, Layer = Layers.Hud };
        var arrows = holder.Add(new RoomPanArrows { Motion = kit.Camera });
        arrows.Left = Widgets.Button(holder, "PanLeft", "‹", new Vec2(44, 380), new Vec2(60, 60), arrows.PanLeft, style: ButtonStyle.Round,
            fontSize: 40, tooltip: DialogueLines.One("HomePanLeft"), click: Sounds.Click).GameObject;
        arrows.Right = Widgets.Button(holder, "PanRight", "›", new Vec2(SceneKit.ScreenWidth - 44, rightY), new Vec2(60, 60), arrows.PanRight,
            style: ButtonStyle.Round, fontSize: 40, tooltip: DialogueLines.One("HomePanRight"), click: Sounds.Click).GameObject;
    }

    // --- texts -----------------------------------------------------------------------------------------

    private static string Name(string section) => DialogueLines.Get(section)[0];

    private static string Text(string section) => DialogueLines.One(section);
}
