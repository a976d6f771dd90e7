using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// The player in his rooms (the homes, the studio): he stands at his place (a home's floor plan has it as
/// <see cref="HomeLayout.Player"/>), and a press on an action of a thing walks him over to the thing's use spot
/// first (<see cref="HomeLayout.UseSpots"/>); the action runs when he gets there, and he walks back a moment
/// later. An action that would be refused runs at once, so its warning is not kept waiting. Switching the
/// computer on takes him to the desk while it is on, and lights its screen. He is drawn among the furniture,
/// under every plate, name card, menu and pop-up, and the pointer goes through him.
/// </summary>
public static class PlayerFigure
{
    public const string Name = "Player";
    public const string Standing = "people/player";
    public static readonly Vec2 Size = PeopleBuilder.Size;

    /// <summary>How long the screen stays lit after the computer is closed (seconds).</summary>
    private const float ScreenAfter = 1.5f;

    /// <summary>The player figure at his place in the home.</summary>
    public static Walker Add(GameObject room, HomeLayout plan) => Add(room, plan.Player);

    /// <summary>The player figure standing at <paramref name="rest"/>, the middle of his feet.</summary>
    public static Walker Add(GameObject room, Vec2 rest)
    {
        var o = new GameObject(Name, room) { Position = rest, Size = Size, Pivot = new Vec2(0.5f, 1f) };
        o.Add(new Image { Sprite = Standing, RaycastTarget = false });
        // Like the people standing about, he is kept clear where some other spot is free (a menu opened near him).
        o.Add(new KeepClear { Soft = true });
        Dress(o);
        // He breathes as everyone does, and blinks while he faces the room; the walk takes the breath back whenever it
        // places him.
        o.Add(IdleClips.Player(IdleClips.PlayerArt));
        if (IdleClips.BlinkOf(IdleClips.PlayerArt) is { } blink) o.Add(new IdlePlayer { Clip = blink, Phase = 0.8f });
        return o.Add(new Walker
        {
            Rest = rest,
            RoomWidth = room.Size.X,
            ViewWidth = SceneKit.ScreenWidth,
            Standing = Standing,
            Side = Standing + Outfit.SideOnEnding,
            StrideA = Standing + Outfit.StrideEnding + "1",
            StrideB = Standing + Outfit.StrideEnding + "2",
        });
    }

    /// <summary>His views (standing, side on at a thing, the two strides), each by the ending its pictures' names carry.</summary>
    public static readonly string[] ViewEndings = { "", Outfit.SideOnEnding, Outfit.StrideEnding + "1", Outfit.StrideEnding + "2" };

    /// <summary>Every drawing of what he may wear, with the item and view it is for.</summary>
    public static IEnumerable<(string Who, string Art)> WornArt() =>
        Outfit.Items.SelectMany(item => ViewEndings.Select(end => ($"{item.Key} over {Standing}{end}", Outfit.ArtFor(item, end))));

    // What he owns to wear, a layer over him for each item, drawn under his lids (laid on later, at his first blink).
    private static void Dress(GameObject figure)
    {
        var outfit = figure.Add(new Outfit());
        foreach (var item in Outfit.Items)
        {
            var layer = new GameObject("Wears" + item.Key, figure);
            layer.Add(new Image { RaycastTarget = false });
            var views = layer.Add(new FigureLayer());
            foreach (var end in ViewEndings) views.Views[Standing + end] = Outfit.ArtFor(item, end);
            layer.SetActive(false);
            outfit.Layers[item.Key] = layer;
        }
    }

    /// <summary>
    /// Every action row of <paramref name="spot"/>'s menu walks the player to <paramref name="at"/> before it runs;
    /// <paramref name="done"/> hears the handler of each action that ran after the walk.
    /// </summary>
    public static void WalkBefore(GameObject room, Walker walker, ActionSpot spot, Vec2 at, Action<string>? done = null)
    {
        var thing = room.Find(spot.ToString()) ?? throw new ArgumentException($"{room.Name} has no {spot}");
        var menu = room.Find(spot + "Menu")?.GetComponent<ShowVerticalLayOut>() ?? throw new ArgumentException($"{spot} has no menu");
        var faceLeft = Middle(thing) < at.X;
        foreach (var row in menu.SonBtn)
        {
            if (row.GetComponent<ChooseBtnController>() == null || !ActionCatalog.Has(row.Name)) continue;
            if (WalkFirst(row, walker) is { } walk) (walk.At, walk.FaceLeft, walk.Done) = (at, faceLeft, done);
        }
    }

    /// <summary>
    /// The rows of <paramref name="menu"/> that do something with <paramref name="who"/> (its actions, gifts and topics,
    /// a chat) walk the player to a spot beside it first, worked out at the press from where it stands then, clear of
    /// its body and of <paramref name="card"/> (its name card), with his feet no further back than <paramref name="floor"/>
    /// (a parcel on a stack, the cat up on the bed). A row that only opens another menu does not walk.
    /// </summary>
    /// <param name="withKin">Beside the lot of those like it (a parcel among the others at the point), clear of them all.</param>
    public static void WalkBeside(ShowVerticalLayOut menu, Walker walker, GameObject who, GameObject? card = null, float? floor = null, bool withKin = false)
    {
        foreach (var row in menu.SonBtn)
        {
            var chat = row.Name == Chat;
            if (row.GetComponent<ChooseBtnController>() == null && !chat) continue;
            if (WalkFirst(row, walker) is not { } walk) continue;
            walk.Beside = who;
            walk.Floor = floor;
            walk.WithKin = withKin;
            if (card != null) walk.Clear.Add(card);
            if (chat) walk.Fold = menu;
        }
    }

    /// <summary>The chat row of a person's menu.</summary>
    public const string Chat = "NormalChat";

    // The row's press becomes the walk's, and what it did waits for him to get there.
    private static WalkFirst? WalkFirst(GameObject row, Walker walker)
    {
        if (row.GetComponent<UiButton>() is not { OnClick: { } deed } button || row.GetComponent<WalkFirst>() != null) return null;
        var walk = row.Add(new WalkFirst { Walker = walker, Deed = deed });
        button.OnClick = walk.Press;
        return walk;
    }

    /// <summary>
    /// While the computer's screen is open, and a moment after, its monitor glows; clicking the computer takes the
    /// player to <paramref name="desk"/>, where he stays while it is on.
    /// </summary>
    public static void AtTheComputer(SceneKit kit, GameObject computer, Walker? walker, Vec2? desk)
    {
        var screen = kit.Canvas.Find(ComputerScreen.Name) ?? throw new ArgumentException($"{kit.Canvas.Name} has no computer screen");
        var on = screen.Require<ShowVerticalLayOut>();
        bool Working() => on.ifSpread && screen.IsShown;
        if (walker != null && desk is { } at)
            computer.Require<UiButton>().OnClick += () => walker.Go(at, Middle(computer) < at.X, null, stay: Working);
        foreach (var (name, art, glass) in Screens)
        {
            if (computer.Find(name) is not { } picture) continue;
            // The glass in the picture's units, as it is drawn; the glow's own picture has its glass in its middle 78 % by 76 %.
            var scale = new Vec2(picture.Size.X / art.X, picture.Size.Y / art.Y);
            var glow = new GameObject("ScreenGlow", picture)
            {
                Position = glass.Centre * scale, Size = new Vec2(glass.Size.X * scale.X / 0.78f, glass.Size.Y * scale.Y / 0.76f),
            };
            glow.Add(new Image { Sprite = "props/screen_glow", PreserveAspect = false, RaycastTarget = false, Lit = false });
            glow.Add(IdleClips.Player(nameof(IdleClips.ScreenGlow)));
            glow.SetActive(false);
            picture.Add(new InUse { Shows = glow, While = Working, After = ScreenAfter });
        }
    }

    /// <summary>Each computer's picture: its size as drawn in its file, and where it has its glass (centre and size) in those units.</summary>
    private static readonly (string Picture, Vec2 Art, (Vec2 Centre, Vec2 Size) Glass)[] Screens =
    {
        ("LowComputer", new Vec2(160, 150), (new Vec2(80, 52), new Vec2(104, 74))),
        ("MidComputer", new Vec2(170, 150), (new Vec2(65, 51), new Vec2(108, 76))),
        ("HighComputer", new Vec2(220, 160), (new Vec2(84, 52), new Vec2(152, 84))),
    };

    private static float Middle(GameObject thing) => thing.Position.X + (0.5f - thing.Pivot.X) * thing.Size.X;
}
