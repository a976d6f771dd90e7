namespace IndieDream.Platform;

/// <summary>
/// The body of an object in the scene's physics, on an object that has one or more <see cref="Collider2D"/>s.
/// Velocities and forces are in world units a second (y up); see <see cref="PhysicsWorld"/>.
/// </summary>
public sealed class RigidBody2D : Component
{
    public BodyKind Kind = BodyKind.Dynamic;
    public bool UseGravity = true;
    /// <summary>Continuous collision for a fast body, so it never tunnels through a thin wall.</summary>
    public bool Bullet;
    public bool FixedRotation = true;
    public float LinearDamping;

    private Vec2 velocity;
    private Vec2 force;

    // Found in the world, not held: a copy of a live object must never share its body.
    private PhysicsBody? Body => PhysicsWorld.Of(GameObject)?.BodyOf(this);

    /// <summary>The body's velocity in world units a second.</summary>
    public Vec2 Velocity
    {
        get => Body?.Velocity ?? velocity;
        set
        {
            velocity = value;
            Body?.SetVelocity(value);
        }
    }

    /// <summary>A force acting through the next physics step only (it is cleared after it).</summary>
    public void AddForce(Vec2 f)
    {
        if (Body != null) Body.AddForce(f);
        else force += f;
    }

    /// <summary>What was asked of the body before it existed (a velocity or force set as the object was made).</summary>
    internal (Vec2 Velocity, Vec2 Force) TakePending()
    {
        var pending = (velocity, force);
        force = Vec2.Zero;
        return pending;
    }

    protected internal override void OnShow() => PhysicsWorld.Of(GameObject)?.Attach(this);

    protected internal override void OnHide() => PhysicsWorld.Of(GameObject)?.Release(this);

    protected internal override void OnRemoval() => PhysicsWorld.Of(GameObject)?.Release(this);
}
