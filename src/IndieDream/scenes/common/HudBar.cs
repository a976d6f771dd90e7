using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Scenes.Common;

/// <summary>
/// The top bar: energy, health, cleanliness and charm; date, weekday and time; money, rent and the
/// rent due date, each behind its icon (or a short caption while the icon is not drawn yet).
/// </summary>
public static class HudBar
{
    public const float Height = 54;
    public const float DefaultWidth = 1248;
    private const float Font = 20;
    private const float Gap = 6;
    private const float MinBetween = 12;

    /// <summary>
    /// Name is the value label's object name and also its key in the labels dictionary, so renaming
    /// an item means changing the lookups below too. Widest is only measured, never shown.
    /// </summary>
    private sealed record Item(string Name, string Icon, string Caption, string Widest, Rgba? Chip = null);

    /// <summary>
    /// Builds the bar under <paramref name="canvas"/> (an interface canvas of the scene). The game-over
    /// screen, when given, is created under the canvas when health or money runs out.
    /// </summary>
    public static Hud Create(GameObject canvas, GameObject caution, GameObject? gameOver = null, float width = DefaultWidth)
    {
        var root = new GameObject("HUD", canvas)
        {
            Position = new Vec2(16 + width / 2, 10 + Height / 2),
            Size = new Vec2(width, Height),
            Layer = Layers.Hud,
        };
        root.Add(new Image { Color = Palette.Paper.WithAlpha(0.95f), CornerRadius = Height / 2, Lit = false });
        root.Add(new Outline { Color = Palette.Edge, Width = 2 });
        root.Add(new KeepClear());
        // Skills have no figure on the bar: what a stint or a lesson added to them floats out under its middle, by name.
        var skills = new GameObject("SkillChanges", root) { Position = new Vec2(width / 2, Height + 26), Size = new Vec2(10, 10), Layer = Layers.Hud };
        var skillNames = DialogueLines.Get("ComputerPanelRows");
        var skillKeys = new[] { "Coding", "Art", "Music", "Plan", "Originality" };
        for (var i = 0; i < skillKeys.Length; i++)
            skills.Add(new IndieDream.Ui.StoredChange { Key = skillKeys[i], Prefix = skillNames[i], At = Vec2.Zero, Drift = 16, Layer = Layers.Hud });

        // Each item is as wide as the longest text it will show, so nothing is cut when the numbers grow.
        var groups = new[]
        {
            new[]
            {
                new Item("ActionText", "energy", Words.Of(Property.Action), "150/150"),
                new Item("HealthyText", "health", Words.Of(Property.Healthy), "100"),
                new Item("CleanText", "clean", Words.Of(Property.Clean), "-100"),
                new Item("ChamText", "charm", Words.Of(Property.Cham), "100"),
            },
            new[]
            {
                new Item("DayText", "calendar", "", Words.Format("DateText", 99, 12, 30)),
                new Item("WeekText", "week", "", DayTimeWeek.Weeks[0]),
                new Item("TimeText", "clock", "", "00:00"),
            },
            new[]
            {
                new Item("MoneyText", "money", Words.Of(MoneyProperty.Money), "9999999", Palette.Mustard.WithAlpha(0.3f)),
                new Item("RentText", "rent", DialogueLines.One("HudRent"), "5000"),
                new Item("RentTimeText", "rent", DialogueLines.One("HudRentDay"), Words.Format("DueDateText", 99, 12, 30)),
            },
        };
        float Lead(Item s) => Icons.Sprite(s.Icon) != null ? 40 : s.Caption.Length > 0 ? 8 + Widgets.TextWidth(s.Caption, Font) + 8 : 10;
        // Each figure keeps a little room after its widest text; where the bar is too short for all of it at the
        // narrowest spacing between the groups, that room is what gives way, so the last figure still ends inside.
        var items = groups.Sum(g => g.Length);
        var bare = groups.Sum(g => g.Sum(s => Lead(s) + Widgets.TextWidth(s.Widest, Font)) + (g.Length - 1) * Gap);
        var pad = Math.Clamp((width - 36 - bare - (groups.Length - 1) * MinBetween) / items, 0, 12);
        float ItemWidth(Item s) => Lead(s) + Widgets.TextWidth(s.Widest, Font) + pad;
        var used = bare + items * pad;
        var between = Math.Max(MinBetween, (width - 36 - used) / (groups.Length - 1));

        var labels = new Dictionary<string, Label>();
        var x = 18f;
        for (var gi = 0; gi < groups.Length; gi++)
        {
            if (gi > 0)
            {
                var d = new GameObject("Divider", root) { Position = new Vec2(x + between / 2 - Gap, Height / 2), Size = new Vec2(2, 30) };
                d.Add(new Image { Color = Palette.Edge.WithAlpha(0.5f), RaycastTarget = false, Lit = false });
                x += between - Gap;
            }
            foreach (var s in groups[gi])
            {
                var w = ItemWidth(s);
                var item = new GameObject(s.Name.Replace("Text", "Item"), root) { Position = new Vec2(x + w / 2, Height / 2), Size = new Vec2(w, 40) };
                if (s.Chip is { } chip) item.Add(new Image { Color = chip, CornerRadius = 20, RaycastTarget = false, Lit = false });
                var lead = Lead(s);
                if (Icons.Sprite(s.Icon) is { } sprite) Widgets.Icon(item, sprite, new Vec2(22, 20), new Vec2(28, 28));
                else if (s.Caption.Length > 0)
                {
                    Widgets.Caption(item, "Caption", s.Caption, new Vec2(lead / 2, 20), new Vec2(lead - 8, 40), Font, Palette.InkSoft);
                }
                labels[s.Name] = Widgets.Caption(item, s.Name, "", new Vec2((lead + w) / 2, 20), new Vec2(w - lead, 40), Font, Palette.Ink, TextAlign.Left);
                x += w + Gap;
            }
        }

        var property = root.Add(new Property
        {
            GameOverGo = gameOver,
            CautionCanvas_Go = caution,
            ActionText = labels["ActionText"],
            HealthyText = labels["HealthyText"],
            CleanText = labels["CleanText"],
            ChamText = labels["ChamText"],
        });
        root.Add(new SoundSource());
        root.Add(new HudFigures());
        var money = root.Add(new MoneyProperty
        {
            GameOverGo = gameOver,
            ChangeClip = Sounds.Coin,
            MoneyText = labels["MoneyText"],
            RentText = labels["RentText"],
            RentTimeText = labels["RentTimeText"],
        });
        var clock = root.Add(new DayTimeWeek
        {
            property = property,
            Money = money,
            CautionCanvas_Go = caution,
            PriceRepairedText = DialogueLines.One("PlatformPriceRepaired"),
            DayText = labels["DayText"],
            WeekText = labels["WeekText"],
            TimeText = labels["TimeText"],
            RentTimeText = labels["RentTimeText"],
        });
        MilestoneCard(root);
        return new Hud(root, property, clock, money);
    }

    // A milestone reached is celebrated once, on a small card that grows in under the middle of the bar.
    private static void MilestoneCard(GameObject bar)
    {
        var size = new Vec2(460, 84);
        // Drawn with the lines, over an open window: a milestone reached while the computer is up is seen there.
        var card = new GameObject("MilestoneCard", bar) { Position = new Vec2(bar.Size.X / 2, Height + 16 + size.Y / 2), Size = size, Layer = Layers.Bubble };
        card.Add(new Image { Color = Palette.Paper, CornerRadius = 20, Lit = false, RaycastTarget = false });
        card.Add(new Outline { Color = Palette.Mustard, Width = 4 });
        // A menu or line that opens while it is up keeps off it.
        card.Add(new Overlay());
        Widgets.Icon(card, "icons/trophy", new Vec2(48, size.Y / 2), new Vec2(56, 56), "Trophy");
        var words = DialogueLines.Get("MilestoneNotice");
        var textLeft = 88f;
        Widgets.Caption(card, "Title", words[0], new Vec2((textLeft + size.X - 16) / 2, 26), new Vec2(size.X - 16 - textLeft, 30), 22, Palette.Accent,
            TextAlign.Left);
        var text = Widgets.Caption(card, "Text", "", new Vec2((textLeft + size.X - 16) / 2, 58), new Vec2(size.X - 16 - textLeft, 28), 20, Palette.Ink,
            TextAlign.Left);
        bar.Add(new Relationships.MilestoneNotice
        {
            Card = card,
            Text = text,
            Format = words[1],
            DoneWords = Relationships.Milestones.All.ToDictionary(m => m.Id, m => DialogueLines.Get(m.Id)[1], StringComparer.Ordinal),
            Chime = Sounds.Coin,
        });
        card.SetActive(false);
    }
}
