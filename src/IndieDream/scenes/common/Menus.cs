using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes.Common;

/// <summary>
/// Fold-out menus and the world objects that open them. A menu is a sibling of its object named
/// "&lt;Owner&gt;Menu", tagged "VerticalLayOut", hidden until its object is clicked, drawn above the
/// world and counted as interface, so pressing it does not fold it.
/// </summary>
public static class Menus
{
    public const float Width = 324;
    /// <summary>
    /// The width of a menu whose rows show many costs and gains at once, or a reason besides (the console games, the
    /// workouts, a friend's lessons): at the usual width their chips would shrink past easy reading.
    /// </summary>
    public const float WideWidth = 424;
    /// <summary>
    /// The width of a friend's menu: their workouts and lessons ask for affection and charm and give several things,
    /// and the menu still fits beside a friend who stands near the edge of the view.
    /// </summary>
    public const float FriendWidth = 352;
    public const float RowHeight = 54;
    /// <summary>An action's row: its caption, and under it the chips of what it costs.</summary>
    public const float ActionRowHeight = 68;
    /// <summary>An action's row with a third line: a reason it would be refused now goes between the caption and the costs.</summary>
    public const float ReasonRowHeight = ActionRowHeight + ActionRowLook.ChipHeight + 3;
    public const float RowGap = 6;
    public const float Padding = 10;
    public const float TitleHeight = 40;
    /// <summary>Space left free at the top of the screen for the top bar.</summary>
    public const float TopMargin = 76;
    /// <summary>How far under its object's top a menu laid over the object begins: under the name plate.</summary>
    public const float OverTop = 52;

    /// <summary>
    /// An object of the room the player can click: its picture, a hover look that says so, and the
    /// pop of opening. <paramref name="hoverName"/> is what the pointer's tip calls it.
    /// </summary>
    public static GameObject Clickable(GameObject parent, string name, string? sprite, Vec2 position, Vec2 size, string? hoverName = null)
    {
        var o = new GameObject(name, parent) { Position = position, Size = size };
        o.Add(new Image { Sprite = sprite, Color = sprite == null ? Palette.Wood : Rgba.White, RaycastTarget = true, CornerRadius = sprite == null ? 14 : 0 });
        o.Add(new UiButton
        {
            Tooltip = hoverName,
            HoverTint = Palette.ThingHover,
            PressedTint = Palette.ThingPressed,
        });
        o.Add(new SoundSource());
        return o;
    }

    /// <summary>
    /// The fold-out menu of <paramref name="owner"/>: rows stacked top to bottom, each with its icon, caption
    /// and hover tip; clicking the owner opens it and folds every other menu. It opens level with the
    /// middle of its object, or with its top edge at <paramref name="menuTop"/> when it must stay clear of a
    /// neighbour below.
    /// </summary>
    public static ShowVerticalLayOut Create(GameObject owner, IReadOnlyList<MenuEntry> entries, string? title = null, MenuSide side = MenuSide.Auto,
        float rowHeight = RowHeight, float? menuTop = null, float width = Width)
    {
        var parent = owner.Parent ?? throw new ArgumentException($"{owner.Name} must be placed before its menu");
        // An action's row is taller: the chips of what it costs sit under its caption.
        float RowOf(MenuEntry e) => e.Height ?? (ActionCatalog.Has(e.Name) ? Math.Max(rowHeight, ActionRowHeight) : rowHeight);
        var height = Padding * 2 + entries.Sum(RowOf) + Math.Max(0, entries.Count - 1) * RowGap + (title != null ? TitleHeight : 0);

        var ownerLeft = owner.Position.X - owner.Pivot.X * owner.Size.X * owner.Scale.X;
        var ownerRight = ownerLeft + owner.Size.X * owner.Scale.X;
        var ownerTop = owner.Position.Y - owner.Pivot.Y * owner.Size.Y * owner.Scale.Y;
        var ownerMiddle = ownerTop + owner.Size.Y * owner.Scale.Y / 2;
        var room = parent.Size.X > 0 ? parent.Size.X : 1280;
        var right = side switch
        {
            MenuSide.Right => true,
            MenuSide.Left => false,
            _ => ownerRight + 14 + width <= room - 8 || ownerLeft - 14 - width < 8,
        };
        var floor = parent.Size.Y > 0 ? parent.Size.Y : 720;
        var over = side == MenuSide.Over;
        if (over) menuTop ??= ownerTop + OverTop;
        var y = Math.Clamp(menuTop is { } edge ? edge + height / 2 : ownerMiddle, TopMargin + height / 2, Math.Max(TopMargin + height / 2, floor - 8 - height / 2));

        // The pivot sits on the edge that faces the object, so the menu grows out of it.
        var menu = new GameObject(owner.Name + "Menu", parent)
        {
            Tag = Tag.VerticalLayOut,
            IsCanvas = true,
            Layer = Layers.Menu,
            Size = new Vec2(width, height),
            Pivot = new Vec2(over ? 0.5f : right ? 0 : 1, 0.5f),
            Position = new Vec2(over ? (ownerLeft + ownerRight) / 2 : right ? ownerRight + 14 : ownerLeft - 14, y),
            Scale = Vec2.Zero,
        };
        menu.Add(new Image { Color = Palette.Cream, CornerRadius = Widgets.PanelRadius, Lit = false });
        menu.Add(new Outline { Color = Palette.Edge, Width = 2 });
        // A menu laid over its object keeps clear of the object's name plate alone.
        var layout = menu.Add(new ShowVerticalLayOut { Owner = over ? null : owner });
        // A row's tip opens beside the menu, never over its title or its other rows.
        menu.Add(new TipArea());

        var top = Padding;
        if (title != null)
        {
            Widgets.Caption(menu, "Title", title, new Vec2(width / 2, top + TitleHeight / 2 - 2), new Vec2(width - 2 * Padding, TitleHeight),
                20, Palette.InkSoft);
            top += TitleHeight;
        }
        foreach (var entry in entries)
        {
            var h = RowOf(entry);
            var row = Widgets.Button(menu, entry.Name, entry.Caption, new Vec2(width / 2, top + h / 2), new Vec2(width - 2 * Padding, h),
                entry.OnClick, entry.Icon, ButtonStyle.Row, entry.Click, tooltip: entry.Tip);
            // Every row has a sound source: the menu stays up until the row's sound has played out.
            var source = row.GameObject.GetComponent<SoundSource>() ?? row.GameObject.Add(new SoundSource());
            source.Clip ??= Sounds.Click;
            layout.SonBtn.Add(row.GameObject);
            top += h + RowGap;
        }

        var opener = owner.GetComponent<UiButton>() ?? owner.Add(new UiButton());
        var pop = owner.GetComponent<ButtonSound>() ?? owner.Add(new ButtonSound { Clip = Sounds.Pop });
        opener.OnClick = pop.Play;
        opener.OnClick += layout.Open;
        menu.SetActive(false);
        return layout;
    }

    /// <summary>The row of a menu by its handler's name.</summary>
    public static UiButton Row(ShowVerticalLayOut menu, string name) =>
        menu.GameObject.Find(name)?.GetComponent<UiButton>() ?? throw new ArgumentException($"{menu.GameObject.Name} has no row {name}");
}
