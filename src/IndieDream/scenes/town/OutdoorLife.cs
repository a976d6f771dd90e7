using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes.Common;

namespace IndieDream.Scenes.Town;

/// <summary>
/// What moves and changes by itself under an open sky: clouds drifting by day (they go with the daylight, when the
/// lamps come on), and the trees with the time of the year, their leaves falling now and then. They play idle clips
/// and change their look only where a window draws, so headless runs see none of it.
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

    /// <summary>A tree of a place's picture: the middle of its crown and the crown's radius, as the picture has them.</summary>
    public readonly record struct Tree(Vec2 Crown, float Radius);

    /// <summary>The crowns' picture: 260 x 210 with the middle of its big round, radius 100, at (130, 105).</summary>
    private static readonly Vec2 CrownArt = new(260, 210);
    private static readonly Vec2 CrownMiddle = new(0.5f, 0.5f);

    /// <summary>
    /// The trees of a place as the time of the year has them: a crown over each of <paramref name="trees"/> (the
    /// picture has them bare), the leaves that fall from <paramref name="leaves"/> (where each shows first), and in
    /// autumn more from <paramref name="autumnLeaves"/>, each at its own time.
    /// </summary>
    public static YearLook Trees(SceneKit kit, Tree[] trees, Vec2[] leaves, Vec2[] autumnLeaves)
    {
        var holder = new GameObject("Trees", kit.World) { Pivot = Vec2.Zero, Size = Vec2.Zero };
        var backdrop = kit.World.Require<Image>();
        var look = holder.Add(new YearLook { Backdrop = backdrop, PlaceArt = backdrop.Sprite });
        for (var i = 0; i < trees.Length; i++)
        {
            var crown = new GameObject("Crown" + (i + 1), holder) { Position = trees[i].Crown, Size = CrownArt * (trees[i].Radius / 100), Pivot = CrownMiddle };
            crown.Add(new Image { RaycastTarget = false });
            crown.SetActive(false);
            look.Crowns.Add(crown);
        }
        var all = leaves.Concat(autumnLeaves).ToArray();
        for (var i = 0; i < all.Length; i++)
        {
            // No picture of its own: the clip lays the leaf over it while it falls.
            var leaf = new GameObject("Leaf" + (i + 1), kit.World) { Position = all[i], Size = LeafSize };
            leaf.Add(new IdlePlayer { Clip = IdleClips.Leaf, Phase = 4.3f * i + 1.1f });
            if (i < leaves.Length) look.Leaves.Add(leaf);
            else
            {
                // Put away until a window shows the place in autumn: headless they never run.
                leaf.SetActive(false);
                look.AutumnLeaves.Add(leaf);
            }
        }
        return look;
    }
}
