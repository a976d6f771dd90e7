using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// A menu row that walks the player over before its deed: to a fixed spot (a thing's use spot), or beside
/// someone or something that moves (a person, the cat, a parcel), worked out from where they stand at the
/// press. Headless the deed runs on the click, as it always has; a row that would be refused warns at once.
/// The row's press is a method of this component and its fields are the row's own, so a copy of a template
/// (a parcel) walks to its own box and runs its own controller.
/// </summary>
public sealed class WalkFirst : Component
{
    /// <summary>The player figure.</summary>
    public Walker? Walker;
    /// <summary>What the row did before it walked first.</summary>
    public Action? Deed;
    /// <summary>Where he stands to do it, when it stays put.</summary>
    public Vec2 At;
    /// <summary>True when he faces left at <see cref="At"/>.</summary>
    public bool FaceLeft;
    /// <summary>Who or what he goes beside; its pictures in <see cref="Clear"/> are never stood on.</summary>
    public GameObject? Beside;
    /// <summary>What he keeps clear of beside <see cref="Beside"/>: its figure, its name card.</summary>
    public List<GameObject> Clear = new();
    /// <summary>True when he keeps clear of the others like <see cref="Beside"/> too (the other parcels at the point): he stands by the lot.</summary>
    public bool WithKin;
    /// <summary>The furthest back his feet go beside <see cref="Beside"/>, when it stands higher (on a stack, up on the bed).</summary>
    public float? Floor;
    /// <summary>Hears the row's name after its deed ran at the end of a walk.</summary>
    public Action<string>? Done;
    /// <summary>A press folds this menu at once (a chat folds it inside its deed, which waits for the walk).</summary>
    public ShowVerticalLayOut? Fold;

    /// <summary>The gap between him and who he stands beside.</summary>
    public const float Gap = 10;

    public void Press()
    {
        var deed = Deed;
        if (deed == null) return;
        var walker = Walker;
        // Without a window the deed runs at once, exactly as it always has.
        if (walker == null || !Engine.Current.Drawn)
        {
            deed();
            return;
        }
        var button = GetComponent<UiButton>();
        if (button != null && walker.Spent(button)) return;
        var controller = GetComponent<ChooseBtnController>();
        var plan = GetComponent<ActionRowLook>()?.Plan ?? (ActionCatalog.Has(GameObject.Name) ? ActionCatalog.Get(GameObject.Name).Plan : null);
        if (controller != null && plan?.Refusal(controller) != null)
        {
            walker.Skip();
            deed();
            return;
        }
        var (at, faceLeft) = Beside != null ? Spot(walker, Beside, WithKin ? Clear.Concat(Kin(Beside)).ToList() : Clear, Floor) : (At, FaceLeft);
        Fold?.SetCLose();
        var name = GameObject.Name;
        walker.Go(at, faceLeft, () =>
        {
            deed();
            Done?.Invoke(name);
        }, button);
    }

    /// <summary>
    /// Where the player stands beside <paramref name="who"/> now: on the floor level with its feet (no
    /// further back than <paramref name="floor"/>), on the side toward his place, just clear of its drawn body and of every picture in
    /// <paramref name="clear"/> (its name card) that hangs as low as his head, and with no plate or card of the room
    /// over his head and chest; the other side when that one is off the room, out of view or hidden by plates.
    /// </summary>
    public static (Vec2 At, bool FaceLeft) Spot(Walker walker, GameObject who, IReadOnlyList<GameObject> clear, float? floor = null)
    {
        var figure = walker.GameObject;
        var (whoLeft, whoSize) = InRoom(who, figure);
        var feet = Math.Max(whoLeft.Y + whoSize.Y, floor ?? 0);
        var middle = whoLeft.X + whoSize.X / 2;
        var inset = whoSize.X * (1 - walker.Body) / 2;
        float left = whoLeft.X + inset, right = whoLeft.X + whoSize.X - inset;
        foreach (var o in clear)
        {
            if (!o.IsShown) continue;
            var (tl, size) = InRoom(o, figure);
            // His head is a figure's height over the floor: what hangs higher than that is not in his way.
            if (tl.Y + size.Y <= feet - figure.Size.Y) continue;
            left = Math.Min(left, tl.X);
            right = Math.Max(right, tl.X + size.X);
        }
        var body = figure.Size.X * walker.Body / 2;
        var plates = new List<(Vec2 TopLeft, Vec2 Size)>();
        if (figure.Parent is { } room) Plates(room, figure, plates, room.GetComponent<Ui.PlatesGiveWay>());
        float? Side(bool toLeft)
        {
            var x = toLeft ? left - body - Gap : right + body + Gap;
            // Past each plate that would hang over his face or chest, in the direction away from who he came to.
            for (var tries = 0; tries < 8; tries++)
            {
                var over = plates.FindIndex(p => p.TopLeft.X < x + body && x - body < p.TopLeft.X + p.Size.X
                    && p.TopLeft.Y < feet - figure.Size.Y * Legs && feet - figure.Size.Y < p.TopLeft.Y + p.Size.Y);
                if (over < 0) return walker.Fits(new Vec2(x, feet)) ? x : null;
                var p = plates[over];
                x = toLeft ? p.TopLeft.X - body - Gap : p.TopLeft.X + p.Size.X + body + Gap;
            }
            return null;
        }
        // The side toward his place, unless plates push him much further off there than on the other side.
        var toLeft = (walker.Rest ?? figure.Position).X < middle;
        var (near, far) = (Side(toLeft), Side(!toLeft));
        if (near is { } n && far is { } f && Math.Abs(f - middle) + Gap * 4 < Math.Abs(n - middle)) near = f;
        var at = new Vec2(near ?? far ?? (toLeft ? left - body - Gap : right + body + Gap), feet);
        // He faces whoever he came to.
        return (at, at.X > middle);
    }

    // The pictures named like it in the holder's other copies: the other parcels at the point.
    private static IEnumerable<GameObject> Kin(GameObject who) =>
        who.Parent?.Parent is { } holder ? holder.Children.Select(c => c.Find(who.Name)).OfType<GameObject>().Where(o => o != who) : Enumerable.Empty<GameObject>();

    /// <summary>The share of his height his legs take: a plate in front of them hides nothing that matters.</summary>
    public const float Legs = 0.4f;

    // The rectangles of what the room shows over the people (name plates, name cards, badges); a plate that has stepped
    // aside under the open menu counts too, since it comes back when the menu folds.
    private static void Plates(GameObject o, GameObject figure, List<(Vec2, Vec2)> into, Ui.PlatesGiveWay? away)
    {
        foreach (var c in o.Children)
        {
            if (c == figure || !c.IsShown) continue;
            if (c.Layer == Layers.World + 1) into.Add(InRoom(away?.FullRect(c) ?? c.ScreenRect, figure));
            else Plates(c, figure, into, away);
        }
    }

    // A picture's rectangle in the room the player stands in: the player's own rectangle on the screen tells where
    // the room's corner is, wherever the view is panned.
    private static (Vec2 TopLeft, Vec2 Size) InRoom(GameObject o, GameObject figure) => InRoom(o.ScreenRect, figure);

    private static (Vec2 TopLeft, Vec2 Size) InRoom((Vec2 TopLeft, Vec2 Size) rect, GameObject figure)
    {
        var (tl, size) = rect;
        var corner = figure.ScreenRect.TopLeft - (figure.Position - figure.Pivot * figure.Size);
        return (tl - corner, size);
    }
}
