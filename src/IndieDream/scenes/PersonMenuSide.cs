using IndieDream.Platform;

namespace IndieDream.Scenes;

/// <summary>
/// A person's menu opens beside them, on the side of the screen that has room, and never under the
/// top bar; people change places with the hours, so this is decided each time it opens.
/// </summary>
public sealed class PersonMenuSide : Component
{
    public GameObject? Figure;
    /// <summary>How far the menu reaches past the figure's right edge (the name card is wider than the figure).</summary>
    public float Reach;
    /// <summary>The take-home row at the foot of the menu: when it is not offered the menu ends above it.</summary>
    public string TakeHomeOwner = "";
    public float FullHeight;
    public float TakeHomeHeight;

    protected internal override void OnShow()
    {
        if (Figure == null) return;
        if (TakeHomeOwner.Length > 0)
        {
            var offered = Relationships.FeelingPeopleShowTakeHome.Offered(TakeHomeOwner);
            GameObject.Size = new Vec2(GameObject.Size.X, offered ? FullHeight : FullHeight - TakeHomeHeight);
        }
        var (topLeft, size) = Figure.ScreenRect;
        var menu = GameObject.Size;
        var right = topLeft.X + size.X + Reach + 14 + menu.X <= Common.SceneKit.ScreenWidth - 8;
        GameObject.Pivot = new Vec2(right ? 0 : 1, 0.5f);
        var figureLeft = Figure.Position.X - Figure.Size.X / 2;
        var x = right ? figureLeft + Figure.Size.X + Reach + 14 : figureLeft - Reach - 14;
        // Local y of the menu's middle, kept between the top bar and the foot of the screen.
        var rootTop = topLeft.Y - (Figure.Position.Y - Figure.Size.Y / 2);
        var y = Math.Clamp(Figure.Position.Y, Common.Menus.TopMargin + menu.Y / 2 - rootTop,
            Math.Max(Common.Menus.TopMargin + menu.Y / 2 - rootTop, Common.SceneKit.ScreenHeight - 8 - menu.Y / 2 - rootTop));
        GameObject.Position = new Vec2(x, y);
    }
}
