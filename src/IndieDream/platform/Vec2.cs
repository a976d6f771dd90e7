/*
 * Holds an immutable pair of floats compared by value, so arithmetic returns new vectors and
 * equality needs both coordinates to match.
 */
namespace IndieDream.Platform;

/// <summary>A 2D vector or point in canvas units (y grows downward).</summary>
public readonly record struct Vec2(float X, float Y)
{
    public static readonly Vec2 Zero = new(0, 0);
    public static readonly Vec2 One = new(1, 1);
    public static readonly Vec2 Half = new(0.5f, 0.5f);

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);
    /// <summary>
    /// Multiplies axis by axis, not as a dot product: (2, 3) * (4, 5) gives (8, 15).
    /// </summary>
    public static Vec2 operator *(Vec2 a, Vec2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vec2 operator *(Vec2 a, float s) => new(a.X * s, a.Y * s);
    /// <summary>
    /// Dividing by zero gives infinity or NaN components instead of throwing.
    /// </summary>
    public static Vec2 operator /(Vec2 a, float s) => new(a.X / s, a.Y / s);

    public float Length => MathF.Sqrt(X * X + Y * Y);

    public override string ToString() => $"({X}, {Y})";
}
