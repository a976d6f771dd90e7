namespace IndieDream.Platform;

/// <summary>
/// Pointer routing for interface elements: hit-testing in reverse draw order, hover, a press that
/// captures its button until release, input focus that a click elsewhere drops, hover tips.
/// </summary>
public sealed class Interface
{
    private InputField? focus;
    private double hoverSince;
    // What the pointer rests on that may have a tip: the hovered button, else a read-only tip.
    private Component? tipSource;
    // The button last clicked: its tip stays away until the pointer leaves it, so it does not cover what the click opened.
    private Button? tipSpent;
    // A new scene shows no tips until the pointer moves: the click that opened it was aimed at the scene before.
    private bool tipsWaitForMove;
    private Vec2? pointerAtOpen;

    public GameObject? Hit { get; private set; }

    /// <summary>How much larger than drawn the pop-ups, their texts and the hover tips open (the player's interface scale).</summary>
    public float PopUpScale { get; set; } = 1;

    /// <summary>The keyboard's focus ring over the buttons of the top pop-up.</summary>
    public KeyboardFocus Keyboard { get; } = new();
    public Button? HoverButton { get; private set; }
    public Button? Captured { get; private set; }

    /// <summary>The object of the button clicked last in this scene: what a pop-up it brought up should leave in view.</summary>
    public GameObject? LastClicked { get; private set; }

    /// <summary>Called when Escape is pressed and no text field has focus.</summary>
    public Action? Escape { get; set; }

    public InputField? Focus
    {
        get => focus is { Removed: false } f && f.GameObject.IsShown ? f : null;
        set => focus = value;
    }

    /// <summary>Hosts switch the platform's text input on only while this is true.</summary>
    public bool WantsTextInput => Focus != null;

    /// <summary>The hover tip to show now, if any, with the rectangle it belongs to.</summary>
    public (string Text, GameObject Owner)? Tooltip { get; private set; }

    /// <summary>Where the window last drew the hover tip, at its real size; null headless and while no tip is up.</summary>
    public (Vec2 TopLeft, Vec2 Size)? DrawnTip { get; set; }

    /// <summary>True when the pointer is over an interface element (not over the world).</summary>
    public bool PointerOverInterface => Hit != null && Hit.IsInterface;

    internal void Reset()
    {
        Hit = null;
        HoverButton = null;
        Captured = null;
        tipSource = null;
        LastClicked = null;
        focus = null;
        Keyboard.Reset();
        tipSpent = null;
        tipsWaitForMove = true;
        pointerAtOpen = null;
        Tooltip = null;
        DrawnTip = null;
    }

    public GameObject? HitTest(Engine engine, Vec2 point) => HitTest(engine.DrawList(), point);

    /// <summary>The top target at <paramref name="point"/> in a draw list already made (one list serves many points).</summary>
    public static GameObject? HitTest(IReadOnlyList<GameObject> list, Vec2 point)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var o = list[i];
            // Whether a branch above is inert is asked last: it walks up the parents.
            if (IsTarget(o) && o.ContainsScreenPoint(point) && !o.IsInert) return o;
        }
        return null;
    }

    /// <summary>Whether <paramref name="o"/> takes the pointer (a button, a tip, a field or a picture or text marked as a target).</summary>
    internal static bool IsTarget(GameObject o)
    {
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Button:
                case HoverTip:
                case InputField:
                case Image { RaycastTarget: true }:
                case Label { RaycastTarget: true }:
                    return true;
            }
        }
        return false;
    }

    internal void Process(Engine engine)
    {
        var input = engine.Input;
        Hit = input.Pointer.X < 0 ? null : HitTest(engine, input.Pointer);
        var button = Hit?.GetComponentInParent<Button>();
        if (button is { Interactable: false }) button = null;
        var tipSource = button != null ? button : (Component?)Hit?.GetComponentInParent<HoverTip>();
        if (!ReferenceEquals(tipSource, this.tipSource))
        {
            hoverSince = engine.Time;
            tipSpent = null;
        }
        HoverButton = button;
        this.tipSource = tipSource;

        if (Captured is { } cap && (cap.Removed || !cap.GameObject.IsShown)) Captured = null;

        if (input.LeftPressed)
        {
            Captured = HoverButton;
            var field = Hit?.GetComponentInParent<InputField>();
            Focus = field;
        }
        if (input.LeftReleased)
        {
            var pressed = Captured;
            Captured = null;
            if (pressed != null && ReferenceEquals(pressed, HoverButton))
            {
                tipSpent = pressed;
                LastClicked = pressed.GameObject;
                pressed.Click();
            }
        }

        var f = Focus;
        // Esc in a text field lets go of it and closes what lies on top, so a focused field never
        // keeps the player from putting its box away.
        if (f != null && input.Keys.Contains(Key.Escape))
        {
            Focus = null;
            Escape?.Invoke();
        }
        else if (f != null && (input.Typed.Count > 0 || input.Keys.Count > 0))
        {
            f.Receive(input.Typed, input.Keys);
        }
        else
        {
            if (Keyboard.Process(engine, input) is { } pressedByKey)
            {
                tipSpent = pressedByKey;
                LastClicked = pressedByKey.GameObject;
                pressedByKey.Click();
            }
            if (input.Keys.Contains(Key.Escape)) Escape?.Invoke();
        }

        if (tipsWaitForMove)
        {
            pointerAtOpen ??= input.Pointer;
            if (input.Pointer != pointerAtOpen) tipsWaitForMove = false;
        }
        var tipText = tipSource switch
        {
            Button b => b.Tooltip,
            HoverTip t => t.Text,
            _ => null,
        };
        Tooltip = !tipsWaitForMove && tipSource != null && tipText is { Length: > 0 } && !ReferenceEquals(tipSource, tipSpent)
            && engine.Time - hoverSince >= 0.35 && !input.LeftHeld
            ? (tipText, tipSource.GameObject)
            : null;
    }
}
