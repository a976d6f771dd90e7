using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// The name plates of a room's things (and the studio's signs) step aside while an open menu or card lies over them: a
/// big menu (at a large interface scale there is often no spot clear of every plate) hides the plates under it whole,
/// instead of leaving half a plate peeking out from under its edge, and they come back as it folds. A thing's own menu
/// keeps clear of its plate anyway. A plate steps aside by shrinking to nothing where it stands, so whatever else shows or
/// hides it (a sign of a thing bought) keeps its say.
/// </summary>
public sealed class PlatesGiveWay : Component
{
    /// <summary>The plates, each with the thing it names at the same place in <see cref="Things"/> (a sign is its own thing).</summary>
    public readonly List<GameObject> Plates = new();
    public readonly List<GameObject> Things = new();
    /// <summary>The menus that may open over them: every menu and card of the scene, found on the first frame.</summary>
    public readonly List<ShowVerticalLayOut> Menus = new();
    // Which plates stand aside now, and for each the rectangle it takes at its full size and the view it was measured in.
    private readonly List<bool> aside = new();
    private readonly List<Vec2> asideAt = new();
    private readonly List<Vec2> asideSize = new();
    private readonly List<Vec2> asideCamera = new();

    /// <summary>Lets the plates of <paramref name="things"/> (each thing's child named "Plate") give way to the menus of <paramref name="room"/>'s scene.</summary>
    public static PlatesGiveWay Add(GameObject room, IEnumerable<GameObject> things)
    {
        var give = room.GetComponent<PlatesGiveWay>() ?? room.Add(new PlatesGiveWay());
        foreach (var thing in things)
        {
            if (thing.Find("Plate") is { } plate) give.Take(plate, thing);
        }
        return give;
    }

    /// <summary>Lets whole signs give way as plates do.</summary>
    public static PlatesGiveWay AddSigns(GameObject room, IEnumerable<GameObject> signs)
    {
        var give = room.GetComponent<PlatesGiveWay>() ?? room.Add(new PlatesGiveWay());
        foreach (var sign in signs) give.Take(sign, sign);
        return give;
    }

    private void Take(GameObject plate, GameObject thing)
    {
        Plates.Add(plate);
        Things.Add(thing);
        aside.Add(false);
        asideAt.Add(Vec2.Zero);
        asideSize.Add(Vec2.Zero);
        asideCamera.Add(Vec2.Zero);
    }

    /// <summary>Whether <paramref name="plate"/> is one of the plates and stands aside now.</summary>
    public bool Hides(GameObject plate)
    {
        var i = Plates.IndexOf(plate);
        return i >= 0 && i < aside.Count && aside[i];
    }

    /// <summary>The rectangle <paramref name="plate"/> takes on the screen at its full size, standing aside or not.</summary>
    public (Vec2 TopLeft, Vec2 Size) FullRect(GameObject plate)
    {
        var i = Plates.IndexOf(plate);
        return i >= 0 && i < aside.Count && aside[i] ? Rect(i) : plate.ScreenRect;
    }

    private (Vec2 TopLeft, Vec2 Size) Rect(int i)
    {
        if (!aside[i]) return Plates[i].ScreenRect;
        var moved = Plates[i].InWorldSpace && SceneManager.Active is { } scene ? scene.Camera - asideCamera[i] : Vec2.Zero;
        return (asideAt[i] - moved, asideSize[i]);
    }

    protected internal override void OnFirstFrame() => Menus.AddRange(GameObject.Root.GetComponentsInChildren<ShowVerticalLayOut>());

    protected internal override void OnFrame()
    {
        for (var i = 0; i < Plates.Count && i < Things.Count && i < aside.Count; i++)
        {
            var plate = Plates[i];
            if (plate.Destroyed || !plate.IsShown) continue;
            var covered = Covered(Rect(i), Things[i]);
            if (covered && !aside[i])
            {
                (asideAt[i], asideSize[i]) = plate.ScreenRect;
                asideCamera[i] = SceneManager.Active?.Camera ?? Vec2.Zero;
                aside[i] = true;
                plate.Scale = Vec2.Zero;
            }
            else if (!covered && aside[i])
            {
                aside[i] = false;
                plate.Scale = Vec2.One;
            }
        }
    }

    /// <summary>Whether a spread menu of something other than <paramref name="thing"/> lies over the plate where it stands.</summary>
    private bool Covered((Vec2 TopLeft, Vec2 Size) plate, GameObject thing)
    {
        for (var i = 0; i < Menus.Count; i++)
        {
            var menu = Menus[i];
            if (!menu.ifSpread || !menu.GameObject.IsShown || ReferenceEquals(menu.Owner, thing) || OverlayPlacer.Within(menu.GameObject, thing)) continue;
            if (OverlayPlacer.Overlap(menu.GameObject.FullScreenRect, plate) > 0) return true;
        }
        return false;
    }
}
