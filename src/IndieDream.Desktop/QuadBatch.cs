using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IndieDream.Desktop;

/// <summary>
/// Collects textured quads with a colour at each corner and draws them in as few calls as the texture
/// changes allow. Corner colours give vertical gradients for free, and FontStashSharp hands its glyph
/// quads here too, so text and shapes that share one texture go out in one call.
/// </summary>
public sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxQuads = 4096;
    private static readonly short[] Indices = MakeIndices();

    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly BasicEffect effect;
    private readonly RasterizerState plain = new() { CullMode = CullMode.None };
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Texture2D? texture;
    private int quads;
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

    public void Begin(int width, int height)
    {
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, -1);
        DrawCalls = 0;
        clip = null;
    }

    public void End()
    {
        Flush();
        clip = null;
    }

    /// <summary>Limits drawing to a rectangle of the render target (null: no limit).</summary>
    public void SetClip(Rectangle? rect)
    {
        if (rect == clip) return;
        Flush();
        clip = rect;
    }

    public void DrawQuad(Texture2D tex, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        if (Discard) return;
        if (!ReferenceEquals(tex, texture) || quads == MaxQuads) Flush();
        texture = tex;
        var i = quads++ * 4;
        vertices[i] = topLeft;
        vertices[i + 1] = topRight;
        vertices[i + 2] = bottomLeft;
        vertices[i + 3] = bottomRight;
    }

    /// <summary>A quad given by its four corners, the texture area in texture coordinates and a colour for its top and bottom edges.</summary>
    public void Quad(Texture2D tex, Vector2 tl, Vector2 tr, Vector2 bl, Vector2 br, Vector2 uv0, Vector2 uv1, Color top, Color bottom)
    {
        if (Discard) return;
        if (!ReferenceEquals(tex, texture) || quads == MaxQuads) Flush();
        texture = tex;
        var i = quads++ * 4;
        vertices[i] = new VertexPositionColorTexture(new Vector3(tl, 0), top, uv0);
        vertices[i + 1] = new VertexPositionColorTexture(new Vector3(tr, 0), top, new Vector2(uv1.X, uv0.Y));
        vertices[i + 2] = new VertexPositionColorTexture(new Vector3(bl, 0), bottom, new Vector2(uv0.X, uv1.Y));
        vertices[i + 3] = new VertexPositionColorTexture(new Vector3(br, 0), bottom, uv1);
    }

    public void Flush()
    {
        if (quads == 0 || texture == null) return;
        var device = GraphicsDevice;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        if (clip is { } r)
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
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, Indices, 0, quads * 2);
        }
        DrawCalls++;
        quads = 0;
    }

    private static short[] MakeIndices()
    {
        var idx = new short[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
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
