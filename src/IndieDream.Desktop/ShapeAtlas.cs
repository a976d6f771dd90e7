using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IndieDream.Desktop;

/// <summary>
/// Anti-aliased shapes made once per radius: rounded fills and rounded rings, plus a white block for
/// solid rectangles. They live in a band of the glyph atlas so that panels and their text share one
/// texture and draw in one call.
/// </summary>
public sealed class ShapeAtlas : IDisposable
{
    public const int Size = 1024;
    public const int BandHeight = 256;
    private const int Pad = 1;
    private const int LargestPacked = 120;

    private readonly GraphicsDevice device;
    private readonly Dictionary<(int Radius, int HalfWidth), ShapeTile> tiles = new();
    private readonly List<Texture2D> standalone = new();
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public ShapeAtlas(GraphicsDevice device)
    {
        this.device = device;
        Texture = new Texture2D(device, Size, Size, false, SurfaceFormat.Color);
        // The white block: solid rectangles sample its middle texel, whose neighbours are white too.
        var white = new byte[4 * 4 * 4];
        Array.Fill(white, (byte)255);
        Texture.SetData(0, new Rectangle(0, 0, 4, 4), white, 0, white.Length);
        shelfX = 4 + Pad;
        shelfHeight = 4;
    }

    public Texture2D Texture { get; }

    /// <summary>The space the glyph packer must leave alone.</summary>
    public static Rectangle Band => new(0, 0, Size, BandHeight);

    public Vector2 WhiteUv => new(2f / Size, 2f / Size);

    public ShapeTile Fill(int radius) => Tile(Math.Max(1, radius), 0);

    public ShapeTile Ring(int radius, float width) => Tile(Math.Max(1, radius), Math.Max(1, (int)MathF.Round(width * 2)));

    private ShapeTile Tile(int radius, int halfWidth)
    {
        if (tiles.TryGetValue((radius, halfWidth), out var tile)) return tile;
        var width = halfWidth / 2f;
        var quadrant = halfWidth == 0 ? radius : Math.Max(radius, (int)MathF.Ceiling(width));
        var side = quadrant * 2 + 1;
        var pixels = Render(side, radius, width, halfWidth > 0);
        var framed = side + 2 * Pad;
        Texture2D texture;
        Rectangle area;
        if (framed <= LargestPacked && Place(framed, out var x, out var y))
        {
            texture = Texture;
            area = new Rectangle(x + Pad, y + Pad, side, side);
            // The frame of clear texels keeps linear filtering from pulling in a neighbour.
            var frame = new byte[framed * framed * 4];
            for (var row = 0; row < side; row++)
            {
                Buffer.BlockCopy(pixels, row * side * 4, frame, ((row + Pad) * framed + Pad) * 4, side * 4);
            }
            Texture.SetData(0, new Rectangle(x, y, framed, framed), frame, 0, frame.Length);
        }
        else
        {
            texture = new Texture2D(device, framed, framed, false, SurfaceFormat.Color);
            var frame = new byte[framed * framed * 4];
            for (var row = 0; row < side; row++)
            {
                Buffer.BlockCopy(pixels, row * side * 4, frame, ((row + Pad) * framed + Pad) * 4, side * 4);
            }
            texture.SetData(frame);
            standalone.Add(texture);
            area = new Rectangle(Pad, Pad, side, side);
        }
        tile = new ShapeTile(texture, area, quadrant, halfWidth > 0);
        tiles[(radius, halfWidth)] = tile;
        return tile;
    }

    private bool Place(int framed, out int x, out int y)
    {
        if (shelfX + framed > Size)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        x = shelfX;
        y = shelfY;
        if (shelfY + framed > BandHeight) return false;
        shelfX += framed;
        shelfHeight = Math.Max(shelfHeight, framed);
        return true;
    }

    /// <summary>Premultiplied white with the coverage of a rounded square (or of its ring) as alpha.</summary>
    private static byte[] Render(int side, int radius, float ringWidth, bool ring)
    {
        var data = new byte[side * side * 4];
        for (var py = 0; py < side; py++)
        {
            for (var px = 0; px < side; px++)
            {
                var cx = px + 0.5f;
                var cy = py + 0.5f;
                var dx = MathF.Min(cx, side - cx);
                var dy = MathF.Min(cy, side - cy);
                var a = Coverage(dx, dy, radius);
                if (ring) a = MathF.Max(0, a - Coverage(dx - ringWidth, dy - ringWidth, MathF.Max(0, radius - ringWidth)));
                var b = (byte)MathF.Round(Math.Clamp(a, 0, 1) * 255);
                var i = (py * side + px) * 4;
                data[i] = data[i + 1] = data[i + 2] = data[i + 3] = b;
            }
        }
        return data;
    }

    /// <summary>How much of a pixel lies inside a rounded corner, from the pixel centre's distances to the two edges.</summary>
    private static float Coverage(float fromLeft, float fromTop, float radius)
    {
        var qx = radius - fromLeft;
        var qy = radius - fromTop;
        var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        var distance = outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        return Math.Clamp(0.5f - distance, 0, 1);
    }

    public void Dispose()
    {
        foreach (var t in standalone) t.Dispose();
        Texture.Dispose();
    }
}
