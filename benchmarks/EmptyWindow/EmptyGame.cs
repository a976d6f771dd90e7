using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;

namespace IndieDream.Benchmarks;

/// <summary>
/// A window that only clears itself: the same size and frame pacing as the game, nothing else,
/// so the benchmark can tell how much of the game's start-up is ours and how much is MonoGame's.
/// </summary>
internal sealed class EmptyGame : Game
{
    private readonly int frames;
    private int drawn;

    public EmptyGame(int frames)
    {
        this.frames = frames;
        // The manager registers itself with the game; nothing else needs to hold it.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        Window.Title = "empty window";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(0x2B, 0x26, 0x22));
        base.Draw(gameTime);
        drawn++;
        if (drawn == 1)
        {
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame drawn after {sinceStart.TotalMilliseconds:0} ms"));
        }
        if (drawn >= frames) Exit();
    }
}
