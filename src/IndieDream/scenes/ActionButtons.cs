using System.Reflection;
using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using static IndieDream.Platform.Synth;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// Builds the buttons of the player's actions. A button is named after its handler and carries its
/// own <see cref="ChooseBtnController"/>, wired to the scene's attributes, clock, money and templates,
/// with its lines from the data files, its sounds and a hover tip that says what it costs and gives.
/// </summary>
public static class ActionButtons
{
    public static readonly Vec2 DefaultSize = new(Menus.Width - 2 * Menus.Padding, Menus.ActionRowHeight);

    /// <summary>
    /// One action button, styled as a menu row. Placed under <paramref name="parent"/> at
    /// <paramref name="position"/> (its centre), or left detached for the caller to place.
    /// </summary>
    public static GameObject Make(string handler, ActionContext ctx, GameObject? parent = null, Vec2 position = default, Vec2? size = null)
    {
        var info = ActionCatalog.Get(handler);
        var holder = parent ?? new GameObject("ActionButtonHolder");
        var button = Widgets.Button(holder, handler, Caption(info), position, size ?? DefaultSize, icon: info.Icon,
            style: ButtonStyle.Row, tooltip: info.Tooltip);
        if (parent == null) button.GameObject.SetParent(null);
        Wire(button.GameObject, ctx);
        return button.GameObject;
    }

    /// <summary>
    /// The fold-out menu of <paramref name="owner"/> holding these actions, built with the shared menu
    /// look; every row is an action button.
    /// </summary>
    public static ShowVerticalLayOut Menu(GameObject owner, ActionContext ctx, IReadOnlyList<string> handlers, string? title = null,
        MenuSide side = MenuSide.Auto, float? top = null, float width = Menus.Width)
    {
        var entries = handlers.Select(h =>
        {
            var info = ActionCatalog.Get(h);
            return new MenuEntry(h, Caption(info), info.Icon, Tip: info.Tooltip);
        }).ToList();
        var menu = Menus.Create(owner, entries, title, side, Menus.ActionRowHeight, menuTop: top, width: width);
        foreach (var h in handlers) Wire(Menus.Row(menu, h).GameObject, ctx);
        return menu;
    }

    /// <summary>The fold-out menu of a thing, holding the actions the catalogue places on <paramref name="spot"/>.</summary>
    public static ShowVerticalLayOut Menu(GameObject owner, ActionContext ctx, ActionSpot spot, string? title = null, MenuSide side = MenuSide.Auto,
        float? top = null, float width = Menus.Width) =>
        Menu(owner, ctx, ActionCatalog.At(spot), title, side, top, width);

    /// <summary>
    /// Turns an existing button named after a handler into that action's button: its controller,
    /// sound source and click. The handler plays the action's own sound, so any click sound is replaced.
    /// </summary>
    public static ChooseBtnController Wire(GameObject buttonObject, ActionContext ctx) =>
        Wire(buttonObject, ctx, buttonObject.Name, Lines(buttonObject.Name).Skip(1).ToList());

    /// <summary>
    /// Turns a button with a name of its own (a topic, a gift) into the button of <paramref name="handler"/>,
    /// speaking <paramref name="chatText"/>. Its special lines and those under the handler's name, ":" and
    /// what they are for (the mother's answers) come from the action's own sections. A row of many (a
    /// gift, a good, a card) is given its <paramref name="item"/>, which its plan reads and its tip names.
    /// </summary>
    public static ChooseBtnController Wire(GameObject buttonObject, ActionContext ctx, string handler, List<string> chatText,
        ActionItem? item = null)
    {
        var info = ActionCatalog.Get(handler);
        var method = typeof(ChooseBtnController).GetMethod(handler, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (method == null || method.ReturnType != typeof(void))
            throw new ArgumentException($"ChooseBtnController has no handler {handler}");

        if (buttonObject.GetComponent<SoundSource>() == null) buttonObject.Add(new SoundSource());
        var controller = buttonObject.Add(new ChooseBtnController
        {
            chatText = chatText,
            specialChatText = info.HasSpecial ? Lines(info.SpecialSection) : new List<string>(),
            moreChatText = info.More.ToDictionary(m => m, m => Lines(info.MoreSection(m)), StringComparer.Ordinal),
            property = ctx.Property,
            dayTimeWeek = ctx.DayTimeWeek,
            money = ctx.Money,
            FlashAfterAcitve = ctx.FlashAfterAcitve,
            ChatImageCanvas = ctx.ChatImageCanvas,
            CautionCanvas_Go = ctx.CautionCanvas_Go,
            develop = ctx.Develop,
            clips = Clips(info.Sound),
            Item = item,
        });
        var button = buttonObject.GetComponent<UiButton>() ?? buttonObject.Add(new UiButton());
        // Bound as a method of the controller, so a copy of a template calls its own controller.
        button.OnClick = method.CreateDelegate<Action>(controller);
        button.Tooltip = info.Plan.TipFor(item);
        // The doctor quotes the price each time the button shows; its money chip shows the quote.
        if (handler == nameof(ChooseBtnController.Cure)) buttonObject.Add(new CureMoney());
        (buttonObject.GetComponent<ActionRowLook>() ?? ActionRowLook.Build(buttonObject)).Plan = info.Plan;
        return controller;
    }

    /// <summary>Gives a wired row a new item (a card that now shows someone else), with the tip that names it.</summary>
    public static void SetItem(GameObject row, ActionItem item)
    {
        var controller = row.Require<ChooseBtnController>();
        controller.Item = item;
        if (row.GetComponent<UiButton>() is { } button && row.GetComponent<ActionRowLook>()?.Plan is { } plan) button.Tooltip = plan.TipFor(item);
    }

    /// <summary>The button's caption: the first entry of the action's lines section.</summary>
    public static string Caption(ActionInfo info) => DialogueLines.Get(info.Handler)[0];

    public static List<string> Lines(string section) => DialogueLines.Get(section);


    private static readonly Dictionary<string, SoundClip[]> sounds = new()
    {
        [ActionCatalog.Eat] = new[]
        {
            Synth.Make("eat1", new Note(180, 0.05f, 0.35f, Wave.Noise), new Note(0, 0.04f), new Note(180, 0.05f, 0.35f, Wave.Noise),
                new Note(660, 0.1f, 0.35f, Wave.Triangle), new Note(880, 0.16f, 0.35f, Wave.Triangle)),
            Synth.Make("eat2", new Note(523, 0.1f, 0.4f, Wave.Triangle), new Note(659, 0.1f, 0.4f, Wave.Triangle), new Note(784, 0.2f, 0.4f, Wave.Triangle)),
        },
        [ActionCatalog.Drink] = new[]
        {
            Synth.Make("drink1", new Note(320, 0.1f, 0.45f, Wave.Sine, 520), new Note(320, 0.1f, 0.45f, Wave.Sine, 520)),
            Synth.Make("drink2", new Note(280, 0.12f, 0.45f, Wave.Sine, 600), new Note(0, 0.05f), new Note(700, 0.12f, 0.3f, Wave.Triangle)),
        },
        [ActionCatalog.Rest] = new[]
        {
            Synth.Make("rest1", new Note(523, 0.25f, 0.3f, Wave.Triangle), new Note(392, 0.25f, 0.3f, Wave.Triangle), new Note(330, 0.5f, 0.3f, Wave.Triangle)),
            Synth.Make("rest2", new Note(440, 0.3f, 0.3f, Wave.Sine), new Note(349, 0.3f, 0.3f, Wave.Sine), new Note(262, 0.6f, 0.3f, Wave.Sine)),
        },
        [ActionCatalog.Water] = new[]
        {
            Synth.Make("water1", new Note(0, 0.01f), new Note(900, 0.4f, 0.18f, Wave.Noise), new Note(1200, 0.15f, 0.25f, Wave.Sine, 800)),
            Synth.Make("water2", new Note(1400, 0.08f, 0.25f, Wave.Sine, 700), new Note(1300, 0.08f, 0.25f, Wave.Sine, 650), new Note(600, 0.3f, 0.15f, Wave.Noise)),
        },
        [ActionCatalog.Sweep] = new[]
        {
            Synth.Make("sweep1", new Note(300, 0.14f, 0.25f, Wave.Noise), new Note(0, 0.06f), new Note(300, 0.14f, 0.25f, Wave.Noise),
                new Note(0, 0.06f), new Note(300, 0.14f, 0.25f, Wave.Noise)),
            Synth.Make("sweep2", new Note(250, 0.2f, 0.25f, Wave.Noise), new Note(0, 0.05f), new Note(784, 0.15f, 0.3f, Wave.Triangle)),
        },
        [ActionCatalog.Sport] = new[]
        {
            Synth.Make("sport1", new Note(440, 0.08f, 0.3f, Wave.Square), new Note(660, 0.08f, 0.3f, Wave.Square), new Note(880, 0.14f, 0.3f, Wave.Square)),
            Synth.Make("sport2", new Note(392, 0.1f, 0.3f, Wave.Square), new Note(523, 0.1f, 0.3f, Wave.Square), new Note(784, 0.18f, 0.3f, Wave.Square)),
        },
        [ActionCatalog.Beauty] = new[]
        {
            Synth.Make("beauty1", new Note(1318, 0.08f, 0.3f, Wave.Sine), new Note(1568, 0.08f, 0.3f, Wave.Sine), new Note(2093, 0.2f, 0.3f, Wave.Sine)),
            Synth.Make("beauty2", new Note(1046, 0.1f, 0.3f, Wave.Triangle), new Note(1568, 0.25f, 0.3f, Wave.Sine)),
        },
        [ActionCatalog.Talk] = new[]
        {
            Synth.Make("talk1", new Note(660, 0.07f, 0.3f, Wave.Triangle), new Note(880, 0.07f, 0.3f, Wave.Triangle), new Note(740, 0.12f, 0.3f, Wave.Triangle)),
            Synth.Make("talk2", new Note(587, 0.08f, 0.3f, Wave.Sine), new Note(784, 0.14f, 0.3f, Wave.Sine)),
        },
        // Keys clattering, then a short rising chime: a stint of work done.
        [ActionCatalog.Work] = new[]
        {
            Synth.Make("work1", new Note(1800, 0.03f, 0.2f, Wave.Noise), new Note(0, 0.04f), new Note(1600, 0.03f, 0.2f, Wave.Noise), new Note(0, 0.03f),
                new Note(1900, 0.03f, 0.2f, Wave.Noise), new Note(0, 0.05f), new Note(659, 0.08f, 0.3f, Wave.Triangle), new Note(988, 0.14f, 0.3f, Wave.Triangle)),
            Synth.Make("work2", new Note(1700, 0.03f, 0.2f, Wave.Noise), new Note(0, 0.03f), new Note(1700, 0.03f, 0.2f, Wave.Noise), new Note(0, 0.06f),
                new Note(1500, 0.03f, 0.2f, Wave.Noise), new Note(0, 0.04f), new Note(784, 0.16f, 0.3f, Wave.Triangle)),
        },
        [ActionCatalog.Cheer] = new[]
        {
            Synth.Make("cheer1", new Note(523, 0.1f, 0.35f, Wave.Square), new Note(659, 0.1f, 0.35f, Wave.Square), new Note(784, 0.1f, 0.35f, Wave.Square),
                new Note(1046, 0.35f, 0.35f, Wave.Triangle)),
        },
        [ActionCatalog.Buy] = new[]
        {
            Synth.Make("buy1", new Note(988, 0.07f, 0.35f, Wave.Square), new Note(1319, 0.2f, 0.3f, Wave.Square)),
            Synth.Make("buy2", new Note(784, 0.07f, 0.35f, Wave.Square), new Note(1175, 0.2f, 0.3f, Wave.Square)),
        },
    };

    private static List<SoundClip> Clips(string kind) => sounds.TryGetValue(kind, out var c) ? c.ToList() : new List<SoundClip>();
}
