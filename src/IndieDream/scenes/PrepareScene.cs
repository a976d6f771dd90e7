/*
 * Builds the boot scene, a full-canvas background with the game's title and a Prepare component on
 * the root; SceneCatalog lists Build as the builder for that scene's id.
 */
using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Scenes;

public static class PrepareScene
{
    public static Scene Build()
    {
        var scene = new Scene(SceneCatalog.BootScene);
        var bg = new GameObject("Background", scene.Root) { Size = new Vec2(1280, 720), Pivot = Vec2.Zero, IsCanvas = true };
        bg.Add(new Image { Color = Rgba.Hex("#F6EBDD") });
        // Half of 1280 by 720, so the title sits at the background's midpoint.
        var title = new GameObject("Title", bg) { Position = new Vec2(640, 360), Size = new Vec2(800, 120) };
        title.Add(new Label { Text = DialogueLines.One("GameTitle"), FontSize = 64 });
        scene.Root.Add(new Prepare());
        return scene;
    }
}
