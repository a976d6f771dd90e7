using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Platform.Ads;
using IndieDream.Scenes.Common;
using IndieDream.Scenes.Town;

namespace IndieDream.Scenes;

/// <summary>Every scene of the game by name.</summary>
public static class SceneCatalog
{
    public const string BootScene = Restart.BootScene;

    public static readonly Catalog<SceneInfo> All = new("scenes", new[]
    {
        new SceneInfo(BootScene, PrepareScene.Build),
        new SceneInfo(Home.BadHome, BadHomeScene.Build, ScenePoint.LastGameScene, Home.HomeModel),
        new SceneInfo(Home.GoodHome, GoodHomeScene.Build, ScenePoint.LastGameScene, Home.HomeModel),
        new SceneInfo(StudioScene.Name, StudioScene.Build, ScenePoint.LastGameScene),
        // The machines remember nothing of themselves: a game left by quitting reopens in the game room.
        new SceneInfo(Minigames.Arcade.BrickBreaker.Id, Machines.SmallGame1Scene.Build),
        new SceneInfo(Minigames.Arcade.BallGame.Id, Machines.SmallGame2Scene.Build),
    }.Concat(TownPlaces.Scenes).ToArray());

    public static void Register(Engine engine)
    {
        // Adverts play in the game's own sponsor panel.
        Ads.PanelBuilder = SponsorPanel.Build;
        Label.ShownText = Relationships.Characters.InShownNames;
        foreach (var scene in All) engine.RegisterScene(scene.Id, scene.Build);
        // A tool's view, not a place of the game: nothing in the game opens it.
        engine.RegisterScene(ReportChartScene.Name, ReportChartScene.Build);
    }
}
