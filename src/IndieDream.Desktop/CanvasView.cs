using Microsoft.Xna.Framework;

namespace IndieDream.Desktop;

/// <summary>Where the canvas sits in the window: scaled to fit, centred, with bars on the sides left over.</summary>
public readonly record struct CanvasView(int CanvasWidth, int CanvasHeight, int WindowWidth, int WindowHeight)
{
    public float Scale => Math.Max(0.0001f, Math.Min(WindowWidth / (float)CanvasWidth, WindowHeight / (float)CanvasHeight));

    /// <summary>The canvas rectangle in window pixels.</summary>
    public Rectangle Destination
    {
        get
        {
            var w = (int)MathF.Round(CanvasWidth * Scale);
            var h = (int)MathF.Round(CanvasHeight * Scale);
            return new Rectangle((WindowWidth - w) / 2, (WindowHeight - h) / 2, w, h);
        }
    }

    /// <summary>A window point on the canvas; points over the bars land on the nearest canvas edge.</summary>
    public Vector2 ToCanvas(float x, float y)
    {
        var d = Destination;
        var cx = (x - d.X) / Scale;
        var cy = (y - d.Y) / Scale;
        return new Vector2(Math.Clamp(cx, 0, CanvasWidth - 0.5f), Math.Clamp(cy, 0, CanvasHeight - 0.5f));
    }

    public Rectangle ToWindow(Rectangle canvas)
    {
        var d = Destination;
        return new Rectangle(
            (int)MathF.Round(d.X + canvas.X * Scale), (int)MathF.Round(d.Y + canvas.Y * Scale),
            Math.Max(1, (int)MathF.Round(canvas.Width * Scale)), Math.Max(1, (int)MathF.Round(canvas.Height * Scale)));
    }
}
