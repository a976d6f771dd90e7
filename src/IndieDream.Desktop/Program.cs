using IndieDream.Core;
using IndieDream.Desktop;
using IndieDream.Platform.Hosting;
using IndieDream.Scenes;

// Headless runs end inside the launcher; MonoGame is loaded only once a window is asked for.
// The window's game is booted on a worker while the window opens; that worker also lays out a menu row no scene
// holds, so the first menu shown does not pay for code run the first time.
return Launcher.Main(args, SceneCatalog.Register, SceneCatalog.BootScene,
    (start, options, script) => WindowHost.Run(() =>
    {
        var app = start();
        ActionRowLook.WarmUp();
        return app;
    }, options, script), new PlayChecks());
