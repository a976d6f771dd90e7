using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// A fold-out menu: grows from scale 0 while open, folds back and hides once folded and silent;
/// a press on anything that is not an interface element folds it. While it folds it takes no clicks.
/// </summary>
public sealed class ShowVerticalLayOut : Component
{
    public const string Tag = IndieDream.Ui.Tag.VerticalLayOut;

    public bool ifSpread;
    /// <summary>What the menu belongs to (the thing clicked to open it): it opens clear of it.</summary>
    public GameObject? Owner;
    /// <summary>The menu's buttons; the menu stays up until none of them is still playing its sound.</summary>
    public List<GameObject> SonBtn = new();

    /// <summary>How many times a menu has opened: what is already up when one opens (the milestone card) looks again.</summary>
    public static int Opened { get; private set; }

    /// <summary>How many times a page has spread over its panel (the town map's page of ways): a warning still up folds.</summary>
    public static int PagesSpread { get; private set; }

    /// <summary>Spreads a page where it stands over its panel, leaving the other menus as they are (the town map's page of ways over the map).</summary>
    public void SpreadInPlace()
    {
        Opened++;
        PagesSpread++;
        ifSpread = true;
    }

    /// <summary>Opens this menu and folds every other one. Its rows are read afresh each time, even when it opens again while it still folds.</summary>
    public void Open()
    {
        Opened++;
        var stillUp = GameObject.IsShown;
        GameObject.Position -= nudge;
        nudge = Vec2.Zero;
        GameObject.SetActive(true);
        if (stillUp) Objects.ShowAgain(GameObject);
        GameObject.Scale = Vec2.Zero;
        ifSpread = true;
        GameObject.Inert = false;
        // The keys walk its rows while it is the top pop-up; 1 to 9 pick them.
        (GameObject.GetComponent<FocusScope>() ?? GameObject.Add(new FocusScope())).Rows = SonBtn;
        foreach (var other in Objects.FindAllByTag(Tag))
        {
            if (ReferenceEquals(other, GameObject)) continue;
            var menu = other.GetComponent<ShowVerticalLayOut>();
            if (menu != null) menu.ifSpread = false;
        }
        panTarget = CameraToShow();
        Place();
    }

    /// <summary>The name of the dimming veil a modal panel lays under itself.</summary>
    public const string VeilName = "Veil";

    // How much smaller than its full size the menu opens, where no spot is clear at full size.
    private float fit = 1;

    // A menu or card opens clear of its owner, the marked things and the pop-ups up; a window that fills the screen
    // (the computer) is left where it is, and so is a panel over a veil (the dice table's), which dims all it lies on.
    private void Place()
    {
        fit = 1;
        var full = PopScale.Full(GameObject);
        if (GameObject.Size.X * full > 900 || GameObject.Size.Y * full > 700 || GameObject.Find(VeilName) != null) return;
        var glide = panTarget is { } target && SceneManager.Active is { } scene ? new Vec2(target - scene.Camera.X, 0) : Vec2.Zero;
        var (move, f) = MenuPlacement.Place(GameObject, Owner, full, glide);
        fit = f;
        GameObject.FullScale = new Vec2(full * fit, full * fit);
        if (move == Vec2.Zero) return;
        GameObject.Position += move;
        nudge += move;
    }

    // Where the camera must glide so a menu of the drawn room opens in full on the screen, or null
    // when it already does (a piece of furniture at the edge of the view would open it off screen).
    private float? panTarget;

    private float? CameraToShow()
    {
        var scene = SceneManager.Active;
        var motion = GameObject.GetComponentInParent<CameraMotion>();
        if (scene == null || motion == null || !GameObject.InWorldSpace) return null;
        var (topLeft, size) = GameObject.FullScreenRect;
        const float margin = 8;
        var screen = scene.Portrait ? 720f : 1280f;
        var shift = topLeft.X < margin ? topLeft.X - margin
            : topLeft.X + size.X > screen - margin ? topLeft.X + size.X - (screen - margin)
            : 0;
        if (shift == 0) return null;
        var target = motion.ClampX(scene.Camera.X + shift);
        return MathF.Abs(target - scene.Camera.X) < 0.5f ? null : target;
    }

    private void GlideToShow()
    {
        if (panTarget is { } target && SceneManager.Active is { } scene && CameraMotion.GlideToward(scene, target)) panTarget = null;
    }

    public void SetCLose() => ifSpread = false;

    /// <summary>Folds every open menu; true when there was one (Esc folds the open menu).</summary>
    public static bool FoldAll()
    {
        var any = false;
        foreach (var o in Objects.FindByTag(Tag))
        {
            var menu = o.GetComponent<ShowVerticalLayOut>();
            if (menu is not { ifSpread: true }) continue;
            menu.ifSpread = false;
            any = true;
        }
        return any;
    }

    protected internal override void OnFrame()
    {
        // A folding menu is on its way out: a click meant for what lies under it must not press one of its rows.
        GameObject.Inert = !ifSpread;
        var t = GameTime.Step(8);
        var s = GameObject.Scale;
        if (ifSpread)
        {
            CameraMotion.Hold(GameObject);
            var full = PopScale.Full(GameObject) * fit;
            GameObject.FullScale = new Vec2(full, full);
            GameObject.Scale = new Vec2(s.X + (full - s.X) * t, s.Y + (full - s.Y) * t);
            // A panel spread without Open (the town map's page of ways) still stays under the top bar at a larger scale.
            if (full > 1) KeepOnScreen();
            GlideToShow();
        }
        else
        {
            panTarget = null;
            GameObject.Scale = new Vec2(s.X - s.X * t, s.Y - s.Y * t);
            CameraMotion.Release(GameObject);
            if (GameObject.Scale.X <= 0.05f)
            {
                GameObject.Scale = Vec2.Zero;
                if (!SonBtnPlaying()) GameObject.SetActive(false);
            }
        }

        var engine = Engine.Current;
        if (engine.Input.LeftHeld && !engine.Ui.PointerOverInterface) ifSpread = false;
    }

    // How far the menu was moved from where it was built, to open clear of what it must not cover: undone when it opens again.
    private Vec2 nudge;
    private const float TopBar = 70;
    private const float Edge = 6;

    private void KeepOnScreen()
    {
        var (tl, size) = GameObject.FullScreenRect;
        var screen = SceneManager.Active is { Portrait: true } ? new Vec2(720, 1280) : new Vec2(1280, 720);
        float Shift(float at, float length, float min, float max) => at < min ? min - at : at + length > max ? Math.Max(min - at, max - at - length) : 0;
        var d = new Vec2(GameObject.InWorldSpace ? 0 : Shift(tl.X, size.X, Edge, screen.X - Edge), Shift(tl.Y, size.Y, TopBar, screen.Y - Edge));
        if (d == Vec2.Zero) return;
        GameObject.Position += d;
        nudge += d;
    }

    private bool SonBtnPlaying()
    {
        foreach (var b in SonBtn)
        {
            if (b.Destroyed) continue;
            if (b.GetComponent<SoundSource>() is { IsPlaying: true }) return true;
        }
        return false;
    }

    // A menu hidden while spread (its scene going away, say) must not keep the camera locked.
    protected internal override void OnHide() => CameraMotion.Release(GameObject);
}
