using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace IndieDream.Platform;

/// <summary>
/// The 2D physics of a scene: bodies, shapes, contacts and the screen's edges. The world has its own units
/// (<see cref="PixelsPerUnit"/> screen units each, y pointing up, 0 at <see cref="Origin"/>), because the
/// solver is tuned for objects a unit or so across: bounces below a unit a second are damped away and no
/// body may move more than two units in one step. It steps at a fixed <see cref="Step"/> whatever the frame
/// rate. Contacts are found in one pass after each step against the pairs touching after the step before,
/// and their hooks run then, when the world may be changed again; an object that leaves the screen after
/// having been on it hears of it once.
/// </summary>
public sealed class PhysicsWorld
{
    public const float Step = 1f / 60f;
    /// <summary>A frame that took long catches up at most this many steps, so a stall never snowballs.</summary>
    public const int MostStepsAFrame = 5;

    private readonly Scene scene;
    private readonly World world;
    private readonly Dictionary<GameObject, PhysicsBody> bodies = new(ReferenceEqualityComparer.Instance);
    private readonly List<PhysicsBody> order = new();
    private HashSet<(long, long)> touching = new();
    private HashSet<(long, long)> touchingNow = new();
    private readonly List<(PhysicsBody A, PhysicsBody B)> begun = new();
    private readonly List<Action> afterStep = new();
    private readonly List<Component> hearing = new();
    private PhysicsBody[] snapshot = Array.Empty<PhysicsBody>();
    private bool snapshotStale = true;
    private float owed;

    internal PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        world = new World(new AetherVector(0, -9.8f));
        OnOneThread(world);
    }

    /// <summary>Screen units in one world unit.</summary>
    public float PixelsPerUnit { get; set; } = 40;

    /// <summary>The screen point of the world's origin; the middle of the screen unless set.</summary>
    public Vec2? Origin { get; set; }

    /// <summary>Gravity in world units a second squared (y up).</summary>
    public Vec2 Gravity
    {
        get => FromAether(world.Gravity);
        set => world.Gravity = ToAether(value);
    }

    /// <summary>Bodies in the world now.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>A paused world takes no steps: bodies hold still where they are, with their speed kept.</summary>
    public bool Paused { get; set; }

    /// <summary>Steps taken since the scene began.</summary>
    public long Steps { get; private set; }

    public Vec2 ScreenSize => scene.Portrait ? new Vec2(720, 1280) : new Vec2(1280, 720);

    private Vec2 OriginPoint => Origin ?? ScreenSize / 2;

    /// <summary>A point of the screen (canvas units, y down) in world units.</summary>
    public Vec2 ScreenToWorld(Vec2 screen)
    {
        var o = OriginPoint;
        return new Vec2((screen.X - o.X) / PixelsPerUnit, (o.Y - screen.Y) / PixelsPerUnit);
    }

    public Vec2 WorldToScreen(Vec2 point)
    {
        var o = OriginPoint;
        return new Vec2(o.X + point.X * PixelsPerUnit, o.Y - point.Y * PixelsPerUnit);
    }

    /// <summary>A viewport point (0 to 1 across the screen, 0, 0 at the bottom left) in world units.</summary>
    public Vec2 ViewportToWorld(Vec2 viewport)
    {
        var size = ScreenSize;
        return ScreenToWorld(new Vec2(viewport.X * size.X, (1 - viewport.Y) * size.Y));
    }

    /// <summary>Where an object stands in the world: its pivot.</summary>
    public Vec2 PositionOf(GameObject obj) => ScreenToWorld(ScreenPivot(obj));

    /// <summary>Puts an object's pivot at a world point (its body goes with it at the next step).</summary>
    public void Place(GameObject obj, Vec2 point) => SetScreenPivot(obj, WorldToScreen(point));

    /// <summary>The world of the scene <paramref name="obj"/> lives in; none for kept-alive objects or a scene not running.</summary>
    internal static PhysicsWorld? Of(GameObject obj)
    {
        var scene = Engine.CurrentOrNull?.ActiveScene;
        return scene != null && ReferenceEquals(obj.Root, scene.Root) ? scene.Physics : null;
    }

    internal void Attach(Collider2D c)
    {
        var body = BodyOf(c.GameObject);
        body.AddShape(c, PixelsPerUnit);
    }

    internal void Attach(RigidBody2D r)
    {
        var body = BodyOf(r.GameObject);
        body.Rigid = r;
        body.ApplyKind();
        var (v, f) = r.TakePending();
        body.SetVelocity(v);
        if (f != Vec2.Zero) body.AddForce(f);
    }

    /// <summary>The body of <paramref name="r"/>'s object while <paramref name="r"/> drives it.</summary>
    internal PhysicsBody? BodyOf(RigidBody2D r) =>
        bodies.TryGetValue(r.GameObject, out var body) && ReferenceEquals(body.Rigid, r) && !body.Removed ? body : null;

    internal void Detach(Collider2D c) => Later(() =>
    {
        if (!bodies.TryGetValue(c.GameObject, out var body)) return;
        body.RemoveShape(c);
        if (body.ShapeCount == 0) RemoveBody(body);
    });

    internal void Release(RigidBody2D r) => Later(() =>
    {
        if (BodyOf(r) is not { } body) return;
        body.Rigid = null;
        if (body.ShapeCount == 0) RemoveBody(body);
        else body.ApplyKind();
    });

    private PhysicsBody BodyOf(GameObject obj)
    {
        if (bodies.TryGetValue(obj, out var found)) return found;
        var screen = ScreenPivot(obj);
        var aether = world.CreateBody(ToAether(ScreenToWorld(screen)), -obj.Rotation * MathF.PI / 180f, BodyType.Kinematic);
        var body = new PhysicsBody(this, obj, aether) { LastScreen = screen, LastRotation = obj.Rotation };
        body.Rigid = obj.GetComponent<RigidBody2D>() is { } r && Engine.Current.Lifecycle.IsShowing(r) ? r : null;
        body.ApplyKind();
        bodies[obj] = body;
        order.Add(body);
        snapshotStale = true;
        return body;
    }

    private void RemoveBody(PhysicsBody body)
    {
        if (body.Removed) return;
        body.Removed = true;
        body.ForgetShapes();
        world.Remove(body.Body);
        bodies.Remove(body.Object);
        order.Remove(body);
        snapshotStale = true;
    }

    // The solver's world cannot change while it steps: what is asked then waits for the step to end.
    private void Later(Action change)
    {
        if (world.IsLocked) afterStep.Add(change);
        else change();
    }

    private PhysicsBody[] Bodies()
    {
        if (snapshotStale)
        {
            snapshot = order.ToArray();
            snapshotStale = false;
        }
        return snapshot;
    }

    /// <summary>Runs the steps a frame of <paramref name="dt"/> seconds owes the physics.</summary>
    internal void Advance(float dt)
    {
        if (Paused) return;
        owed += dt;
        var steps = 0;
        // A hair under a step counts: sixty frames of 1/60 s are sixty steps, never fifty-nine.
        while (owed >= Step - 1e-5f && steps < MostStepsAFrame)
        {
            owed -= Step;
            steps++;
            StepOnce();
        }
        if (steps == MostStepsAFrame) owed = 0;
    }

    private void StepOnce()
    {
        var all = Bodies();
        foreach (var b in all)
        {
            if (!b.Removed) SyncIn(b);
        }
        world.Step(Step);
        Steps++;
        foreach (var change in afterStep.ToArray()) change();
        afterStep.Clear();
        foreach (var b in all)
        {
            if (!b.Removed && !b.FollowsObject) SyncOut(b);
        }
        FindContacts();
        foreach (var (a, b) in begun)
        {
            Tell(a, b);
            Tell(b, a);
        }
        begun.Clear();
        foreach (var b in Bodies()) WatchView(b);
    }

    // The game's own moves reach the body: every move of an object its body follows, and a dynamic body set
    // somewhere new by hand.
    private void SyncIn(PhysicsBody b)
    {
        var obj = b.Object;
        if (obj.WorldScale != b.ShapesScale) b.Reshape(PixelsPerUnit);
        var screen = ScreenPivot(obj);
        if (screen == b.LastScreen && obj.Rotation == b.LastRotation) return;
        b.Body.SetTransform(ToAether(ScreenToWorld(screen)), -obj.Rotation * MathF.PI / 180f);
        b.LastScreen = screen;
        b.LastRotation = obj.Rotation;
    }

    private void SyncOut(PhysicsBody b)
    {
        var screen = WorldToScreen(FromAether(b.Body.Position));
        SetScreenPivot(b.Object, screen);
        b.LastScreen = ScreenPivot(b.Object);
        if (!b.Body.FixedRotation)
        {
            b.Object.Rotation = -b.Body.Rotation * 180f / MathF.PI;
            b.LastRotation = b.Object.Rotation;
        }
    }

    private void FindContacts()
    {
        touchingNow.Clear();
        foreach (var c in world.ContactList)
        {
            if (!c.Enabled || !c.IsTouching) continue;
            if (c.FixtureA?.Body?.Tag is not PhysicsBody a || c.FixtureB?.Body?.Tag is not PhysicsBody b || ReferenceEquals(a, b)) continue;
            var key = a.Serial < b.Serial ? (a.Serial, b.Serial) : (b.Serial, a.Serial);
            if (touchingNow.Add(key) && !touching.Contains(key)) begun.Add((a, b));
        }
        (touching, touchingNow) = (touchingNow, touching);
    }

    // Both sides hear a contact, even when the first to hear it went away because of it (a ball on its last bounce
    // still strikes the brick).
    private void Tell(PhysicsBody self, PhysicsBody other)
    {
        if (self.Removed) return;
        var obj = self.Object;
        hearing.Clear();
        hearing.AddRange(obj.Components);
        foreach (var c in hearing)
        {
            if (Hears(obj, c)) c.OnContact(other.Object);
        }
    }

    // The components are gathered into a list kept for the purpose (hundreds of contacts a frame make no garbage);
    // each is asked as its turn comes, as a hook before it may have hidden the object.
    private static bool Hears(GameObject obj, Component c) => obj.IsShown && !c.Removed && Engine.Current.Lifecycle.IsShowing(c);

    private void WatchView(PhysicsBody b)
    {
        if (b.Removed) return;
        var obj0 = b.Object;
        var size = obj0.Size * obj0.WorldScale;
        var tl = obj0.WorldTopLeftRaw;
        if (size.X < 0) { tl = new Vec2(tl.X + size.X, tl.Y); size = new Vec2(-size.X, size.Y); }
        if (size.Y < 0) { tl = new Vec2(tl.X, tl.Y + size.Y); size = new Vec2(size.X, -size.Y); }
        var screen = ScreenSize;
        var inView = tl.X < screen.X && tl.Y < screen.Y && tl.X + size.X > 0 && tl.Y + size.Y > 0;
        var left = b.InView && !inView && b.SeenInView;
        b.InView = inView;
        if (inView) b.SeenInView = true;
        if (!left) return;
        var obj = b.Object;
        hearing.Clear();
        hearing.AddRange(obj.Components);
        foreach (var c in hearing)
        {
            if (Hears(obj, c)) c.OnLeaveView();
        }
    }

    // The physics goes by where objects stand, not by where a shaking camera draws them.
    private static Vec2 ScreenPivot(GameObject obj) => obj.WorldPivotRaw;

    private static void SetScreenPivot(GameObject obj, Vec2 raw)
    {
        if (obj.Parent is not { } parent)
        {
            obj.Position = raw;
            return;
        }
        var s = parent.WorldScale;
        var d = raw - parent.WorldTopLeftRaw;
        obj.Position = new Vec2(s.X == 0 ? 0 : d.X / s.X, s.Y == 0 ? 0 : d.Y / s.Y);
    }

    /// <summary>The solver would split a crowded step over worker threads; the game's frame runs on one thread only.</summary>
    private static void OnOneThread(World world)
    {
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
    }

    internal static AetherVector ToAether(Vec2 v) => new(v.X, v.Y);

    internal static Vec2 FromAether(AetherVector v) => new(v.X, v.Y);
}
