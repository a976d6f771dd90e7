using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IndieDream.Desktop;

/// <summary>Recorded quads <see cref="First"/> up to <see cref="End"/>, drawn from one texture inside one clip.</summary>
public readonly record struct QuadRun(Texture2D Texture, Rectangle? Clip, int First, int End);
