using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Shop;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// The parcel point of a home: where the parcels of the online shop are left, each a box with the
/// goods' name on its plate and a menu that opens it, and the badge by the way out that says parcels
/// have come, which turns the view to them.
/// </summary>
public static class ParcelPoint
{
    public static readonly Vec2 BoxSize = new(112, 84);

    /// <summary>Where parcels stand round the point's spot, in the order they fill: along the floor, then stacked on top.</summary>
    private static readonly Vec2[] Spots =
    {
        new(0, 0), new(-116, 5), new(-58, -78), new(-232, 8), new(-174, -72), new(-116, -152), new(116, 3), new(58, -76), new(0, -154),
    };

    /// <summary>Adds the point to a home built from <paramref name="plan"/>; the home's furniture and clothes are found by their names.</summary>
    /// <param name="player">The player figure, who walks over to a parcel before he opens it.</param>
    public static ExpressPoint AddTo(SceneKit kit, HomeLayout plan, Walker? player = null)
    {
        var room = kit.World;
        var holder = new GameObject("ExpressPoint", room) { Size = room.Size, Pivot = Vec2.Zero };
        GameObject? Thing(string name) => room.FindDeep(name);
        var point = holder.Add(new ExpressPoint
        {
            ExpressModel = Template(kit, plan, player),
            property = kit.Hud.Property,
            time = kit.Hud.Clock,
            KuziGo = Thing("CoolKuziGo"),
            HatGo = Thing("HatGo"),
            ShirtGo = Thing("CoolShirtGo"),
            RingGo = Thing("RingGo"),
            ShoesGo = Thing("CoolShoeGo"),
            GoodChairGo = Thing("GoodChairGo"),
            NormalChairGo = Thing("NormalChairGo"),
            BadBedGo = Thing("BadBed"),
            GoodBedGo = Thing("GoodBed"),
            MidComputerGo = Thing("MidComputer"),
            HighComputerGo = Thing("HighComputer"),
            LowComputerGo = Thing("LowComputer"),
            Wearer = player?.GetComponent<Outfit>(),
            Spots = Spots.ToList(),
        });
        // The bell at the door when a parcel comes while the player is home.
        holder.Add(new SoundSource { Clip = Sounds.Doorbell });
        kit.Hud.Clock.ExpressPoint = holder;
        Badge(kit, point, plan);
        return point;
    }

    /// <summary>
    /// A parcel: a room-wide holder (so its menu is laid out in the room's space and moves with it) with
    /// the box standing on the point's spot, its plate, and its menu of one row that opens it.
    /// </summary>
    private static GameObject Template(SceneKit kit, HomeLayout plan, Walker? player)
    {
        var root = new GameObject("Express") { Size = kit.World.Size, Pivot = Vec2.Zero };
        var box = new GameObject("Parcel", root) { Position = plan.Parcels, Size = BoxSize, Pivot = new Vec2(0.5f, 1) };
        box.Add(new Image { Sprite = "furniture/parcel" });
        var lines = DialogueLines.Get("HomeExpressPoint");
        box.Add(new UiButton { HoverTint = Palette.LiftedHover, PressedTint = Palette.ThingPressed, DisabledTint = Rgba.White, Tooltip = lines[1] });
        box.Add(new SoundSource());
        var hover = box.Add(new HomeHover { Tip = lines[1], Lift = 1.06f });
        var (plate, plateText) = NamePlates.Add(box, DialogueLines.One("ExpressDefaultName"), new Vec2(BoxSize.X / 2, -18), clickable: true);
        hover.Plate = plate;
        hover.PlateText = plateText;

        var take = nameof(ChooseBtnController.TakeExpress);
        // The name sits on the box's front like its shipping label, so a parcel stacked on top never hides it.
        plate.GameObject.Position = new Vec2(BoxSize.X / 2, BoxSize.Y * 0.6f);
        // The menu opens toward the room, away from the wall by the door, and hangs from under the top bar.
        var menu = Menus.Create(box, new[] { new MenuEntry(take, ActionButtons.Caption(ActionCatalog.Get(take)), ActionCatalog.Get(take).Icon) },
            DialogueLines.One("ExpressDefaultName"), MenuSide.Left, Menus.ActionRowHeight, menuTop: Menus.TopMargin + 140);
        var row = Menus.Row(menu, take).GameObject;
        ActionButtons.Wire(row, kit.Context);
        // He walks over to the parcels before he opens one, clear of them all: each copy's row walks to its own box and
        // opens its own parcel.
        if (player != null) PlayerFigure.WalkBeside(menu, player, box, floor: plan.Parcels.Y, withKin: true);
        var m = menu.GameObject;
        // Under the row: what opening costs and what the goods inside do.
        const float lineHeight = 28;
        var extra = 3 * lineHeight + Menus.Padding;
        m.Size += new Vec2(0, extra);
        var y = m.Size.Y - Menus.Padding - extra - lineHeight / 2 + 4;
        Label Line(string name, Rgba color) =>
            Widgets.Caption(m, name, "", new Vec2(Menus.Width / 2, y += lineHeight), new Vec2(Menus.Width - 2 * Menus.Padding - 8, lineHeight), 20, color, TextAlign.Left);
        var consume = Line("ConsumeText", Palette.InkSoft);
        var clean = Line("PropertyText", Palette.InkSoft);
        var effect = Line("EffectText", Palette.Teal);

        root.Add(new Express
        {
            Name = plateText,
            ConsumeText = consume,
            PropertyText = clean,
            EffectText = effect,
            FlashAfterAcitve = kit.Flash,
            Caution = kit.Caution,
            ChatImageCanvas = kit.Bubble,
            Vertical = menu,
            TakeRow = row,
            ChatText = DialogueLines.Get("ExpressChat"),
            MenuTitle = m.Find("Title")?.GetComponent<Label>(),
            Hover = hover,
        });
        return root;
    }

    /// <summary>The badge over the way out: how many parcels wait at the point; a tap turns the view to them.</summary>
    private static void Badge(SceneKit kit, ExpressPoint point, HomeLayout plan)
    {
        var holder = new GameObject("ParcelBadgeHolder", kit.Canvas) { Size = new Vec2(196, 40), Position = new Vec2(1168, 612), Layer = Layers.Hud };
        var badge = Widgets.Button(holder, "ParcelBadge", Words.Format("HomeParcelsWaiting", 9), new Vec2(98, 20), new Vec2(196, 40), icon: "parcel", style: ButtonStyle.Secondary,
            click: Sounds.Pop, fontSize: 20, tooltip: DialogueLines.One("HomeParcelsTip"));
        badge.GameObject.GetComponent<Image>()!.Color = Palette.Mustard;
        var arrows = kit.Canvas.FindDeep("PanArrows")?.GetComponent<RoomPanArrows>();
        var look = holder.Add(new ParcelBadge
        {
            Point = point,
            Badge = badge.GameObject,
            Text = badge.GameObject.Find("Caption")?.GetComponent<Label>(),
            Arrows = arrows,
            // The view that puts the point a little right of the screen's middle.
            ViewX = plan.Parcels.X - SceneKit.ScreenWidth * 0.6f,
        });
        badge.OnClick += look.ShowPoint;
        badge.GameObject.SetActive(false);
    }
}
