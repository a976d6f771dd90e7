using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes.Common;

namespace IndieDream.Scenes.Town;

/// <summary>
/// What moves by itself under an open sky: clouds drifting by day (they go with the daylight, when the lamps
/// come on) and leaves falling now and then from the trees. Both play idle clips, so only a window sees them move.
/// </summary>
public static class OutdoorLife
{
    /// <summary>The object holding a place's clouds; the scenery shows it by day and hides it by night.</summary>
    public const string DaySky = "DaySky";

    private static readonly Vec2 CloudArt = new(84, 36);
    private static readonly Vec2 LeafSize = new(30, 20);

    /// <summary>A cloud of a place's sky: its top-left corner and how much larger than the cloud's art it is drawn.</summary>
    public readonly record struct Cloud(Vec2 TopLeft, float Scale);

    /// <summary>Clouds over a place, each a little out of step with the next.</summary>
    public static void Clouds(SceneKit kit, params Cloud[] clouds)
    {
        var sky = new GameObject(DaySky, kit.World) { Pivot = Vec2.Zero, Size = Vec2.Zero };
        for (var i = 0; i < clouds.Length; i++)
        {
            var cloud = new GameObject("Cloud" + (i + 1), sky) { Position = clouds[i].TopLeft, Size = CloudArt * clouds[i].Scale, Pivot = Vec2.Zero };
            cloud.Add(new Image { Sprite = "props/cloud", RaycastTarget = false });
            cloud.Add(new IdlePlayer { Clip = IdleClips.SkyCloud, Phase = 17f * i });
        }
    }

    /// <summary>Leaves that fall from the trees' crowns at <paramref name="crowns"/> (where each leaf shows first), at their own times.</summary>
    public static void Leaves(SceneKit kit, params Vec2[] crowns)
    {
        for (var i = 0; i < crowns.Length; i++)
        {
            // No picture of its own: the clip lays the leaf over it while it falls.
            var leaf = new GameObject("Leaf" + (i + 1), kit.World) { Position = crowns[i], Size = LeafSize };
            leaf.Add(new IdlePlayer { Clip = IdleClips.Leaf, Phase = 4.3f * i + 1.1f });
        }
    }
}
