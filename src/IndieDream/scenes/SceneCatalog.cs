using IndieDream.Platform;
using IndieDream.Platform.Ads;
using IndieDream.Scenes.Common;

namespace IndieDream.Scenes;

/// <summary>Every scene of the game by name.</summary>
public static class SceneCatalog
{
    public const string BootScene = "Prepare";

    public static void Register(Engine engine)
    {
        // Adverts play in the game's own sponsor panel.
        Ads.PanelBuilder = SponsorPanel.Build;
        engine.RegisterScene("Prepare", PrepareScene.Build);
        engine.RegisterScene(BadHomeScene.Name, BadHomeScene.Build);
        engine.RegisterScene(GoodHomeScene.Name, GoodHomeScene.Build);
        Town.TownEntry.RegisterScenes(engine);
    }
}
