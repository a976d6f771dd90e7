using IndieDream.Platform;
using IndieDream.Relationships;

namespace IndieDream.Scenes.Common;

/// <summary>
/// A small affection read-out to place next to a character: a heart and the number, kept up to date
/// every frame. The badge itself carries the character's key as its name, which is what the read-out
/// looks up ("阿伟", "美琪", "优", "海华" or "猫").
/// </summary>
public static class FeelingPanel
{
    public static readonly Vec2 Size = new(104, 40);

    public static Feeling Create(GameObject parent, string character, Vec2 position)
    {
        var badge = new GameObject(character, parent) { Position = position, Size = Size };
        badge.Add(new Image { Color = Palette.Paper.WithAlpha(0.92f), CornerRadius = Size.Y / 2, RaycastTarget = false, Lit = false });
        badge.Add(new Outline { Color = Palette.Rose, Width = 2 });
        badge.Add(new KeepClear());
        badge.Add(new Ui.StoredChange { Key = character, At = new Vec2(Size.X / 2, 4), Drift = -30, Layer = Layers.World + 2 });
        var heart = Icons.Sprite("heart_people");
        if (heart != null) Widgets.Icon(badge, heart, new Vec2(22, Size.Y / 2), new Vec2(26, 26), "Heart");
        else Widgets.Caption(badge, "Heart", "♥", new Vec2(22, Size.Y / 2), new Vec2(30, Size.Y), 20, Palette.Rose);
        var value = Widgets.Caption(badge, "Value", "0", new Vec2(40 + (Size.X - 48) / 2, Size.Y / 2), new Vec2(Size.X - 48, Size.Y), 20,
            Palette.Ink, TextAlign.Left);
        return value.GameObject.Add(new Feeling { Feeling_Person = badge });
    }
}
