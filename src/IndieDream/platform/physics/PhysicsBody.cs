using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace IndieDream.Platform;

/// <summary>One object's body in the physics world: its shapes, and where it last stood on the screen.</summary>
internal sealed class PhysicsBody
{
    private static long nextSerial;
    private readonly Dictionary<Collider2D, Fixture> fixtures = new(ReferenceEqualityComparer.Instance);

    public PhysicsBody(PhysicsWorld world, GameObject obj, Body body)
    {
        World = world;
        Object = obj;
        Body = body;
        body.Tag = this;
        Serial = ++nextSerial;
    }

    public PhysicsWorld World { get; }
    public GameObject Object { get; }
    public Body Body { get; }
    public long Serial { get; }
    public RigidBody2D? Rigid { get; set; }
    public bool Removed { get; set; }

    /// <summary>Where the physics last put the object (screen units), to tell a move of the game's own from one of the body's.</summary>
    public Vec2 LastScreen;
    public float LastRotation;
    /// <summary>The object's scale the shapes were made at: a new scale makes them again.</summary>
    public Vec2 ShapesScale;
    public bool InView;
    public bool SeenInView;

    public int ShapeCount => fixtures.Count;

    /// <summary>Moved by its object: no rigid body, or a kinematic one.</summary>
    public bool FollowsObject => Rigid is not { Kind: BodyKind.Dynamic };

    public Vec2 Velocity => PhysicsWorld.FromAether(Body.LinearVelocity);

    public void SetVelocity(Vec2 v) => Body.LinearVelocity = PhysicsWorld.ToAether(v);

    public void AddForce(Vec2 f) => Body.ApplyForce(PhysicsWorld.ToAether(f));

    public void AddShape(Collider2D c, float pixelsPerUnit)
    {
        RemoveShape(c);
        var scale = Object.WorldScale;
        var sx = MathF.Abs(scale.X);
        var sy = MathF.Abs(scale.Y);
        Fixture f;
        if (c.Shape == ColliderShape.Circle)
        {
            var r = (c.Radius > 0 ? c.Radius : Object.Size.X / 2) * sx / pixelsPerUnit;
            f = Body.CreateCircle(MathF.Max(r, 0.01f), c.Density);
        }
        else
        {
            var size = c.Size.X > 0 && c.Size.Y > 0 ? c.Size : Object.Size;
            f = Body.CreateRectangle(MathF.Max(size.X * sx / pixelsPerUnit, 0.01f), MathF.Max(size.Y * sy / pixelsPerUnit, 0.01f), c.Density,
                AetherVector.Zero);
        }
        f.Restitution = c.Restitution;
        f.Friction = c.Friction;
        if (c.PassThroughGroup != 0) f.CollisionGroup = (short)-Math.Abs(c.PassThroughGroup);
        fixtures[c] = f;
        ShapesScale = scale;
    }

    public void RemoveShape(Collider2D c)
    {
        if (!fixtures.Remove(c, out var f)) return;
        Body.Remove(f);
    }

    /// <summary>Makes every shape again at the object's present scale.</summary>
    public void Reshape(float pixelsPerUnit)
    {
        foreach (var c in fixtures.Keys.ToArray()) AddShape(c, pixelsPerUnit);
    }

    public void ForgetShapes() => fixtures.Clear();

    public void ApplyKind()
    {
        var r = Rigid;
        Body.BodyType = r is { Kind: BodyKind.Dynamic } ? BodyType.Dynamic : BodyType.Kinematic;
        Body.IgnoreGravity = r is not { UseGravity: true };
        Body.IsBullet = r is { Bullet: true };
        Body.FixedRotation = r?.FixedRotation ?? true;
        Body.LinearDamping = r?.LinearDamping ?? 0;
        Body.SleepingAllowed = false;
    }
}
