namespace IndieDream.Platform;

/// <summary>
/// A shape that takes part in the scene's physics: a circle or a box around the object's pivot, in canvas
/// units at the object's scale. An object with a collider and no <see cref="RigidBody2D"/> is moved by its
/// own position, and still reports contacts (a brick that drifts); the body lives while the object is shown.
/// </summary>
public sealed class Collider2D : Component
{
    public ColliderShape Shape = ColliderShape.Box;
    /// <summary>A circle's radius in canvas units before the object's scale; 0 takes half the object's width.</summary>
    public float Radius;
    /// <summary>A box's size in canvas units before the object's scale; zero takes the object's size.</summary>
    public Vec2 Size;
    /// <summary>How much of its speed a body keeps off this shape: 1 bounces for ever.</summary>
    public float Restitution;
    public float Friction;
    public float Density = 1;
    /// <summary>Shapes with the same group (not 0) pass through each other: a swarm of balls that never jostle.</summary>
    public short PassThroughGroup;


    protected internal override void OnShow() => PhysicsWorld.Of(GameObject)?.Attach(this);

    protected internal override void OnHide() => PhysicsWorld.Of(GameObject)?.Detach(this);

    protected internal override void OnRemoval() => PhysicsWorld.Of(GameObject)?.Detach(this);
}
