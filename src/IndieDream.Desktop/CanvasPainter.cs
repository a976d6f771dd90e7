using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IndieDream.Desktop;

/// <summary>
/// Keeps the canvas between frames and repaints only where the picture changed. Every frame the scene is
/// recorded as quads, object by object; an object whose quads (corners, colours, texture, clip) differ from
/// the last frame's, that appeared or went, marks the area it covered and the area it covers now. Only those
/// areas are painted again, each inside a scissor, with everything that overlaps them in drawing order; a
/// room at rest costs nothing but the copy to the window. Because the quads are the whole of what is drawn,
/// any change to a text, a colour, a tint, a light, a transform or what is shown is seen, whatever made it.
/// </summary>
public sealed class CanvasPainter
{
    /// <summary>More separate areas than this are painted as one.</summary>
    private const int MostAreas = 8;
    /// <summary>Areas closer than this (pixels) are painted as one: fewer passes over the same quads.</summary>
    private const int Near = 16;
    /// <summary>Changes covering more of the canvas than this are painted whole, with no scissor.</summary>
    private const float WholeShare = 0.5f;

    private static readonly ConditionalWeakTable<Texture2D, StrongBox<long>> TextureIds = new();
    private static long nextTextureId;

    private readonly List<Rectangle> areas = new();
    private Dictionary<object, Drawn> last = new(ReferenceEqualityComparer.Instance);
    private Dictionary<object, Drawn> next = new(ReferenceEqualityComparer.Instance);
    private RenderTarget2D? lastTarget;
    private Color lastBackground;
    private bool wholeNext = true;
    private long wholeFrames;
    private long partFrames;
    private long quietFrames;

    /// <summary>Paints every frame whole, as if nothing were kept (INDIEDREAM_PAINT_WHOLE=1: to compare the two).</summary>
    public bool AlwaysWhole { get; set; }

    /// <summary>Render-target pixels painted in the last frame: 0 when nothing changed.</summary>
    public long PixelsPainted { get; private set; }

    /// <summary>Frames painted so far: whole, in part, and not at all (nothing changed).</summary>
    public (long Whole, long Part, long None) Frames => (wholeFrames, partFrames, quietFrames);

    /// <summary>Uses the painter's record table once on throwaway data, so the first frame finds it compiled (see <see cref="WindowWarmUp"/>).</summary>
    public static void WarmUp()
    {
        var records = new Dictionary<object, Drawn>(ReferenceEqualityComparer.Instance);
        records.TryAdd(records, default);
        records.Clear();
    }

    /// <summary>The next frame is painted whole (the kept canvas is no longer what was painted).</summary>
    public void Invalidate() => wholeNext = true;

    /// <summary>
    /// Paints the pass recorded in <paramref name="batch"/> onto <paramref name="target"/>, the render target
    /// already set, which holds what this painter painted last. <paramref name="canvas"/> is the size of the
    /// pass in canvas units; <paramref name="white"/> and <paramref name="whiteUv"/> give a solid colour.
    /// </summary>
    public void Paint(QuadBatch batch, RenderTarget2D target, Point canvas, Color background, Texture2D white, Vector2 whiteUv)
    {
        batch.CloseSpan();
        var bounds = new Rectangle(0, 0, target.Width, target.Height);
        var scale = new Vector2(target.Width / (float)canvas.X, target.Height / (float)canvas.Y);
        var whole = wholeNext || AlwaysWhole || !ReferenceEquals(target, lastTarget) || background != lastBackground;
        wholeNext = false;
        lastTarget = target;
        lastBackground = background;
        areas.Clear();

        next.Clear();
        var order = 0;
        var lastOrder = -1;
        var vertices = batch.Vertices;
        foreach (var span in batch.Spans)
        {
            if (span.End <= span.First) continue;
            var drawn = new Drawn(Hash(batch, span), Covered(vertices, span, scale, bounds), order++);
            if (!next.TryAdd(span.Owner, drawn))
            {
                // One owner drawn twice in a pass: too odd to reason about, so nothing is trusted.
                whole = true;
                continue;
            }
            if (whole) continue;
            if (last.TryGetValue(span.Owner, out var was))
            {
                // Objects that stay but swap places in the drawing order change what covers what.
                if (was.Order < lastOrder) whole = true;
                lastOrder = was.Order;
                if (was.Hash == drawn.Hash) continue;
                Add(was.Area);
            }
            Add(drawn.Area);
        }
        if (!whole)
        {
            foreach (var (owner, was) in last)
            {
                if (!next.ContainsKey(owner)) Add(was.Area);
            }
        }
        (last, next) = (next, last);

        long painted = 0;
        foreach (var a in areas) painted += (long)a.Width * a.Height;
        if (whole || areas.Count > MostAreas || painted > WholeShare * bounds.Width * bounds.Height)
        {
            batch.GraphicsDevice.Clear(background);
            batch.Draw(0, batch.QuadCount, null);
            PixelsPainted = (long)bounds.Width * bounds.Height;
            wholeFrames++;
            return;
        }
        PixelsPainted = painted;
        if (areas.Count == 0)
        {
            quietFrames++;
            return;
        }
        partFrames++;

        // The background, as the whole frame's clear gives it, then everything over each area in order.
        var backdrop = batch.QuadCount;
        batch.Quad(white, Vector2.Zero, new Vector2(canvas.X, 0), new Vector2(0, canvas.Y), new Vector2(canvas.X, canvas.Y),
            whiteUv, whiteUv, background, background);
        foreach (var area in areas)
        {
            batch.Draw(backdrop, backdrop + 1, area);
            var from = -1;
            var to = -1;
            foreach (var span in batch.Spans)
            {
                if (span.End <= span.First || !last[span.Owner].Area.Intersects(area)) continue;
                if (span.First != to)
                {
                    batch.Draw(from, to, area);
                    from = span.First;
                }
                to = span.End;
            }
            batch.Draw(from, to, area);
        }
    }

    /// <summary>Adds an area to repaint, merged with those it touches.</summary>
    private void Add(Rectangle area)
    {
        if (area.Width <= 0 || area.Height <= 0) return;
        for (var i = 0; i < areas.Count;)
        {
            var a = areas[i];
            var reach = new Rectangle(a.X - Near, a.Y - Near, a.Width + 2 * Near, a.Height + 2 * Near);
            if (!reach.Intersects(area))
            {
                i++;
                continue;
            }
            area = Rectangle.Union(a, area);
            areas.RemoveAt(i);
            i = 0;
        }
        areas.Add(area);
    }

    /// <summary>The pixels an object's quads may touch: their corners' bounds, a pixel wider for filtering.</summary>
    private static Rectangle Covered(ReadOnlySpan<VertexPositionColorTexture> vertices, QuadSpan span, Vector2 scale, Rectangle bounds)
    {
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = float.MinValue;
        var maxY = float.MinValue;
        foreach (var v in vertices[(span.First * 4)..(span.End * 4)])
        {
            minX = MathF.Min(minX, v.Position.X);
            minY = MathF.Min(minY, v.Position.Y);
            maxX = MathF.Max(maxX, v.Position.X);
            maxY = MathF.Max(maxY, v.Position.Y);
        }
        if (!float.IsFinite(minX + minY + maxX + maxY)) return bounds;
        var x0 = (int)MathF.Floor(minX * scale.X) - 1;
        var y0 = (int)MathF.Floor(minY * scale.Y) - 1;
        var x1 = (int)MathF.Ceiling(maxX * scale.X) + 1;
        var y1 = (int)MathF.Ceiling(maxY * scale.Y) + 1;
        return Rectangle.Intersect(new Rectangle(x0, y0, x1 - x0, y1 - y0), bounds);
    }

    /// <summary>A fingerprint of everything an object's quads draw: corners, colours, textures and clips.</summary>
    private static ulong Hash(QuadBatch batch, QuadSpan span)
    {
        var h = 14695981039346656037UL;
        var words = MemoryMarshal.Cast<VertexPositionColorTexture, ulong>(batch.Vertices[(span.First * 4)..(span.End * 4)]);
        foreach (var w in words) h = Mix(h, w);
        foreach (var run in batch.Runs)
        {
            if (run.End <= span.First) continue;
            if (run.First >= span.End) break;
            h = Mix(h, (ulong)TextureIds.GetValue(run.Texture, _ => new StrongBox<long>(Interlocked.Increment(ref nextTextureId))).Value);
            // Where the run starts and ends within the object: the same quads elsewhere in the pass hash the same.
            h = Mix(h, (ulong)(uint)(Math.Max(run.First, span.First) - span.First) << 32 | (uint)(Math.Min(run.End, span.End) - span.First));
            if (run.Clip is { } c) h = Mix(Mix(h, (ulong)(uint)c.X << 32 | (uint)c.Y), (ulong)(uint)c.Width << 32 | (uint)c.Height);
        }
        return h;
    }

    private static ulong Mix(ulong h, ulong w) => System.Numerics.BitOperations.RotateLeft((h ^ w) * 0x100000001B3UL, 29);

    /// <param name="Area">In render-target pixels.</param>
    /// <param name="Order">Its place among the objects drawn in that frame.</param>
    private readonly record struct Drawn(ulong Hash, Rectangle Area, int Order);
}
