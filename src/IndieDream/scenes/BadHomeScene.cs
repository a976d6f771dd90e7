using IndieDream.Platform;

namespace IndieDream.Scenes;

public static class BadHomeScene
{
    public static Scene Build()
    {
        var scene = new Scene("BadHome");
        var world = new GameObject("Room", scene.Root) { Size = new Vec2(1920, 720), Pivot = Vec2.Zero, WorldSpace = true };
        world.Add(new Image { Sprite = "rooms/badhome", Color = Rgba.White, RaycastTarget = true });
        var ui = new GameObject("Canvas", scene.Root) { Size = new Vec2(1280, 720), Pivot = Vec2.Zero, IsCanvas = true };
        var bar = new GameObject("TopBar", ui) { Position = new Vec2(640, 36), Size = new Vec2(1240, 56) };
        bar.Add(new Image { Color = Rgba.Hex("#FFF8EE").WithAlpha(0.92f), CornerRadius = 16 });
        var day = new GameObject("DayText", bar) { Position = new Vec2(120, 28), Size = new Vec2(200, 40) };
        day.Add(new Label { Text = "1年 1月1日", FontSize = 24 });
        return scene;
    }
}
