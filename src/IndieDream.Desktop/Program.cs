using IndieDream.Core;
using IndieDream.Desktop;
using IndieDream.Platform.Hosting;
using IndieDream.Scenes;

// Headless runs end inside the launcher; MonoGame is loaded only once a window is asked for.
return Launcher.Main(args, SceneCatalog.Register, SceneCatalog.BootScene, WindowHost.Run, new PlayChecks());
