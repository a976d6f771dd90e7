using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// The player in his home: he stands at his place (the floor plan's <see cref="HomeLayout.Player"/>), and a
/// press on an action of a thing walks him over to the thing's use spot first (<see cref="HomeLayout.UseSpots"/>);
/// the action runs when he gets there, and he walks back a moment later. An action that would be refused
/// runs at once, so its warning is not kept waiting. He is drawn among the furniture, under every plate, name
/// card, menu and pop-up, and the pointer goes through him.
/// </summary>
public static class HomePlayer
{
    public const string Name = "Player";
    public const string Standing = "people/player";
    public static readonly Vec2 Size = PeopleBuilder.Size;

    /// <summary>The player figure at his place in the room.</summary>
    public static Walker Add(GameObject room, HomeLayout plan)
    {
        var o = new GameObject(Name, room) { Position = plan.Player, Size = Size, Pivot = new Vec2(0.5f, 1f) };
        o.Add(new Image { Sprite = Standing, RaycastTarget = false });
        return o.Add(new Walker
        {
            Rest = plan.Player,
            Standing = Standing,
            Side = "people/player_side",
            StrideA = "people/player_walk1",
            StrideB = "people/player_walk2",
        });
    }

    /// <summary>
    /// Every action row of <paramref name="spot"/>'s menu walks the player to <paramref name="at"/> before it runs;
    /// <paramref name="done"/> hears the handler of each action that ran after the walk.
    /// </summary>
    public static void WalkBefore(GameObject room, Walker walker, ActionSpot spot, Vec2 at, Action<string>? done = null)
    {
        var thing = room.Find(spot.ToString()) ?? throw new ArgumentException($"{room.Name} has no {spot}");
        var menu = room.Find(spot + "Menu")?.GetComponent<ShowVerticalLayOut>() ?? throw new ArgumentException($"{spot} has no menu");
        var faceLeft = Middle(thing) < at.X;
        foreach (var row in menu.SonBtn)
        {
            if (row.GetComponent<UiButton>() is not { OnClick: { } deed } button || row.GetComponent<ChooseBtnController>() is not { } controller
                || !ActionCatalog.Has(row.Name)) continue;
            var plan = ActionCatalog.Get(row.Name).Plan;
            var handler = row.Name;
            button.OnClick = () =>
            {
                // Without a window the action runs at once, exactly as it always has.
                if (!Engine.Current.Drawn)
                {
                    deed();
                    return;
                }
                if (walker.Spent(button)) return;
                if (plan.Refusal(controller) != null)
                {
                    walker.Skip();
                    deed();
                    return;
                }
                walker.Go(at, faceLeft, () =>
                {
                    deed();
                    done?.Invoke(handler);
                }, button);
            };
        }
    }

    /// <summary>The player goes to <paramref name="at"/> and stays while <paramref name="stay"/> holds (at the desk while the computer is on).</summary>
    public static void Visit(GameObject thing, Walker walker, Vec2 at, Func<bool> stay) =>
        walker.Go(at, Middle(thing) < at.X, null, stay: stay);

    private static float Middle(GameObject thing) => thing.Position.X + (0.5f - thing.Pivot.X) * thing.Size.X;
}
