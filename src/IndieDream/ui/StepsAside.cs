using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// A person standing about in town steps out from under another thing's menu: at a large interface scale a menu (the
/// running track's in the park) may find no spot beside its owner clear of the person next to it, and then, rather than
/// stand hidden under it, the person walks a few steps to the side away from the menu, name card and all, and back
/// when it folds. Nobody moves for a menu that leaves them in view, nor for their own menu.
/// </summary>
public sealed class StepsAside : Component
{
    /// <summary>The person's figure: what must come out from under the menu.</summary>
    public GameObject? Figure;

    private readonly List<ShowVerticalLayOut> menus = new();
    private bool aside;
    private Vec2 home, away;
    // Where the figure stood on the screen before it stepped aside.
    private (Vec2 TopLeft, Vec2 Size) stood;

    public bool Aside => aside;

    protected internal override void OnFirstFrame() => menus.AddRange(GameObject.Root.GetComponentsInChildren<ShowVerticalLayOut>());

    protected internal override void OnFrame()
    {
        if (Figure == null || !Figure.IsShown) return;
        var menu = Over();
        if (menu != null && !aside)
        {
            var canvas = SceneManager.Active is { Portrait: true } ? new Vec2(720, 1280) : new Vec2(1280, 720);
            var (mtl, msize) = menu.FullScreenRect;
            var (ftl, fsize) = Figure.ScreenRect;
            var right = mtl.X + msize.X + MenuPlacement.Gap - ftl.X;
            var left = mtl.X - MenuPlacement.Gap - (ftl.X + fsize.X);
            var rightFits = ftl.X + fsize.X + right <= canvas.X;
            var leftFits = ftl.X + left >= 0;
            // Away from the menu's middle, or to the side that still has room.
            var towardRight = mtl.X + msize.X / 2 < ftl.X + fsize.X / 2 ? rightFits || !leftFits : !leftFits && rightFits;
            if (!(towardRight ? rightFits : leftFits)) return;
            home = GameObject.Position;
            stood = (ftl, fsize);
            away = home + new Vec2(towardRight ? right : left, 0);
            aside = true;
            Walk(home, away);
        }
        else if (menu == null && aside)
        {
            aside = false;
            // Someone else moved them meanwhile (the hour came round): they stay where that put them.
            GetComponent<EdgeWalk>()?.Finish();
            if (GameObject.Position == away) Walk(away, home);
        }
    }

    private void Walk(Vec2 from, Vec2 to)
    {
        GameObject.Position = to;
        GetComponent<EdgeWalk>()?.In(from - to);
    }

    // A spread menu or card of something else lying over the figure where it stood.
    private GameObject? Over()
    {
        var (tl, size) = aside ? stood : Figure!.ScreenRect;
        for (var i = 0; i < menus.Count; i++)
        {
            var menu = menus[i];
            if (!menu.ifSpread || !menu.GameObject.IsShown || OverlayPlacer.Within(menu.GameObject, GameObject)) continue;
            if (OverlayPlacer.Overlap(menu.GameObject.FullScreenRect, (tl, size)) > 0) return menu.GameObject;
        }
        return null;
    }
}
