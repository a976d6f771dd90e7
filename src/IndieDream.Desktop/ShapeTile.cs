using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IndieDream.Desktop;

/// <summary>
/// A rounded square of side 2Q+1 in a texture: corners Q wide, one straight middle row and column to stretch.
/// </summary>
public readonly record struct ShapeTile(Texture2D Texture, Rectangle Area, int Quadrant, bool Hollow)
{
    /// <summary>Texture coordinate of texel edge <paramref name="x"/>, <paramref name="y"/> of the tile.</summary>
    public Vector2 Uv(float x, float y) => new((Area.X + x) / Texture.Width, (Area.Y + y) / Texture.Height);
}
