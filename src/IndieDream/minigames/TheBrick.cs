using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Minigames;

/// <summary>
/// A numbered brick: made at a random place, turned and sized at random, with a number that grows with the
/// time played. It drifts; every ball that hits it takes the ball level off its number; at 0 it breaks and
/// scores its starting number; drifting off the screen alive costs a life.
/// </summary>
public sealed class TheBrick : Component
{
    private const float FlashTime = 0.12f;

    public Label? Life;
    public int life;
    public int maxLife;
    public bool ifTranslate = true;
    /// <summary>The drift each frame along the brick's own turned axes, in world units.</summary>
    public Vec2 randomSpeed;
    public List<Rgba> colors = new()
    {
        Term(240, 240, 240), Term(229, 118, 118), Term(128, 145, 229), Term(122, 184, 113), Term(17, 17, 17), Term(86, 191, 183),
    };
    /// <summary>The brick's face, which flashes on a hit.</summary>
    public Image? Face;
    public SoundClip? HitClip;
    public SoundClip? BreakClip;
    /// <summary>What flies apart when the brick breaks (a template), if anything.</summary>
    public GameObject? Burst;
    /// <summary>The score the brick brings, rising from where it broke (a template with a label).</summary>
    public GameObject? ScorePop;

    private Rgba color;
    private float flash;

    /// <summary>The brick of an object, also while it is being removed (when it no longer answers to a search).</summary>
    public static TheBrick? Of(GameObject obj) => obj.Components.OfType<TheBrick>().FirstOrDefault();

    private static Rgba Term(int r, int g, int b) => ColorFormula.Term255(r, g, b, 255);

    protected internal override void OnFirstFrame()
    {
        SmallGame1Controller.AllBricks.Add(this);
        var t = (int)SmallGame1Controller.TimeForThisGame;
        var lo = t > 9 ? t / 10 : 1;
        var hi = t < 1000 ? t : 1000;
        // Past 10,000 seconds the range closes; the number then keeps growing with its low end.
        life = maxLife = hi > lo ? GameRandom.Range(lo, hi) : lo;
        ShowLife();
        var world = SceneManager.Active!.Physics;
        var x = GameRandom.Range(-8, 9);
        var y = GameRandom.Range(-12, 13);
        world.Place(GameObject, new Vec2(x, y));
        GameObject.Rotation = GameRandom.Range(0, 361);
        var s = 0.005f + 0.025f * GameRandom.Value();
        var u = -1 + 2 * GameRandom.Value();
        var v = -1 + 2 * GameRandom.Value();
        randomSpeed = new Vec2(s * u, s * v);
        color = colors[GameRandom.Range(0, colors.Count)];
        if (Face != null) Face.Color = color;
        if (Life != null) Life.Color = Luma(color) > 0.6f ? Rgba.Hex("#2B2236") : Rgba.White;
        var k = 1 + 2 * GameRandom.Value();
        GameObject.Scale = new Vec2(k, k);
    }

    private static float Luma(Rgba c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    protected internal override void OnFrame()
    {
        if (ArcadePause.Paused) return;
        if (flash > 0)
        {
            flash = MathF.Max(0, flash - GameTime.Delta);
            if (Face != null) Face.Color = Rgba.Lerp(color, Rgba.White, flash / FlashTime);
        }
        if (!ifTranslate) return;
        // A fixed step a frame along the brick's own axes; the screen's y points down, the world's up.
        var a = -GameObject.Rotation * MathF.PI / 180f;
        var dx = randomSpeed.X * MathF.Cos(a) - randomSpeed.Y * MathF.Sin(a);
        var dy = randomSpeed.X * MathF.Sin(a) + randomSpeed.Y * MathF.Cos(a);
        var ppu = SceneManager.Active!.Physics.PixelsPerUnit;
        GameObject.Position += new Vec2(dx * ppu, -dy * ppu);
    }

    protected internal override void OnContact(GameObject other)
    {
        if (other.GetComponent<SpawnBall>() == null) return;
        Hit();
    }

    /// <summary>A ball's hit: the ball level off the number; at 0 or below the brick breaks.</summary>
    public void Hit()
    {
        life -= SmallGame1Controller.SpawnBallLevel;
        flash = FlashTime;
        if (life <= 0)
        {
            AudioControll.PlayAudioWithClip(GameObject, BreakClip);
            Objects.Destroy(GameObject);
        }
        else
        {
            AudioControll.PlayAudioWithClip(GameObject, HitClip);
        }
        ShowLife();
    }

    protected internal override void OnLeaveView()
    {
        if (life > 0 && SmallGame1Controller.LeftLife > 0) SmallGame1Controller.LeftLife--;
        Objects.Destroy(GameObject);
    }

    protected internal override void OnRemoval()
    {
        SmallGame1Controller.AllBricks.Remove(this);
        if (SceneManager.Unloading || life > 0) return;
        SmallGame1Controller.CountDestroyed(maxLife);
        if (Burst != null && GameObject.Parent is { Destroyed: false } parent)
        {
            var burst = Objects.Instantiate(Burst, parent);
            burst.Position = GameObject.Position;
            if (burst.GetComponent<Image>() is { } image) image.Color = color;
        }
        if (ScorePop != null && GameObject.Parent is { Destroyed: false } under)
        {
            var pop = Objects.Instantiate(ScorePop, under);
            pop.Position = GameObject.Position;
            if (pop.GetComponent<Label>() is { } label) label.Text = "+" + maxLife;
        }
    }

    private void ShowLife()
    {
        if (Life != null) Life.Text = Math.Max(life, 0).ToString();
    }
}
