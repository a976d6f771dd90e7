using IndieDream.Minigames;
using IndieDream.Platform;
using IndieDream.Tests.Actions;
using IndieDream.Tests.Support;

namespace IndieDream.Tests.Arcade;

/// <summary>A machine of the game room opened over a store seeded from a line such as "Money=50 GameRoomAllScore=1200".</summary>
public sealed class ArcadeGame : IDisposable
{
    public ArcadeGame(string seed, string scene)
    {
        Game = new TestGame(seed: store => ActionGame.Seed(store, seed + " IfNewPlayer=1"));
        Game.Open(scene);
    }

    public TestGame Game { get; }
    public Engine Engine => Game.Engine;
    public PhysicsWorld World => Engine.ActiveScene!.Physics;
    public GameObject Root => Engine.ActiveScene!.Root;
    public SmallGame1Controller Bricks => Root.GetComponentInChildren<SmallGame1Controller>()!;
    public SmallGame2Controller Balls => Root.GetComponentInChildren<SmallGame2Controller>()!;
    public GameObject Pieces => Root.Find("Pieces")!;

    public int Count(string name) => Root.Descendants().Count(o => o.Name == name && !o.Destroyed);

    public List<GameObject> All(string name) => Root.Descendants().Where(o => o.Name == name && !o.Destroyed).ToList();

    /// <summary>A brick of the kind <paramref name="template"/> made now; after its first frame, set to <paramref name="number"/>.</summary>
    public TheBrick Brick(GameObject template, int? number = null, Vec2? at = null, float rotation = 0, float scale = 1)
    {
        var brick = Objects.Instantiate(template, Pieces).Require<TheBrick>();
        Game.Frames(1);
        if (number is { } n) brick.life = brick.maxLife = n;
        brick.randomSpeed = Vec2.Zero;
        if (at is { } p)
        {
            World.Place(brick.GameObject, p);
            brick.GameObject.Rotation = rotation;
            brick.GameObject.Scale = new Vec2(scale, scale);
        }
        return brick;
    }

    /// <summary>A tap at a screen point, as the player's pointer makes it.</summary>
    public void Tap(Vec2 at) => Game.ClickAt(at);

    public string Text(string name) => Root.FindDeep(name)!.GetComponent<Label>()!.Text;

    public void Dispose() => Game.Dispose();
}
