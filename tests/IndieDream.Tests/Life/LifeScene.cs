using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Scenes.Common;
using IndieDream.Tests.Support;

namespace IndieDream.Tests.Life;

/// <summary>
/// A home as the home scenes build it, reduced to what the life of a game needs: the shared kit (top
/// bar, templates, game-over screen, scene point), the roommate "Awei" in the room, and the home's panels.
/// </summary>
public static class LifeScene
{
    public const string Name = "LifeTest";

    public static void Register(Engine engine) => engine.RegisterScene(Name, Build);

    /// <summary>A game whose remembered scene is this one, so a boot through "Prepare" opens it.</summary>
    public static TestGame Game(string? dataDir = null, Action<IPrefStore>? seed = null)
    {
        var game = new TestGame(dataDir, store =>
        {
            store.SetString("LastGameScene", Name);
            seed?.Invoke(store);
        });
        Register(game.Engine);
        return game;
    }

    private static Scene Build()
    {
        var kit = SceneKit.Begin(Name, "rooms/badhome", 1920);
        var awei = new GameObject("Awei", kit.World) { Position = new Vec2(1400, 560), Size = new Vec2(150, 300) };
        awei.Add(new Image { Sprite = "people/awei", Color = Rgba.White });
        FeelingPanel.Create(kit.World, "阿伟", new Vec2(1400, 390));
        LifePanels.AddToHome(kit);
        return kit.Finish();
    }
}
