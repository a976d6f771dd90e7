using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IndieDream.Desktop;

/// <summary>
/// A software renderer (Mesa's llvmpipe) compiles a shader of its own for each kind of texture it samples, by
/// whether its sides are powers of two, the first time one is drawn; each compile touches some 25 MB of LLVM's
/// code and as much working memory for a moment. The title card draws only the glyph atlas (a square of a power of
/// two), straight into the window; the pictures of the first scene after it (a room 2048 wide, pictures of any
/// size) and the canvas's copy to the window would be compiled for in its first paint, with all of its pictures
/// already loaded. One quad of each kind, drawn off screen before the first scene with pictures loads them, and one
/// copy of a pixel into the window, have those compiles happen while the game holds little; what they touched is
/// given back before the pictures come in. A driver that compiles nothing at draw time just draws four tiny quads.
/// </summary>
public static class ShaderWarmUp
{
    /// <summary>Widths and heights that give each of the kinds: neither side, only the width, only the height a power of two.</summary>
    private static readonly Point[] Kinds = [new(3, 3), new(4, 3), new(3, 4)];

    public static void Run(GraphicsDevice device, QuadBatch batch)
    {
        var textures = Kinds.Select(k => new Texture2D(device, k.X, k.Y, false, SurfaceFormat.Color)).ToArray();
        using var target = new RenderTarget2D(device, 4, 4, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.DiscardContents);
        try
        {
            device.SetRenderTarget(target);
            batch.Begin(4, 4);
            // Drawn as the scene's quads are, whole and inside a scissor (the painter's repaints).
            foreach (var clip in new Rectangle?[] { null, new Rectangle(0, 0, 2, 2) })
            {
                batch.SetClip(clip);
                foreach (var texture in textures)
                {
                    batch.Quad(texture, Vector2.Zero, new Vector2(4, 0), new Vector2(0, 4), new Vector2(4, 4), Vector2.Zero, Vector2.One,
                        Color.White, Color.White);
                }
            }
            batch.End();
            device.SetRenderTarget(null);
            // The canvas's copy (opaque, point-sampled, into the window's own format): the frame after paints the
            // whole window over this pixel.
            batch.Copy(textures[0], new Rectangle(0, 0, 1, 1));
        }
        finally
        {
            foreach (var texture in textures) texture.Dispose();
        }
    }
}
