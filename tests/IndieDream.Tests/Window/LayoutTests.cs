using IndieDream.Desktop;
using Microsoft.Xna.Framework;
using Xunit;

namespace IndieDream.Tests.Window;

/// <summary>The desktop host's own arithmetic: where the canvas sits in a window.</summary>
public sealed class LayoutTests
{
    public static TheoryData<int, int, int, int, Rectangle> Windows => new()
    {
        // canvas, window: the canvas keeps its shape and is centred, bars take the rest.
        { 1280, 720, 1280, 720, new Rectangle(0, 0, 1280, 720) },
        { 1280, 720, 800, 450, new Rectangle(0, 0, 800, 450) },
        { 1280, 720, 1920, 1200, new Rectangle(0, 60, 1920, 1080) },
        { 1280, 720, 1000, 1000, new Rectangle(0, 219, 1000, 562) },
        { 720, 1280, 1280, 720, new Rectangle(437, 0, 405, 720) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_canvas_is_letterboxed_and_window_points_map_back_onto_it(int cw, int ch, int ww, int wh, Rectangle expected)
    {
        var view = new CanvasView(cw, ch, ww, wh);
        Assert.Equal(expected, view.Destination);
        var d = view.Destination;
        Assert.Equal(new Vector2(cw / 2f, ch / 2f), view.ToCanvas(d.Center.X, d.Center.Y), new VectorNear(1f));
        // A point over a bar lands on the nearest edge of the canvas, never outside it.
        var corner = view.ToCanvas(-50, -50);
        Assert.Equal(Vector2.Zero, corner);
        var far = view.ToCanvas(ww + 50, wh + 50);
        Assert.True(far.X < cw && far.Y < ch && far.X > cw - 1 && far.Y > ch - 1, $"{far}");
        // A canvas rectangle (a caret) comes back at the window's scale.
        var caret = view.ToWindow(new Rectangle(cw / 2, ch / 2, 2, 24));
        Assert.InRange(caret.Height, (int)(24 * view.Scale) - 1, (int)(24 * view.Scale) + 1);
    }

    private sealed class VectorNear(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
