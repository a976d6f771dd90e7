using System.Diagnostics;
using IndieDream.Minigames;
using IndieDream.Platform;
using IndieDream.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace IndieDream.Bench;

/// <summary>
/// The brick breaker at its busiest: 500 balls bouncing among 100 bricks, the real scene ticked headless
/// frame by frame (physics, contacts, the leaving of the screen, every hook), against a bare Aether world
/// holding the same bodies stepped the same way. The two take turns, so the machine's moods fall on both.
/// </summary>
internal static class ArcadeBenchmark
{
    private const int Balls = 500;
    private const int Bricks = 100;
    private const int WarmUpFrames = 120;
    private const int TimedFrames = 1200;
    private const int Rounds = 3;
    private const int BallsAFrame = 5;

    public static IEnumerable<Figure> Run()
    {
        var ours = new List<double>();
        var bare = new List<double>();
        // One round of each unmeasured first: the physics engine's code is made ready by whichever runs it first, and
        // the just-in-time compiler's second pass over the hot code lands in it, not in the figures.
        Ours();
        Bare();
        for (var round = 0; round < Rounds; round++)
        {
            ours.AddRange(Ours());
            bare.AddRange(Bare());
        }
        var median = Stats.Median(ours);
        var worst = ours.Max();
        var bareMedian = Stats.Median(bare);
        var ratio = median / bareMedian;
        var name = $"brick breaker, {Balls} balls and {Bricks} bricks";
        yield return new Figure($"{name} (median frame)", $"{median:0.000} ms", $"bare Aether {bareMedian:0.000} ms", "< 4 ms", median < 4);
        yield return new Figure($"{name} (worst frame)", $"{worst:0.000} ms", $"bare Aether worst {bare.Max():0.000} ms", "< 4 ms", worst < 4);
        yield return new Figure($"{name} (our cost over Aether)", $"{ratio:0.00} x", $"{Rounds} rounds of {TimedFrames:N0} frames after one unmeasured, young garbage between frames", "<= 1.2 x", ratio <= 1.2);
    }

    /// <summary>
    /// The window collects the frames' young garbage between frames, every 2 MB (Aether leaves some 30 KB a step
    /// of its own here); both worlds are measured that way, so a collection falls between frames as in play.
    /// </summary>
    private sealed class YoungGarbage
    {
        private const long Budget = 2 * 1024 * 1024;
        private long since = GC.GetTotalAllocatedBytes();

        public void BetweenFrames()
        {
            if (GC.GetTotalAllocatedBytes() - since < Budget) return;
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            since = GC.GetTotalAllocatedBytes();
        }
    }

    private static IEnumerable<double> Ours()
    {
        var young = new YoungGarbage();
        var engine = new Engine(new MemoryPrefStore(), new SystemRandomSource(7), log: new ConsoleLogSink(console: false));
        SceneCatalog.Register(engine);
        engine.Store.SetInt("Money", 1_000_000);
        engine.LoadSceneNow(Arcade.BrickBreaker.Id);
        engine.Tick(Engine.TargetFrameTime);
        var game = engine.ActiveScene!.Root.GetComponentInChildren<SmallGame1Controller>()!;
        var random = new Random(3);
        for (var i = 0; i < Bricks; i++) Objects.Instantiate(game.TheBrick!, game.Pieces);
        engine.Tick(Engine.TargetFrameTime);
        foreach (var brick in SmallGame1Controller.AllBricks)
        {
            // Bricks that stay: neither drifting off nor worn down, so the field is as full at the end as at the start.
            brick.randomSpeed = Vec2.Zero;
            brick.life = brick.maxLife = int.MaxValue;
        }
        // Balls that never wear out, fired a few a frame as fast taps would, so the field fills and stays full.
        game.MainWhiteBall!.Require<SpawnBall>().life = int.MaxValue;
        game.ifGameOver = true;
        for (var i = 0; i < Balls; i++)
        {
            game.Spawn(new Vec2(random.Next(-8, 9), random.Next(-12, 13)));
            if (i % BallsAFrame == BallsAFrame - 1) engine.Tick(Engine.TargetFrameTime);
        }
        for (var i = 0; i < WarmUpFrames; i++) engine.Tick(Engine.TargetFrameTime);
        var bodies = engine.ActiveScene.Physics.BodyCount;
        if (bodies < Balls + Bricks) throw new InvalidOperationException($"only {bodies} bodies in the field");
        var millis = new double[TimedFrames];
        for (var i = 0; i < TimedFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            engine.Tick(Engine.TargetFrameTime);
            millis[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            young.BetweenFrames();
        }
        return millis;
    }

    /// <summary>The same bodies in a bare world: balls that pass through one another, bricks turned and sized at random, four walls.</summary>
    private static IEnumerable<double> Bare()
    {
        var young = new YoungGarbage();
        const float ppu = 24;
        var world = new World(AetherVector.Zero);
        // One thread, as the game steps its world.
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        var random = new Random(3);
        AetherVector Point(float x, float y) => new(x, y);
        foreach (var (x, y, w, h) in new[] { (-15f, 0f, 1f, 60f), (15f, 0f, 1f, 60f), (0f, 23.5f, 32f, 1f), (0f, -23.5f, 32f, 1f) })
        {
            var wall = world.CreateBody(Point(x, y), 0, BodyType.Kinematic);
            wall.CreateRectangle(w, h, 1, AetherVector.Zero).Restitution = 1;
        }
        for (var i = 0; i < Bricks; i++)
        {
            var k = 1 + 2 * (float)random.NextDouble();
            var brick = world.CreateBody(Point(random.Next(-8, 9), random.Next(-12, 13)), (float)(random.NextDouble() * Math.PI * 2), BodyType.Kinematic);
            brick.CreateRectangle(40 * k / ppu, 40 * k / ppu, 1, AetherVector.Zero).Restitution = 1;
        }
        for (var i = 0; i < Balls; i++)
        {
            if (i % BallsAFrame == 0) world.Step(PhysicsWorld.Step);
            var ball = world.CreateBody(Point(0, -20), 0, BodyType.Dynamic);
            var f = ball.CreateCircle(11 / ppu, 1);
            f.Restitution = 1;
            f.Friction = 0;
            f.CollisionGroup = -1;
            ball.FixedRotation = true;
            ball.SleepingAllowed = false;
            var d = new AetherVector(random.Next(-8, 9), random.Next(-12, 13) + 20);
            d.Normalize();
            ball.LinearVelocity = d * 25;
        }
        for (var i = 0; i < WarmUpFrames; i++) world.Step(PhysicsWorld.Step);
        var millis = new double[TimedFrames];
        for (var i = 0; i < TimedFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Step(PhysicsWorld.Step);
            millis[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            young.BetweenFrames();
        }
        return millis;
    }
}
