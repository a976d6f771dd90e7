using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// The name plates of a room's things step aside while an open menu lies over them: a big menu (at a large interface
/// scale there is often no spot clear of every plate) hides the plates under it whole, instead of leaving half a plate
/// peeking out from under its edge, and they come back as it folds. A thing's own menu keeps clear of its plate anyway.
/// </summary>
public sealed class PlatesGiveWay : Component
{
    /// <summary>The plates, each with the thing it names at the same place in <see cref="Things"/>.</summary>
    public readonly List<GameObject> Plates = new();
    public readonly List<GameObject> Things = new();
    /// <summary>The menus that may open over them.</summary>
    public readonly List<ShowVerticalLayOut> Menus = new();

    protected internal override void OnFrame()
    {
        for (var i = 0; i < Plates.Count && i < Things.Count; i++)
        {
            var plate = Plates[i];
            if (plate.Destroyed) continue;
            var covered = Covered(plate, Things[i]);
            if (plate.ActiveSelf == covered) plate.SetActive(!covered);
        }
    }

    /// <summary>Whether <paramref name="plate"/> is one of the plates and stands aside now.</summary>
    public bool Hides(GameObject plate) => !plate.ActiveSelf && Plates.Contains(plate);

    /// <summary>Whether a spread menu of something other than <paramref name="thing"/> lies over the plate where it stands.</summary>
    private bool Covered(GameObject plate, GameObject thing)
    {
        for (var i = 0; i < Menus.Count; i++)
        {
            var menu = Menus[i];
            if (!menu.ifSpread || !menu.GameObject.IsShown || ReferenceEquals(menu.Owner, thing)) continue;
            if (OverlayPlacer.Overlap(menu.GameObject.FullScreenRect, plate.ScreenRect) > 0) return true;
        }
        return false;
    }
}
