namespace IndieDream.Platform.Hosting;

/// <summary>
/// A real host without a window: the same scenes and store, a fixed 1/60 s clock and input
/// fed by scripts or tests.
/// </summary>
public sealed class HeadlessHost : IScriptHost
{
    public HeadlessHost(GameApp app) => App = app;

    public GameApp App { get; }
    public Engine Engine => App.Engine;
    public float FrameTime => Engine.TargetFrameTime;

    public bool Screenshot(string file) => false;

    public void Frame() => Engine.Tick(Engine.TargetFrameTime);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    public void Seconds(float seconds) => Frames((int)Math.Ceiling(seconds / Engine.TargetFrameTime));

    /// <summary>Runs the command line's script and frame limit; returns the process exit code.</summary>
    public int Run(ScriptRunner? script, long? frameLimit)
    {
        long frames = 0;
        try
        {
            while (true)
            {
                if (frameLimit is { } limit && frames >= limit) return 0;
                if (script != null)
                {
                    script.BeforeFrame();
                    if (script.QuitRequested) return 0;
                }
                else if (frameLimit == null)
                {
                    // Nothing to drive and no limit: a headless run keeps going until killed.
                }
                if (Engine.QuitRequested) return 0;
                Frame();
                frames++;
            }
        }
        catch (ScriptFailure e)
        {
            Console.Error.WriteLine(e.Message);
            Log.Line("script failed: " + e.Message);
            return 3;
        }
        catch (StoreFailure e)
        {
            // Every frame before this one is in the save; this one is not, and the game cannot go on without it.
            GameApp.Report(e);
            return 2;
        }
    }
}
