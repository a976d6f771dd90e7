using System.Diagnostics;
using System.Runtime;
using IndieDream.Platform;
using IndieDream.Platform.Hosting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using GameTime = Microsoft.Xna.Framework.GameTime;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace IndieDream.Desktop;

/// <summary>
/// The window: feeds the engine the pointer, keys, typed text and a fixed 1/60 s frame, draws the scene
/// onto a canvas of its own resolution and fits that into the window, and serves the automation commands.
/// </summary>
public sealed class DesktopGame : Game, IScriptHost
{
    private static readonly Color Bars = new(0x1E, 0x1A, 0x17);
    /// <summary>An unchanged window is presented again after this many frames, in case the system lost it.</summary>
    private const int RefreshFrames = 30;
    private const long YoungGarbage = 2 * 1024 * 1024;

    private readonly GraphicsDeviceManager graphics;
    private readonly Task<GameApp> starting;
    private readonly Task<ISoundOutput?> sound;
    private readonly GameOptions options;
    private readonly IReadOnlyList<string>? scriptLines;
    private readonly string? assets;
    private readonly List<string> pendingShots = new();
    private readonly Queue<char> typed = new();
    private readonly Queue<Key> pressed = new();
    private readonly HashSet<XnaKeys> held = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    // Asked on a worker while the window opens: the first answer reads the system's process table, which would
    // otherwise fall on the first frame.
    private readonly Task<DateTime> processStart = Task.Run(() => Process.GetCurrentProcess().StartTime);
    private readonly FramePacer pacer = new(Engine.TargetFrameTime);
    private readonly FrameStats? stats;
    private readonly CanvasPainter painter = new() { AlwaysWhole = Environment.GetEnvironmentVariable("INDIEDREAM_PAINT_WHOLE") == "1" };
    // Each screenshot also drawn whole beside it (NAME.whole.png), so a test can hold the two side by side.
    private readonly bool shotsAlsoWhole = Environment.GetEnvironmentVariable("INDIEDREAM_SHOTS_ALSO_WHOLE") == "1";
    // Every frame waits for the art it draws, sized as drawn, as the window once did (INDIEDREAM_ART_WAITS=1: the
    // benchmark's baseline).
    private readonly bool artWaits = Environment.GetEnvironmentVariable("INDIEDREAM_ART_WAITS") == "1";

    private GameApp? app;
    private ScriptRunner? script;
    private RenderTarget2D? canvas;
    private RenderTarget2D? shotCanvas;
    private QuadBatch? batch;
    private ShapeAtlas? shapes;
    private SpriteCache? sprites;
    private TextRenderer? text;
    private SceneRenderer? renderer;
    private TextInputBridge? textInput;
    private Scene? warmedScene;
    private PointerShape cursor = PointerShape.Arrow;
    private (Point Position, bool Down)? lastMouse;
    private Point windowedSize = new(1280, 720);
    private long ticks;
    private long allocatedAtCollection;
    private bool skipPresent;
    private int framesUnpresented;
    private Point presentedSize;
    private bool finishing;
    private bool finalShotWritten;
    private bool drewFrame;
    private bool toggleFullScreen;
    private bool applyingSize;
    private bool coveringScreen;
    private bool tickedSinceDraw;
    private bool collectAfterFirstFrame;
    /// <summary>Frames to go until the shader compiler's pages are given back (0: none due).</summary>
    private int compilerPagesIn;
    private Task givingBack = Task.CompletedTask;
    private bool shadersWarmed;

    /// <param name="starting">The game being booted on a worker; the first frame waits for it.</param>
    /// <param name="sound">The audio device being opened on a worker: null when there is none.</param>
    public DesktopGame(Task<GameApp> starting, Task<ISoundOutput?> sound, GameOptions options, IReadOnlyList<string>? script, string? assets)
    {
        this.starting = starting;
        this.sound = sound;
        this.options = options;
        scriptLines = script;
        this.assets = assets;
        stats = options.FrameStats is { } statsFile ? FrameStats.Open(statsFile) : null;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
            // The scene is flat and drawn in order: a depth buffer would be a window-sized buffer never read.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // Game time advances in whole 1/60 s steps whatever the display does (Xvfb has no vertical sync).
        // In play the steps keep to the clock, a slow frame caught up with several steps before the next draw.
        // A run that takes screenshots (a script, or --screenshot after so many frames) draws every step instead
        // and waits for no clock (the display's vertical sync paces it where there is one), so what a screenshot
        // shows is the game at that line of the script however busy the machine is. A plain run of so many
        // frames keeps the clock: the benchmark measures start-up and the cost at rest with it, as a player's.
        // The clock is kept by the pacer, which sleeps between frames; MonoGame's own fixed step would spin
        // on the clock for the last milliseconds of every frame.
        IsFixedTimeStep = false;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        IsMouseVisible = true;
        Window.Title = AppInfo.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.TextInput += (_, e) => typed.Enqueue(e.Character);
        Window.KeyDown += (_, e) => OnKeyDown(e.Key);
        Window.KeyUp += (_, e) => held.Remove(e.Key);
        Exiting += (_, _) =>
        {
            WriteFinalScreenshot();
            var (whole, part, none) = painter.Frames;
            Log.Line($"canvas painted whole in {whole} frames, in part in {part}, not at all in {none}");
            if (sprites is { Queued: var (later, nearby) }) Log.Line($"art made on the worker at {later} sizes, drawn at a nearby size meanwhile {nearby} times");
            Log.Line($"garbage collected {GC.CollectionCount(0)} times, pauses {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms in all");
        };
    }

    /// <summary>Whether the window came up (failures before it are a missing display).</summary>
    public bool WindowOpened { get; private set; }

    public int ExitCode { get; private set; }

    /// <summary>The font chain, drawing order; set before <see cref="Game.Run()"/>.</summary>
    public IReadOnlyList<FontFace> Fonts { get; set; } = Array.Empty<FontFace>();

    public float FrameTime => Engine.TargetFrameTime;

    private Engine Engine => app!.Engine;

    public bool Screenshot(string file)
    {
        pendingShots.Add(file);
        return true;
    }

    protected override void Initialize()
    {
        WindowOpened = true;
        PlaceWindow(1280, 720);
        app = starting.GetAwaiter().GetResult();
        if (scriptLines != null) script = new ScriptRunner(app.Engine, this, scriptLines);
        textInput = TextInputBridge.Open();
        if (!WindowEvents.Watch()) Log.Line("SDL window events cannot be watched: an unchanged window is presented twice a second");
        // SDL starts with text input on; it should be on only while a field has focus.
        textInput?.Stop();
        Engine.Sound = sound.GetAwaiter().GetResult() ?? NullSoundOutput.Instance;
        Engine.Drawn = true;
        if (Engine.Sound is NullSoundOutput) Log.Line(DesktopSound.Silent);
        base.Initialize();
    }

    protected override void LoadContent()
    {
        batch = new QuadBatch(GraphicsDevice);
        shapes = new ShapeAtlas(GraphicsDevice);
        sprites = new SpriteCache(GraphicsDevice, assets, new ArtCache(ArtCache.DefaultFolder()));
        text = new TextRenderer(Fonts, shapes.Texture, ShapeAtlas.Band);
        renderer = new SceneRenderer(batch, shapes, sprites, text) { ArtAsDrawn = artWaits };
        Log.Line("fonts " + string.Join(", ", Fonts));
        // The graphics device is up, so the driver's shader compiler is loaded: what its start-up touched goes back,
        // on a worker, well before the first frame compiles anything.
        GiveBackCompilerPages();
    }

    /// <summary>A run that takes screenshots: every step is drawn, none is caught up unseen.</summary>
    private bool DrawsEveryStep => scriptLines != null || options.Screenshot != null;

    /// <summary>Game time in seconds (the caret's blink goes by it, so a frame depends on nothing but the steps before it).</summary>
    private double GameSeconds => ticks * (double)Engine.TargetFrameTime;

    protected override void Update(GameTime gameTime)
    {
        if (finishing) return;
        var steps = 1;
        if (DrawsEveryStep)
        {
            // Behind the clock: the step waits for the draw of the one before it, later.
            if (tickedSinceDraw) return;
        }
        else if (tickedSinceDraw && !drewFrame)
        {
            // MonoGame runs one update before its loop and draws nothing after it: the first frame shows that
            // step at once instead of after the next step's deadline.
            return;
        }
        else
        {
            steps = pacer.StepsDue();
            if (steps == 0)
            {
                // Woken before the deadline (an event): the window pumps it and asks again.
                SuppressDraw();
                return;
            }
        }
        stats?.Begin();
        if (toggleFullScreen)
        {
            toggleFullScreen = false;
            ToggleFullScreen();
        }
        var input = FeedPointer() | typed.Count > 0 | pressed.Count > 0;
        while (typed.Count > 0) Engine.Input.Type(typed.Dequeue());
        while (pressed.Count > 0) Engine.Input.Press(pressed.Dequeue());
        if (input) pacer.Woken();
        for (var i = 0; i < steps && !finishing; i++) Step();
        stats?.Updated(steps);
        base.Update(gameTime);
    }

    /// <summary>One step of the game: the script's line, the engine's frame, the pointer shape after it.</summary>
    private void Step()
    {
        if (options.Frames is { } limit && ticks >= limit)
        {
            finishing = true;
            return;
        }
        if (script != null)
        {
            try
            {
                script.BeforeFrame();
            }
            catch (ScriptFailure e)
            {
                Console.Error.WriteLine(e.Message);
                Log.Line("script failed: " + e.Message);
                ExitCode = 3;
                finishing = true;
                return;
            }
            if (script.QuitRequested)
            {
                finishing = true;
                return;
            }
        }
        if (Engine.QuitRequested)
        {
            finishing = true;
            return;
        }
        // A script's F11 does what the key does; the next frame's layout sees the new window.
        if (Engine.Input.Keys.Contains(Key.F11)) toggleFullScreen = true;
        try
        {
            Engine.Tick(Engine.TargetFrameTime);
        }
        catch (StoreFailure e)
        {
            // The frames before this one are in the save; the window closes rather than play on unsaved.
            GameApp.Report(e);
            ExitCode = 2;
            finishing = true;
            return;
        }
        ticks++;
        tickedSinceDraw = true;
        FollowInterface();
        CollectYoungGarbage();
    }

    /// <summary>
    /// Frames make a little garbage each (lists, texts); the runtime would let it pile up to a budget sized for
    /// the processor's cache, megabytes a player's game holds for nothing. Between frames it is collected every
    /// <see cref="YoungGarbage"/> bytes instead: a young collection of a small heap, well under a millisecond.
    /// </summary>
    private void CollectYoungGarbage()
    {
        // Until the first frame is shown the garbage is the start-up's: it is collected whole a frame after it.
        if (!drewFrame) return;
        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated - allocatedAtCollection < YoungGarbage) return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        allocatedAtCollection = GC.GetTotalAllocatedBytes();
    }

    protected override void Draw(GameTime gameTime)
    {
        tickedSinceDraw = false;
        stats?.Begin();
        var device = GraphicsDevice;
        var size = CanvasSize;
        var pp = device.PresentationParameters;
        var view = new CanvasView(size.X, size.Y, pp.BackBufferWidth, pp.BackBufferHeight);
        var dest = view.Destination;
        // The scene is drawn at the size it has in the window, not drawn small and stretched: text and art
        // stay sharp in a small window and in full screen alike.
        var density = Math.Max(1, dest.Width) / (float)size.X;
        renderer!.Density = density;
        // In play no frame waits for art: a size not held yet is made on a worker and the nearest one drawn
        // meanwhile. A scene's first frame and a frame a screenshot is taken of wait, so those show it whole.
        sprites!.TakeReady();
        var sceneStarts = !ReferenceEquals(Engine.ActiveScene, warmedScene);
        if (compilerPagesIn > 0 && !sceneStarts && --compilerPagesIn == 0)
        {
            // A scene's first two frames compile its shaders (the first scene with pictures also the canvas's copy to
            // the window, after a title card drawn straight into it); the compiler's pages are not needed until the next ones. Given
            // back on a worker at the start of the frame after, so that no compile of this thread faults them in
            // again meanwhile.
            GiveBackCompilerPages();
        }
        sprites.WaitForArt = artWaits || sceneStarts || pendingShots.Count > 0 || (finishing && options.Screenshot != null);
        if (sceneStarts)
        {
            warmedScene = Engine.ActiveScene;
            compilerPagesIn = 2;
            var started = clock.Elapsed;
            if (drewFrame && !shadersWarmed)
            {
                // The first scene after the title card: its kinds of picture are compiled for, and the compiler's
                // pages given back, before its pictures are loaded; the garbage of building the scene goes first,
                // so that the compile's moment of memory comes on top of as little as can be.
                shadersWarmed = true;
                CollectSceneGarbage();
                ShaderWarmUp.Run(device, batch!);
                CompilerPages.GiveBack();
            }
            renderer.Warm(Engine);
            // A scene load leaves the garbage of building and rasterising it; this is the moment a pause is not seen.
            // The very first frame is shown first: the start-up's garbage is collected a frame later.
            if (drewFrame) CollectSceneGarbage();
            else collectAfterFirstFrame = true;
            var sinceStart = DateTime.Now - processStart.Result;
            var (pictures, bytes) = sprites.Held;
            Log.Line($"scene {Engine.ActiveSceneName} prepared in {(clock.Elapsed - started).TotalMilliseconds:0} ms, {(long)sinceStart.TotalMilliseconds} ms after start"
                + $" ({pictures} pictures, {bytes / (1024 * 1024.0):0.0} MB)");
        }
        else if (collectAfterFirstFrame)
        {
            collectAfterFirstFrame = false;
            CollectSceneGarbage();
        }

        // Until a scene with pictures shows (the title card of a start), frames go straight into the window when the
        // canvas would fill it: making the canvas and copying it (a drawing state of its own, which the driver
        // compiles on first use) would only hold the first picture back, and a scene of a few words costs nothing to
        // draw whole. The canvas comes with the first scene that has pictures, painted whole in that scene's first
        // frame, where its other compiles fall too; once made it stays. A frame a screenshot is taken of keeps to
        // the canvas.
        var straight = canvas == null && sprites.HoldsNone && pendingShots.Count == 0 && !finishing
            && dest == new Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        RenderTarget2D? target = null;
        if (straight)
        {
            DrawScene(null, size, density);
            text!.ReleaseFontPages();
            pacer.Frame(true);
        }
        else
        {
            target = Target(ref canvas, Math.Max(1, dest.Width), Math.Max(1, dest.Height));
            PaintScene(target, size, density);
            pacer.Frame(painter.PixelsPainted > 0);
            device.SetRenderTarget(null);
        }
        foreach (var file in pendingShots) Save(file);
        pendingShots.Clear();
        if (finishing) WriteFinalScreenshot();
        stats?.Drawn(sceneStarts);

        // A window showing what it showed last frame is left as it is: no copy, no present. The system's
        // window events, a new size and a refresh twice a second make it present again.
        var backBuffer = new Point(pp.BackBufferWidth, pp.BackBufferHeight);
        if (target != null && painter.PixelsPainted == 0 && !WindowEvents.Take() && backBuffer == presentedSize && framesUnpresented < RefreshFrames
            && drewFrame && !finishing)
        {
            framesUnpresented++;
            skipPresent = true;
            return;
        }
        framesUnpresented = 0;
        presentedSize = backBuffer;

        if (target != null)
        {
            // Bars only where the canvas leaves room for them.
            if (dest.Width < pp.BackBufferWidth || dest.Height < pp.BackBufferHeight) device.Clear(Bars);
            // The canvas is made at the size it has in the window: copied as it is.
            batch!.Copy(target, dest);
        }

        if (textInput is { Active: true } && renderer.Caret is { } caret) textInput.SetRect(ToWindowPoints(view.ToWindow(caret)));

        if (!drewFrame)
        {
            drewFrame = true;
            var sinceStart = DateTime.Now - processStart.Result;
            Log.Line($"first frame drawn after {(long)sinceStart.TotalMilliseconds} ms");
            // Read on a worker from now on: while the first frame was being made, reading the art folder would only
            // have competed with it. A scene's first frame reads the art it shows itself.
            sprites.ReadAllInBackground();
        }
        base.Draw(gameTime);
        if (finishing) Exit();
    }

    /// <summary>
    /// Gives the shader compiler's pages back on a worker, one at a time. The worker is waited for before the
    /// graphics device goes (<see cref="Dispose(bool)"/>): once the driver unloads the compiler, the addresses it
    /// read would belong to whatever is mapped there next.
    /// </summary>
    private void GiveBackCompilerPages()
    {
        if (!givingBack.IsCompleted) return;
        givingBack = Task.Run(CompilerPages.GiveBack);
    }

    /// <summary>
    /// A full, compacting collection that also gives the emptied heap back to the system: a forced one leaves the
    /// heap's regions committed at the size the load grew them to, megabytes of a young generation that holds
    /// nothing at rest.
    /// </summary>
    private static void CollectSceneGarbage()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, true, true);
    }

    /// <summary>The canvas in canvas units: landscape, or portrait while the scene asks for it.</summary>
    private Point CanvasSize => Engine.ActiveScene?.Portrait ?? false ? new Point(720, 1280) : new Point(1280, 720);

    private Color Background => Engine.ActiveScene?.Background is { } b ? new Color(b.R, b.G, b.B, 1f) : Color.Black;

    /// <summary>Brings the window's canvas up to date, painting again only what changed since the last frame.</summary>
    private void PaintScene(RenderTarget2D target, Point size, float density)
    {
        GraphicsDevice.SetRenderTarget(target);
        renderer!.Density = density;
        batch!.Begin(size.X, size.Y);
        renderer.Draw(Engine, new Vector2(size.X, size.Y), GameSeconds);
        painter.Paint(batch, target, size, Background, shapes!.Texture, shapes.WhiteUv);
        // A panel opened for the first time has just had its glyphs made.
        text!.ReleaseFontPages();
    }

    /// <summary>
    /// Draws the whole scene into a render target (or the window, for null) that spans the whole canvas at
    /// <paramref name="density"/> pixels a unit.
    /// </summary>
    private void DrawScene(RenderTarget2D? target, Point size, float density)
    {
        var device = GraphicsDevice;
        device.SetRenderTarget(target);
        device.Clear(Background);
        renderer!.Density = density;
        batch!.Begin(size.X, size.Y);
        renderer.Draw(Engine, new Vector2(size.X, size.Y), GameSeconds);
        batch.End();
    }

    /// <summary>A render target of the given size, remade only when the size changes.</summary>
    private RenderTarget2D Target(ref RenderTarget2D? held, int width, int height)
    {
        if (held is { } t && t.Width == width && t.Height == height) return t;
        held?.Dispose();
        held = new RenderTarget2D(GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        return held;
    }

    /// <summary>Writes the scene as it stands, drawn at the canvas's own size whatever the window's (1280 x 720).</summary>
    private void Save(string file)
    {
        if (renderer == null || app == null) return;
        var size = CanvasSize;
        // A window the canvas's own size already holds the frame as the shot wants it.
        var painted = canvas is { } c && c.Width == size.X && c.Height == size.Y ? c : null;
        Write(file, painted ?? DrawWhole(size));
        if (shotsAlsoWhole) Write(Path.ChangeExtension(file, ".whole.png"), DrawWhole(size));
    }

    /// <summary>The scene drawn whole at the canvas's own size, into a target of its own.</summary>
    private RenderTarget2D DrawWhole(Point size)
    {
        var density = renderer!.Density;
        var shot = Target(ref shotCanvas, size.X, size.Y);
        DrawScene(shot, size, 1);
        GraphicsDevice.SetRenderTarget(null);
        renderer.Density = density;
        return shot;
    }

    private static void Write(string file, RenderTarget2D shot)
    {
        try
        {
            var full = Path.GetFullPath(file);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var stream = File.Create(full)) shot.SaveAsPng(stream, shot.Width, shot.Height);
            Log.Line($"screenshot {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"screenshot {file} cannot be written: {e.Message}");
            Log.Line($"screenshot {file} cannot be written: {e.Message}");
        }
    }

    private void WriteFinalScreenshot()
    {
        if (finalShotWritten || options.Screenshot == null || !drewFrame) return;
        finalShotWritten = true;
        Save(options.Screenshot);
    }

    /// <summary>The real mouse goes to the engine only when it changes, so a script's clicks are not overridden by a resting mouse.</summary>
    /// <returns>Whether the pointer moved or was pressed or let go.</returns>
    private bool FeedPointer()
    {
        var m = Mouse.GetState();
        var down = m.LeftButton == Microsoft.Xna.Framework.Input.ButtonState.Pressed;
        if (lastMouse is { } last && last.Position == m.Position && last.Down == down) return false;
        if (lastMouse == null && !down)
        {
            // Where the pointer happens to rest when the window opens is no hover: it counts once it moves.
            lastMouse = (m.Position, down);
            return false;
        }
        var wasDown = lastMouse?.Down ?? false;
        lastMouse = (m.Position, down);
        var client = Window.ClientBounds;
        var inside = m.X >= 0 && m.Y >= 0 && m.X < client.Width && m.Y < client.Height;
        if (!inside && !down && !wasDown)
        {
            // Off the window the pointer is nowhere: nothing stays hovered.
            Engine.Input.SetPointer(new Vec2(-1, -1), false);
            return true;
        }
        var pp = GraphicsDevice.PresentationParameters;
        var size = CanvasSize;
        var view = new CanvasView(size.X, size.Y, pp.BackBufferWidth, pp.BackBufferHeight);
        // Window points and back-buffer pixels differ on high-density screens.
        var sx = client.Width > 0 ? pp.BackBufferWidth / (float)client.Width : 1;
        var sy = client.Height > 0 ? pp.BackBufferHeight / (float)client.Height : 1;
        var p = view.ToCanvas(m.X * sx, m.Y * sy);
        Engine.Input.SetPointer(new Vec2(p.X, p.Y), down);
        return true;
    }

    private Rectangle ToWindowPoints(Rectangle pixels)
    {
        var client = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        if (pp.BackBufferWidth == 0 || pp.BackBufferHeight == 0) return pixels;
        var sx = client.Width / (float)pp.BackBufferWidth;
        var sy = client.Height / (float)pp.BackBufferHeight;
        return new Rectangle((int)(pixels.X * sx), (int)(pixels.Y * sy), Math.Max(1, (int)(pixels.Width * sx)), Math.Max(1, (int)(pixels.Height * sy)));
    }

    private void OnKeyDown(XnaKeys key)
    {
        var repeat = !held.Add(key);
        if (key == XnaKeys.F11)
        {
            if (!repeat) toggleFullScreen = true;
            return;
        }
        // Backspace is not here: it already arrives as '\b' through the text input.
        Key? mapped = key switch
        {
            XnaKeys.Left => Key.Left,
            XnaKeys.Right => Key.Right,
            XnaKeys.Delete => Key.Delete,
            XnaKeys.Home => Key.Home,
            XnaKeys.End => Key.End,
            XnaKeys.Escape => Key.Escape,
            XnaKeys.Enter => Key.Enter,
            XnaKeys.Tab => Key.Tab,
            XnaKeys.Up => Key.Up,
            XnaKeys.Down => Key.Down,
            XnaKeys.Space => Key.Space,
            >= XnaKeys.D1 and <= XnaKeys.D9 => Key.Digit1 + (key - XnaKeys.D1),
            >= XnaKeys.NumPad1 and <= XnaKeys.NumPad9 => Key.Digit1 + (key - XnaKeys.NumPad1),
            _ => null,
        };
        if (mapped is not { } k) return;
        // Held arrows and Delete repeat; a held Escape must not close one pop-up after another.
        if (repeat && k is not (Key.Left or Key.Right or Key.Up or Key.Down or Key.Delete)) return;
        pressed.Enqueue(k);
    }

    /// <summary>After a frame: the pointer shape and the platform's text input follow what the interface wants.</summary>
    private void FollowInterface()
    {
        var ui = Engine.Ui;
        var want = ui.HoverButton != null ? PointerShape.Hand
            : ui.Hit?.GetComponentInParent<InputField>() != null ? PointerShape.Text
            : PointerShape.Arrow;
        // The window starts with the arrow; MonoGame's cursors are only made once another is wanted.
        if (want != cursor)
        {
            cursor = want;
            Mouse.SetCursor(want switch
            {
                PointerShape.Hand => MouseCursor.Hand,
                PointerShape.Text => MouseCursor.IBeam,
                _ => MouseCursor.Arrow,
            });
        }
        if (textInput == null) return;
        if (ui.WantsTextInput) textInput.Start();
        else textInput.Stop();
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (applyingSize || graphics.IsFullScreen || coveringScreen) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        // Without this a later ApplyChanges (full screen and back) would snap the window to its old size.
        graphics.PreferredBackBufferWidth = b.Width;
        graphics.PreferredBackBufferHeight = b.Height;
        windowedSize = new Point(b.Width, b.Height);
    }

    /// <summary>Sizes the window to fit the screen and centres it (ApplyChanges alone keeps the old centre, even off screen).</summary>
    private void PlaceWindow(int width, int height)
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var maxW = Math.Max(320, mode.Width - 40);
        var maxH = Math.Max(180, mode.Height - 80);
        if (width > maxW || height > maxH)
        {
            var s = Math.Min(maxW / (float)width, maxH / (float)height);
            width = (int)(width * s);
            height = (int)(height * s);
        }
        graphics.IsFullScreen = false;
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        applyingSize = true;
        graphics.ApplyChanges();
        applyingSize = false;
        Window.Position = new Point(Math.Max(0, (mode.Width - width) / 2), Math.Max(0, (mode.Height - height) / 2));
        windowedSize = new Point(width, height);
    }

    private void ToggleFullScreen()
    {
        if (graphics.IsFullScreen || coveringScreen)
        {
            coveringScreen = false;
            Window.IsBorderless = false;
            PlaceWindow(windowedSize.X, windowedSize.Y);
            Log.Line("full screen off");
            return;
        }
        var b = Window.ClientBounds;
        if (b.Width > 0 && b.Height > 0) windowedSize = new Point(b.Width, b.Height);
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        graphics.PreferredBackBufferWidth = mode.Width;
        graphics.PreferredBackBufferHeight = mode.Height;
        // Full screen is a request to the window manager; with none there (a bare X server, a kiosk) nothing
        // would make the window any bigger, and the larger frame would be drawn into the old window, shifted.
        // The window then covers the screen itself: no border, at the corner, the screen's size.
        coveringScreen = !WindowManagerProbe.Present();
        if (coveringScreen) Window.IsBorderless = true;
        else graphics.IsFullScreen = true;
        applyingSize = true;
        graphics.ApplyChanges();
        applyingSize = false;
        if (coveringScreen) Window.Position = Point.Zero;
        Log.Line(coveringScreen ? "full screen on (no window manager: the window covers the screen itself)" : "full screen on");
    }

    protected override void EndDraw()
    {
        if (skipPresent)
        {
            skipPresent = false;
            stats?.Presented();
            return;
        }
        base.EndDraw();
        stats?.Presented();
    }

    protected override void Dispose(bool disposing)
    {
        // Before the device, and with it the driver and its compiler, can go.
        givingBack.Wait(TimeSpan.FromSeconds(5));
        if (disposing)
        {
            renderer = null;
            stats?.Dispose();
            text?.Dispose();
            sprites?.Dispose();
            shapes?.Dispose();
            batch?.Dispose();
            canvas?.Dispose();
            shotCanvas?.Dispose();
        }
        base.Dispose(disposing);
    }
}
