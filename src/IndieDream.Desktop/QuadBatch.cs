using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IndieDream.Desktop;

/// <summary>
/// Collects textured quads with a colour at each corner and draws them in as few calls as the texture
/// changes allow. Corner colours give vertical gradients for free, and FontStashSharp hands its glyph
/// quads here too, so text and shapes that share one texture go out in one call.
/// A pass is recorded first and drawn afterwards, whole or in parts: the recorded quads of each object,
/// marked with <see cref="Mark"/>, tell the <see cref="CanvasPainter"/> what changed since the last frame.
/// </summary>
public sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxQuadsPerCall = 4096;
    private static readonly short[] Indices = MakeIndices();

    private readonly BasicEffect effect;
    private readonly RasterizerState plain = new() { CullMode = CullMode.None };
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly List<QuadRun> runs = new();
    private readonly List<QuadSpan> spans = new();
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuadsPerCall * 4];
    private Rectangle? clip;

    public QuadBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Draw calls since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>While set, quads are dropped: used to make FontStashSharp rasterise glyphs ahead of time.</summary>
    public bool Discard { get; set; }

    /// <summary>Quads recorded since <see cref="Begin"/>.</summary>
    public int QuadCount { get; private set; }

    /// <summary>The objects of the pass in drawing order, each with the quads it recorded.</summary>
    public ReadOnlySpan<QuadSpan> Spans => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(spans);

    /// <summary>The recorded corners, four a quad, in canvas units.</summary>
    public ReadOnlySpan<VertexPositionColorTexture> Vertices => vertices.AsSpan(0, QuadCount * 4);

    /// <summary>The recorded quads as runs that share one texture and one clip.</summary>
    public ReadOnlySpan<QuadRun> Runs => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(runs);

    /// <summary>Starts recording a pass onto a target that spans <paramref name="width"/> x <paramref name="height"/> canvas units.</summary>
    public void Begin(int width, int height)
    {
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, -1);
        DrawCalls = 0;
        clip = null;
        QuadCount = 0;
        runs.Clear();
        spans.Clear();
    }

    /// <summary>Draws the whole pass as recorded.</summary>
    public void End()
    {
        Draw(0, QuadCount, null);
        clip = null;
    }

    /// <summary>The quads recorded from here on belong to <paramref name="owner"/>, until the next mark.</summary>
    public void Mark(object owner)
    {
        CloseSpan();
        spans.Add(new QuadSpan(owner, QuadCount, QuadCount));
    }

    /// <summary>Ends the last object's quads, so that what follows (the painter's own) belongs to none.</summary>
    public void CloseSpan()
    {
        if (spans.Count > 0 && spans[^1].End != QuadCount) spans[^1] = spans[^1] with { End = QuadCount };
    }

    /// <summary>Limits the quads recorded from here on to a rectangle of the render target (null: no limit).</summary>
    public void SetClip(Rectangle? rect) => clip = rect;

    public void DrawQuad(Texture2D tex, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        if (Discard) return;
        var i = Add(tex);
        vertices[i] = topLeft;
        vertices[i + 1] = topRight;
        vertices[i + 2] = bottomLeft;
        vertices[i + 3] = bottomRight;
    }

    /// <summary>A quad given by its four corners, the texture area in texture coordinates and a colour for its top and bottom edges.</summary>
    public void Quad(Texture2D tex, Vector2 tl, Vector2 tr, Vector2 bl, Vector2 br, Vector2 uv0, Vector2 uv1, Color top, Color bottom)
    {
        if (Discard) return;
        var i = Add(tex);
        vertices[i] = new VertexPositionColorTexture(new Vector3(tl, 0), top, uv0);
        vertices[i + 1] = new VertexPositionColorTexture(new Vector3(tr, 0), top, new Vector2(uv1.X, uv0.Y));
        vertices[i + 2] = new VertexPositionColorTexture(new Vector3(bl, 0), bottom, new Vector2(uv0.X, uv1.Y));
        vertices[i + 3] = new VertexPositionColorTexture(new Vector3(br, 0), bottom, uv1);
    }

    /// <summary>Room for one more quad; returns the index of its first corner.</summary>
    private int Add(Texture2D tex)
    {
        var q = QuadCount++;
        if (q * 4 + 4 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        if (runs.Count > 0 && runs[^1] is var last && ReferenceEquals(last.Texture, tex) && last.Clip == clip && last.End == q)
        {
            runs[^1] = last with { End = q + 1 };
        }
        else
        {
            runs.Add(new QuadRun(tex, clip, q, q + 1));
        }
        return q * 4;
    }

    /// <summary>
    /// Draws the recorded quads <paramref name="first"/> up to <paramref name="end"/>, only inside
    /// <paramref name="scissor"/> (render-target pixels) when one is given.
    /// </summary>
    public void Draw(int first, int end, Rectangle? scissor)
    {
        if (end <= first) return;
        var at = FirstRun(first);
        for (var r = at; r < runs.Count && runs[r].First < end; r++)
        {
            var run = runs[r];
            var from = Math.Max(first, run.First);
            var to = Math.Min(end, run.End);
            if (to <= from) continue;
            var limit = run.Clip;
            if (scissor is { } s) limit = limit is { } c ? Rectangle.Intersect(c, s) : s;
            if (limit is { Width: <= 0 } or { Height: <= 0 }) continue;
            for (var q = from; q < to; q += MaxQuadsPerCall) Submit(run.Texture, q, Math.Min(to - q, MaxQuadsPerCall), limit);
        }
    }

    /// <summary>
    /// Copies a texture pixel for pixel onto <paramref name="dest"/> of the target, replacing what is there:
    /// no blending and no filtering, the cheapest way to put a finished canvas on the window.
    /// </summary>
    public void Copy(Texture2D texture, Rectangle dest)
    {
        Begin(GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height);
        Quad(texture, new Vector2(dest.Left, dest.Top), new Vector2(dest.Right, dest.Top), new Vector2(dest.Left, dest.Bottom),
            new Vector2(dest.Right, dest.Bottom), Vector2.Zero, Vector2.One, Color.White, Color.White);
        Submit(texture, 0, 1, null, BlendState.Opaque, SamplerState.PointClamp);
    }

    private int FirstRun(int quad)
    {
        var lo = 0;
        var hi = runs.Count - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (runs[mid].End <= quad) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private void Submit(Texture2D texture, int firstQuad, int quads, Rectangle? limit) =>
        Submit(texture, firstQuad, quads, limit, BlendState.AlphaBlend, SamplerState.LinearClamp);

    private void Submit(Texture2D texture, int firstQuad, int quads, Rectangle? limit, BlendState blend, SamplerState sampler)
    {
        var device = GraphicsDevice;
        device.BlendState = blend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = sampler;
        if (limit is { } r)
        {
            device.RasterizerState = clipped;
            device.ScissorRectangle = r;
        }
        else
        {
            device.RasterizerState = plain;
        }
        effect.Texture = texture;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, firstQuad * 4, quads * 4, Indices, 0, quads * 2);
        }
        DrawCalls++;
    }

    private static short[] MakeIndices()
    {
        var idx = new short[MaxQuadsPerCall * 6];
        for (var q = 0; q < MaxQuadsPerCall; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            idx[i] = v;
            idx[i + 1] = (short)(v + 1);
            idx[i + 2] = (short)(v + 2);
            idx[i + 3] = (short)(v + 1);
            idx[i + 4] = (short)(v + 3);
            idx[i + 5] = (short)(v + 2);
        }
        return idx;
    }

    public void Dispose()
    {
        effect.Dispose();
        plain.Dispose();
        clipped.Dispose();
    }
}
