namespace IndieDream.Platform;

/// <summary>A loaded scene: its root object, camera offset and canvas orientation.</summary>
public sealed class Scene
{
    public Scene(string name)
    {
        Name = name;
        Root = new GameObject(name) { IsTreeRoot = true, Size = new Vec2(1280, 720), Pivot = Vec2.Zero };
    }

    public string Name { get; }
    public GameObject Root { get; }

    /// <summary>Offset of the camera over world-space objects.</summary>
    public Vec2 Camera { get; set; }

    public bool Portrait { get; set; }

    private PhysicsWorld? physics;

    /// <summary>The scene's 2D physics, made when the first body needs it.</summary>
    public PhysicsWorld Physics => physics ??= new PhysicsWorld(this);

    internal PhysicsWorld? PhysicsIfAny => physics;

    /// <summary>Ambient light over world-space objects: 1 is full daylight.</summary>
    public Rgba Ambient { get; set; } = Rgba.White;

    public Rgba Background { get; set; } = Rgba.Hex("#2B2622");
}
