using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes;

namespace IndieDream.Ui;

/// <summary>
/// The figures of the top bar beyond their numbers: each says in a tip what it is and what it does,
/// and when a figure changes (an action, a tick, the rent) a short signed number floats out under it.
/// </summary>
public sealed class HudFigures : Component
{
    /// <summary>How long a floating number stays, in seconds; it fades over the last part.</summary>
    public const float FloatLife = 1.8f;
    public Rgba GainColor = Rgba.Hex("#3F7D3A");
    public Rgba LossColor = Rgba.Hex("#B4552B");
    public Rgba PillColor = Rgba.Hex("#FFF8EE");
    /// <summary>The layer floating numbers draw in: above the flash after an action, so they are seen at once.</summary>
    public int FloatLayer = 36;

    // The figure's item of the bar, the key it follows, and the lines section of its tip.
    private static readonly (string Item, string? Key, string Tip)[] Figures =
    {
        ("ActionItem", Property.Action, "HudTipAction"),
        ("HealthyItem", Property.Healthy, "HudTipHealthy"),
        ("CleanItem", Property.Clean, "HudTipClean"),
        ("ChamItem", Property.Cham, "HudTipCham"),
        ("DayItem", null, "HudTipDay"),
        ("WeekItem", null, "HudTipWeek"),
        ("TimeItem", null, "HudTipTime"),
        ("MoneyItem", MoneyProperty.Money, "HudTipMoney"),
        ("RentItem", null, "HudTipRent"),
        ("RentTimeItem", null, "HudTipRentDay"),
    };

    private readonly Dictionary<string, int> last = new(StringComparer.Ordinal);

    protected internal override void OnLoad()
    {
        foreach (var (item, _, tip) in Figures)
        {
            var o = GameObject.Find(item);
            if (o != null && o.GetComponent<HoverTip>() == null) o.Add(new HoverTip { Text = Tip(tip) });
        }
    }

    // Changes made while the scene was being set up are where the player starts, not news.
    protected internal override void OnFirstFrame() => Remember();

    protected internal override void OnFrame()
    {
        foreach (var (item, key, _) in Figures)
        {
            if (key == null) continue;
            var now = Prefs.GetInt(key);
            if (last.TryGetValue(key, out var before) && now != before && GameObject.Find(item) is { } o) Float(o, now - before);
            last[key] = now;
        }
        // A tip is read only while the pointer rests on it: it is brought up to date then.
        var hit = Engine.Current.Ui.Hit?.GetComponentInParent<HoverTip>();
        if (hit == null) return;
        foreach (var (item, _, tip) in Figures)
        {
            if (hit.GameObject.Name == item && ReferenceEquals(hit.GameObject.Parent, GameObject)) hit.Text = Tip(tip);
        }
    }

    private void Remember()
    {
        foreach (var (_, key, _) in Figures)
        {
            if (key != null) last[key] = Prefs.GetInt(key);
        }
    }

    /// <summary>The tip of a figure with the numbers of now.</summary>
    public static string Tip(string section) => section switch
    {
        "HudTipAction" => Words.Format(section, Prefs.GetInt(Property.Action), Prefs.GetInt(Property.MaxAction), RaisedBy(Property.MaxAction)),
        "HudTipHealthy" => Words.Format(section, Prefs.GetInt(Property.Healthy), RaisedBy(Property.Healthy)),
        "HudTipClean" => Words.Format(section, Prefs.GetInt(Property.Clean), RaisedBy(Property.Clean)),
        "HudTipCham" => Words.Format(section, Prefs.GetInt(Property.Cham)),
        "HudTipMoney" => Words.Format(section, MoneyProperty.GetMoney()),
        "HudTipRent" => Words.Format(section, MoneyProperty.GetRent()),
        "HudTipRentDay" => Words.Format(section, MoneyProperty.RentDateText(Prefs.GetString(MoneyProperty.RentDay)), MoneyProperty.GetRent()),
        _ => DialogueLines.One(section),
    };

    // The actions that raise a figure, read off their plans, so the tip promises only what the rules do.
    private static string RaisedBy(string key) =>
        string.Join(DialogueLines.One("HudTipJoin"), Actions.ActionCatalog.Raising(key).Take(RaisersShown).Select(a => Words.Format("HudTipRaiser", a.Caption, a.Amount)));

    /// <summary>How many of the actions that raise a figure its tip names.</summary>
    public const int RaisersShown = 5;

    private void Float(GameObject item, int delta)
    {
        // Numbers of the same figure close together line up side by side instead of covering each other.
        var stacked = item.Children.Count(c => c.GetComponent<FloatingNumber>() is { } f && !f.Removed);
        var text = Actions.ActionStep.Signed(delta);
        // On a paper pill just under the bar, below its figure, rising a little toward it: the figure's own number
        // stays in view beside its change. It is short and thin, so it barely touches what lies under the bar (a
        // window's frame, the place's plate) for the moment it is up.
        var figure = item.Find(item.Name.Replace("Item", "Text"));
        var size = new Vec2(Math.Max(48, Scenes.Common.Widgets.TextWidth(text, FloatFont) + 20), FloatHeight);
        var at = figure?.Position.X ?? item.Size.X / 2;
        var under = item.Size.Y + (HudBarHeight - item.Size.Y) / 2 + 2 + FloatHeight / 2;
        var o = new GameObject("Float", item)
        {
            Layer = FloatLayer,
            Size = size,
            Position = new Vec2(at + stacked * (size.X + 4), under + FloatRise),
        };
        o.Add(new Image { Color = PillColor, CornerRadius = FloatHeight / 2, Lit = false, RaycastTarget = false });
        o.Add(new Outline { Color = Scenes.Common.Palette.Edge, Width = 1 });
        o.Add(new Label { Text = text, FontSize = FloatFont, Color = delta > 0 ? GainColor : LossColor });
        o.Add(new FloatingNumber { Life = FloatLife, Drift = -FloatRise, Shrink = true });
    }

    /// <summary>How far a floating number rises toward the bar.</summary>
    private const float FloatRise = 6;
    private const float FloatHeight = 24;
    private const float FloatFont = 18;
    private const float HudBarHeight = Scenes.Common.HudBar.Height;
}
