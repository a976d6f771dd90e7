using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// Where a dialogue bubble opens: along the bottom edge, or in an upper corner, wherever it covers
/// least of what the player just clicked (the thing itself, and the menu the click came from with
/// the thing that menu belongs to), and clear of the warnings up at the time and of what has just come
/// (goods bought, what a parcel brought into the room). A line a character
/// says when clicked sits as near to them as it can without covering them.
/// </summary>
public sealed class BubblePlacement : Component
{
    /// <summary>Space kept free at the top for the top bar.</summary>
    public float TopMargin = 84;
    public float Margin = 12;
    /// <summary>How high the bottom-right spot stands, so the go-out button under it stays in view.</summary>
    public float RightLift = 84;
    /// <summary>How far the speaker's name tab stands out over the top edge.</summary>
    public float TabOverhang = 20;

    private bool placed;
    private bool settled;
    private GameObject? page;

    protected internal override void OnShow()
    {
        if (placed) return;
        placed = true;
        Place();
    }

    // The click that brought the line up may also fold a window and grow a card in its place (a game
    // published from the computer): one frame on, a bubble that finds a panel under it looks again at what
    // is really on the screen. It is still tiny then, growing in, so the move is not seen.
    // A line still up when the computer turns to another page (去平台看看 after a publish) looks again if it now lies
    // over that page's words.
    protected internal override void OnFrame()
    {
        if (!settled)
        {
            settled = true;
            var here = GameObject.FullScreenRect;
            if (Panels().Any(p => Overlap(here, p) > 0)) Place();
            return;
        }
        if (ReferenceEquals(ShownPage(), page)) return;
        // The name's tab over the top edge counts with the rest.
        var (tl, size) = GameObject.FullScreenRect;
        var tab = TabOverhang * size.Y / Math.Max(1, GameObject.Size.Y);
        var rect = (tl - new Vec2(0, tab), size + new Vec2(0, tab));
        if (DeskWords().Any(w => Overlap(rect, w) > 0)) Place();
        else page = ShownPage();
    }

    /// <summary>The page the computer's window shows, null while no window is up or while it is still growing in.</summary>
    public static GameObject? ShownPage()
    {
        foreach (var desk in SceneManager.Active?.Root.ComponentsBelow<DesktopScreen>() ?? Array.Empty<DesktopScreen>())
        {
            if (!desk.GameObject.IsShown || desk.GetComponent<ShowVerticalLayOut>() is not { ifSpread: true }) continue;
            if (Math.Abs(desk.GameObject.Scale.X - desk.GameObject.FullScale.X) > 0.02f) return null;
            if (desk.Pages.FirstOrDefault(p => p.IsShown) is { } shown) return shown;
        }
        return null;
    }

    private void Place()
    {
        page = ShownPage();
        var avoid = Avoid(out var speaker, out var desk);
        // A warning up at the same time says something too, and the name cards, the dock and the go-out
        // button stay in view: the line opens clear of them.
        avoid.AddRange(OverlayPlacer.OverlayRects(GameObject));
        avoid.AddRange(OverlayPlacer.KeepClearRects(soft: false));
        // What has just come (goods bought, what a parcel brought into the room) is what the line is about: it stays in view.
        foreach (var shine in SceneManager.Active?.Root.ComponentsBelow<NewThingShine>() ?? Array.Empty<NewThingShine>())
        {
            if (shine.GameObject.Parent is { IsShown: true } thing) avoid.Add(thing.ScreenRect);
        }
        var panels = Panels();
        // The dock under the computer's window: covered only when the page in use leaves no other place.
        foreach (var soft in OverlayPlacer.SoftKeepClearRects()) panels.Add(soft);
        var fit = GameObject.GetComponent<PopFit>() ?? GameObject.Add(new PopFit());
        fit.Fit = 1;
        var scaled = PopScale.Full(GameObject);
        // Over the computer's window, which keeps its own size at every interface scale, a line does too.
        var full = desk || PopScale.WindowUp() ? 1 : scaled;
        // The name's tab stands out over the top edge: it is placed with the rest.
        var tab = new Vec2(0, TabOverhang * full);
        var (centre, scale) = Fit(GameObject.Size * full + tab, Screen(), avoid, speaker, panels);
        fit.Fit = full * scale / scaled;
        GameObject.Position = centre + tab * (scale / 2);
    }

    // The scene's own panels and buttons on the screen (the place's name card, the go-out button): a line
    // keeps off them too where it can, though less than off what was just clicked.
    private static List<(Vec2 TopLeft, Vec2 Size)> Panels()
    {
        var canvas = SceneManager.Active?.Root.Children.FirstOrDefault(c => c.IsCanvas && c.IsShown);
        if (canvas == null) return new List<(Vec2, Vec2)>();
        // A menu folding away no longer counts; a card still growing in counts at its full size.
        return canvas.Children.Where(c => c.IsShown && (c.GetComponent<Image>() != null || c.GetComponent<Button>() != null)
                && c.GetComponent<ShowVerticalLayOut>() is not { ifSpread: false })
            .Select(c => c.FullScreenRect).ToList();
    }

    /// <summary>
    /// The centre the bubble takes: least overlap with what it must not cover, then least with the
    /// scene's panels, then nearest the speaker, then first in order.
    /// </summary>
    public Vec2 Choose(Vec2 size, Vec2 screen, IReadOnlyList<(Vec2 TopLeft, Vec2 Size)> avoid, (Vec2 TopLeft, Vec2 Size)? speaker,
        IReadOnlyList<(Vec2 TopLeft, Vec2 Size)>? panels = null)
    {
        var near = speaker is { } s ? s.TopLeft + s.Size * 0.5f : (Vec2?)null;
        return OverlayPlacer.Best(size, Spots(size, screen).Select(c => c - size * 0.5f), avoid, screen, panels, near) + size * 0.5f;
    }

    /// <summary>As <see cref="Choose"/>, a little smaller where no spot at full size is clear: the centre and the share of full size.</summary>
    public (Vec2 Centre, float Scale) Fit(Vec2 size, Vec2 screen, IReadOnlyList<(Vec2 TopLeft, Vec2 Size)> avoid, (Vec2 TopLeft, Vec2 Size)? speaker,
        IReadOnlyList<(Vec2 TopLeft, Vec2 Size)>? panels = null)
    {
        var near = speaker is { } s ? s.TopLeft + s.Size * 0.5f : (Vec2?)null;
        var (at, scale) = OverlayPlacer.Fit(size, sz => Spots(sz, screen).Select(c => c - sz * 0.5f), avoid, screen, panels, near);
        return (at + size * scale * 0.5f, scale);
    }

    private IEnumerable<Vec2> Spots(Vec2 size, Vec2 screen)
    {
        // Along the foot it may come nearer the edge: nothing is drawn under it there.
        var bottom = screen.Y - OverlayPlacer.Edge - size.Y / 2;
        var top = TopMargin + size.Y / 2;
        var left = Margin + size.X / 2;
        var right = screen.X - Margin - size.X / 2;
        yield return new Vec2(screen.X / 2, bottom);
        yield return new Vec2(left, bottom);
        yield return new Vec2(right, bottom - RightLift);
        yield return new Vec2(left, top);
        yield return new Vec2(right, top);
    }

    // What the click that brought the bubble up was on: a menu row stands for its whole menu and the
    // thing the menu belongs to; a thing clicked by itself (a character) is also the one speaking.
    private static List<(Vec2 TopLeft, Vec2 Size)> Avoid(out (Vec2 TopLeft, Vec2 Size)? speaker, out bool desk)
    {
        speaker = null;
        var list = DeskWords();
        desk = list.Count > 0;
        var clicked = Engine.Current.Ui.LastClicked;
        if (clicked == null || clicked.Destroyed || !clicked.IsShown) return list;
        var menu = clicked.GetComponentInParent<ShowVerticalLayOut>();
        if (menu == null)
        {
            // A person's name tag or figure stands for the whole person, who is the one speaking.
            var who = clicked.GetComponentInParent<Relationships.PeopleAi>()?.GameObject ?? clicked;
            speaker = who.ScreenRect;
            list.Add(who.ScreenRect);
            if (who != clicked) list.Add(clicked.ScreenRect);
            return list;
        }
        // A menu the click has folded is on its way out: only what it belonged to still matters.
        if (menu.ifSpread && menu.GetComponent<DesktopScreen>() == null) list.Add(menu.GameObject.FullScreenRect);
        // A person carries their menu along as they move about, so the menu's owner may be its parent.
        var parent = menu.GameObject.Parent;
        var owner = parent?.Name + "Menu" == menu.GameObject.Name ? parent : parent?.Children.FirstOrDefault(c => c.Name + "Menu" == menu.GameObject.Name);
        if (owner != null) list.Add(owner.ScreenRect);
        return list;
    }

    /// <summary>
    /// The computer's window fills the screen, so no line or warning keeps off all of it: while it is up, whatever was
    /// clicked, a pop-up keeps off what the page in use shows (its buttons, boxes and words) and the window's title, and may cover
    /// the page's empty paper, the dock and the wallpaper. Empty while no window is up.
    /// </summary>
    public static List<(Vec2 TopLeft, Vec2 Size)> DeskWords()
    {
        var list = new List<(Vec2, Vec2)>();
        foreach (var desk in SceneManager.Active?.Root.ComponentsBelow<DesktopScreen>() ?? Array.Empty<DesktopScreen>())
        {
            if (!desk.GameObject.IsShown || desk.GetComponent<ShowVerticalLayOut>() is not { ifSpread: true }) continue;
            if (desk.Title?.GameObject.Parent is { } bar) list.Add(bar.ScreenRect);
            if (desk.Pages.FirstOrDefault(p => p.IsShown) is not { } page) continue;
            list.AddRange(page.Descendants().Where(o => o.IsShown && (o.GetComponent<Button>() != null || o.GetComponent<InputField>() != null || o.Tag == Tag.KeepInView
                || o.GetComponent<Label>() is { Text.Length: > 0 })).Select(o => o.ScreenRect));
        }
        return list;
    }

    private static Vec2 Screen() => SceneManager.Active is { Portrait: true } ? new Vec2(720, 1280) : new Vec2(1280, 720);

    private static double Overlap((Vec2 TopLeft, Vec2 Size) a, (Vec2 TopLeft, Vec2 Size) b) => OverlayPlacer.Overlap(a, b);
}
