/*
 * Runs the physics world through the engine, frame by frame, on a portrait scene without gravity.
 * Portrait supplies the fixture and its world, Ball and Box put objects in by screen pixels, and a
 * PhysicsProbe added to an object records the hooks it receives. Tests then compare world
 * positions, velocities, contacts and body counts. Sizes and places are in pixels while velocities
 * are in world units, so distances need converting at 40 pixels to the unit.
 */
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.EngineLayer;

public class PhysicsTests
{
    private static (EngineFixture F, PhysicsWorld World) Portrait()
    {
        var f = new EngineFixture();
        f.Engine.ActiveScene!.Portrait = true;
        var world = f.Engine.ActiveScene.Physics;
        // Without gravity a velocity set by a test holds until a force or a contact changes it,
        // which the exact positions below rely on.
        world.Gravity = Vec2.Zero;
        return (f, world);
    }

    private static GameObject Ball(GameObject parent, string name, Vec2 screen, float diameter = 20, bool gravity = false, float bounce = 1)
    {
        var o = new GameObject(name) { Position = screen, Size = new Vec2(diameter, diameter) };
        o.Add(new Collider2D { Shape = ColliderShape.Circle, Restitution = bounce });
        o.Add(new RigidBody2D { UseGravity = gravity });
        parent.AddChild(o);
        return o;
    }

    /// <summary>
    /// The box gets a collider and no RigidBody2D, yet it still counts in BodyCount: one ball and
    /// one box make 2.
    /// </summary>
    private static GameObject Box(GameObject parent, string name, Vec2 screen, Vec2 size)
    {
        var o = new GameObject(name) { Position = screen, Size = size };
        o.Add(new Collider2D { Restitution = 1 });
        parent.AddChild(o);
        return o;
    }

    [Fact]
    public void Screen_viewport_and_world_points_agree_on_a_portrait_screen()
    {
        var (_, world) = Portrait();
        Assert.Equal(Vec2.Zero, world.ScreenToWorld(new Vec2(360, 640)));
        // The corners lie 9 and 16 units from the centre at pixel (360, 640), so one unit is 40
        // pixels. World y grows upwards while screen y grows downwards: pixel (100, 200) is world
        // (-6.5, 11).
        Assert.Equal(new Vec2(-9, -16), world.ViewportToWorld(Vec2.Zero));
        Assert.Equal(new Vec2(9, 16), world.ViewportToWorld(Vec2.One));
        Assert.Equal(new Vec2(100, 200), world.WorldToScreen(world.ScreenToWorld(new Vec2(100, 200))));
    }

    [Fact]
    public void A_body_moves_by_the_fixed_step_whatever_the_frames_and_a_force_acts_for_one_step()
    {
        var (f, world) = Portrait();
        var ball = Ball(f.Root, "Ball", new Vec2(360, 640));
        ball.Require<RigidBody2D>().Velocity = new Vec2(3, 0);
        // Sixty frames at 3 units a second move the ball 3 units in 60 steps, so a fixture frame
        // is one step of a sixtieth of a second.
        f.Frame(60);
        Assert.Equal(3f, world.PositionOf(ball).X, 2);
        Assert.Equal(60, world.Steps);

        // Half as many frames of twice the time take the same steps.
        for (var i = 0; i < 30; i++) f.Engine.Tick(1f / 30f);
        Assert.Equal(120, world.Steps);
        Assert.Equal(6f, world.PositionOf(ball).X, 2);

        var rigid = ball.Require<RigidBody2D>();
        rigid.Velocity = Vec2.Zero;
        var before = world.PositionOf(ball);
        rigid.AddForce(new Vec2(0, 600));
        f.Frame(1);
        // Read after the single frame in which the force acts. Ten more frames must leave it
        // unchanged, since a force that lingered would keep raising it.
        var v = rigid.Velocity.Y;
        Assert.True(v > 0);
        f.Frame(10);
        Assert.Equal(v, rigid.Velocity.Y, 3);
        Assert.True(world.PositionOf(ball).Y > before.Y);
    }

    [Fact]
    public void A_bounce_is_one_contact_for_each_side_and_the_ball_comes_back()
    {
        var (f, world) = Portrait();
        var brick = Box(f.Root, "Brick", new Vec2(560, 640), new Vec2(40, 200));
        var brickProbe = brick.Add(new PhysicsProbe());
        var ball = Ball(f.Root, "Ball", new Vec2(360, 640));
        var ballProbe = ball.Add(new PhysicsProbe());
        ball.Require<RigidBody2D>().Velocity = new Vec2(10, 0);
        // The brick's near face is at 4.5 units and the ball's radius is 0.25, so they meet after
        // 4.25 units, about 26 frames in. The rest of the 90 frames would expose a contact
        // reported twice.
        f.Frame(90);
        Assert.Equal(new[] { "Ball" }, brickProbe.Contacts);
        Assert.Equal(new[] { "Brick" }, ballProbe.Contacts);
        Assert.True(ball.Require<RigidBody2D>().Velocity.X < -9, $"came back at {ball.Require<RigidBody2D>().Velocity}");
        Assert.Equal(2, world.BodyCount);
    }

    [Fact]
    public void An_object_moved_by_hand_carries_its_body_and_a_new_scale_its_shape()
    {
        var (f, _) = Portrait();
        var brick = Box(f.Root, "Brick", new Vec2(100, 100), new Vec2(40, 40));
        var probe = brick.Add(new PhysicsProbe());
        Ball(f.Root, "Ball", new Vec2(360, 640));
        f.Frame(2);
        Assert.Empty(probe.Contacts);
        // Grown to three times its size around a point 70 px from the ball, the brick reaches it.
        brick.Position = new Vec2(430, 640);
        // The move alone would leave a gap of 40 px: 70 less the half width 20 and the radius 10.
        // Tripled, the half width is 60, and 60 plus 10 closes the 70, so the contact proves that
        // the new scale reached the shape.
        brick.Scale = new Vec2(3, 3);
        f.Frame(2);
        Assert.Equal(new[] { "Ball" }, probe.Contacts);
    }

    [Fact]
    public void Hooks_may_remove_and_add_bodies_and_the_world_changes_after_the_step()
    {
        var (f, world) = Portrait();
        var brick = Box(f.Root, "Brick", new Vec2(420, 640), new Vec2(40, 200));
        var probe = brick.Add(new PhysicsProbe());
        // The hook destroys both parties of the contact, its own object included, and adds a new
        // body while contacts are still being reported.
        probe.OnTouch = other =>
        {
            Objects.Destroy(other);
            Objects.Destroy(brick);
            Ball(f.Root, "Spark", new Vec2(100, 100));
        };
        var ball = Ball(f.Root, "Ball", new Vec2(360, 640));
        ball.Require<RigidBody2D>().Velocity = new Vec2(10, 0);
        f.Frame(30);
        Assert.Single(probe.Contacts);
        // Ball and brick are gone and the spark is in, so exactly one body remains.
        Assert.Equal(1, world.BodyCount);
        Assert.NotNull(f.Root.Find("Spark"));
    }

    [Fact]
    public void Leaving_the_screen_is_heard_once_and_only_after_having_been_on_it()
    {
        var (f, _) = Portrait();
        var ball = Ball(f.Root, "Ball", new Vec2(360, 1200));
        var probe = ball.Add(new PhysicsProbe());
        // The ball starts at world y -14, 2 units above the bottom edge at -16, and negative y
        // moves it down, so it is out within a quarter of a second. The rest of the two seconds
        // would show a second report.
        ball.Require<RigidBody2D>().Velocity = new Vec2(0, -10);
        // Starts left of the screen and never moves, so it has no leaving to report.
        var outside = Ball(f.Root, "Outside", new Vec2(-300, 300));
        var outsideProbe = outside.Add(new PhysicsProbe());
        f.Frame(120);
        Assert.Equal(1, probe.Left);
        Assert.Equal(0, outsideProbe.Left);
    }

    [Fact]
    public void Hidden_objects_leave_the_world_and_a_new_scene_starts_with_none()
    {
        var (f, world) = Portrait();
        var ball = Ball(f.Root, "Ball", new Vec2(360, 640));
        Box(f.Root, "Brick", new Vec2(100, 100), new Vec2(40, 40));
        f.Frame(1);
        Assert.Equal(2, world.BodyCount);
        ball.SetActive(false);
        // No frame runs between SetActive and these counts: hiding and showing must change the
        // world at once.
        Assert.Equal(1, world.BodyCount);
        ball.SetActive(true);
        Assert.Equal(2, world.BodyCount);

        f.Engine.LoadScene("B");
        f.Frame(1);
        // The variable still holds the first scene's world, so this checks that the old world was
        // emptied, and the next line that the new one starts empty.
        Assert.Equal(0, world.BodyCount);
        Assert.Equal(0, f.Engine.ActiveScene!.Physics.BodyCount);
    }
}
