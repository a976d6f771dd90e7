using System.Globalization;
using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// The small celebration of a milestone: a card under the top bar that grows in with a chime when a
/// milestone is first seen reached, says which and how many are reached, and goes after a few seconds.
/// It looks once a second, never while a pop-up is up; each milestone is celebrated once in the whole game.
/// </summary>
public sealed class MilestoneNotice : Component
{
    public const float StaySeconds = 4f;
    private const int LookEvery = 60;

    public GameObject? Card;
    public Label? Text;
    /// <summary>{0} the milestone done, {1} reached, {2} of how many.</summary>
    public string Format = "{0} {1}/{2}";
    public Dictionary<string, string> DoneWords = new(StringComparer.Ordinal);
    public SoundClip? Chime;

    private int frames;
    private float shownFor = -1;

    /// <summary>The milestone last celebrated, for tests and the log.</summary>
    public string? LastShown { get; private set; }

    protected internal override void OnFirstFrame()
    {
        // A save from before the milestones were kept has reached some already, at no moment the game saw:
        // they are marked without a word, and only what is reached from now on is celebrated.
        var kept = Prefs.HasKey(Milestones.MilestonesReached);
        Milestones.Initial();
        Card?.SetActive(false);
        if (kept) Look();
        else Milestones.MarkReached();
    }

    protected internal override void OnFrame()
    {
        if (++frames % LookEvery == 0) Look();
        if (Card == null || shownFor < 0) return;
        shownFor += GameTime.Delta;
        // The room panned under the card while it is up: it looks again, clear of what has slid beneath it.
        // So does it when a menu or a panel opens (the dice table's, which opens where it is built, over everything).
        // And when the computer turns to another page, whose words may lie under it.
        if (shownFor < StaySeconds && SceneManager.Active is { } scene
            && (scene.Camera != placedFor || Ui.ShowVerticalLayOut.Opened != openedFor || !ReferenceEquals(Ui.BubblePlacement.ShownPage(), pageFor))) Place(Card);
        var t = GameTime.Step(8);
        var target = shownFor < StaySeconds ? fit : 0f;
        var s = Card.Scale.X + (target - Card.Scale.X) * t;
        Card.Scale = new Vec2(s, s);
        if (shownFor >= StaySeconds && s < 0.05f)
        {
            shownFor = -1;
            Card.SetActive(false);
        }
    }

    private Vec2? home;
    private Vec2 placedFor;
    private int openedFor;
    private GameObject? pageFor;
    // How much smaller than its full size the card shows, where no spot is clear at full size.
    private float fit = 1;

    // Under the bar's middle, else under its left or right part, else so a row lower down: the first spot clear of what
    // stays in view (the studio's name board, the game room's points) and of the pop-ups up, and with a little air off
    // the soft marks (the studio's signs, the people) where some spot leaves it, a little smaller if it must. Over the
    // computer's window the card keeps off the page's words and buttons and the window's title too, and may take the
    // page's empty paper.
    private void Place(GameObject card)
    {
        home ??= card.Position;
        placedFor = SceneManager.Active?.Camera ?? Vec2.Zero;
        openedFor = Ui.ShowVerticalLayOut.Opened;
        pageFor = Ui.BubblePlacement.ShownPage();
        // Where it would stand at home at its full size, worked out without moving it there: a card that stays put costs no repaint.
        var shownAt = card.FullScale;
        card.FullScale = Vec2.One;
        var (at, size) = card.FullScreenRect;
        card.FullScale = shownAt;
        var tl = at - (card.Position - home.Value);
        var must = OverlayPlacer.KeepClearRects(card, soft: false);
        must.AddRange(OverlayPlacer.OverlayRects(card));
        var words = Ui.BubblePlacement.DeskWords();
        must.AddRange(words);
        // The menus and panels open now, the computer's window left to its words. One still growing in is looked at again
        // once it has grown (the window's words are read only then).
        foreach (var menu in SceneManager.Active?.Root.GetComponentsInChildren<Ui.ShowVerticalLayOut>() ?? new List<Ui.ShowVerticalLayOut>())
        {
            var o = menu.GameObject;
            if (!menu.ifSpread || !o.IsShown) continue;
            if (Math.Abs(o.Scale.X - o.FullScale.X) > 0.02f) openedFor = -1;
            if (o.Size.X < 900) must.Add(o.FullScreenRect);
        }
        var canvas = SceneManager.Active is { Portrait: true } ? new Vec2(720, 1280) : new Vec2(1280, 720);
        var soft = OverlayPlacer.SoftKeepClearRects(card)
            .Select(r => (r.TopLeft - new Vec2(Air, Air), r.Size + new Vec2(2 * Air, 2 * Air))).ToList();
        IEnumerable<Vec2> Spots(Vec2 s, int rowCount, bool deep)
        {
            var x0 = tl.X + (size.X - s.X) / 2;
            // Each row down: the middle, then the left and right part; then each of those just under what it would touch.
            var xs = new[] { x0, x0 - SideStep, x0 + SideStep };
            var rows = Enumerable.Range(0, rowCount).Select(row => tl.Y + row * (s.Y + 8));
            // Up near the bar just under what it starts under (the top bar, a name board); further down just under anything.
            var under = must.Where(m => deep || m.TopLeft.Y < tl.Y).Select(m => m.TopLeft.Y + m.Size.Y + OverlayPlacer.Edge);
            var spots = rows.SelectMany(y => xs.Select(x => new Vec2(x, y)))
                .Concat(under.SelectMany(y => xs.Select(x => new Vec2(x, y))));
            // The window fills the screen: any spot on it, row by row from the top and from the middle out, the dock only when nothing else is free.
            if (words.Count > 0)
                spots = spots.Concat(Enumerable.Range(0, (int)(canvas.Y / 12)).SelectMany(row => Enumerable.Range(0, (int)(canvas.X / 20))
                    .Select(col => new Vec2(col * 20, tl.Y + row * 12)).OrderBy(p => Math.Abs(p.X - x0))));
            return spots;
        }
        // Up near the bar a little smaller rather than far down the screen at its full size; further down only when nothing
        // up there is clear.
        var (best, scale) = OverlayPlacer.Fit(size, s => Spots(s, 2, false), must, canvas, soft, shrinkForShould: true);
        if (OverlayPlacer.Covered((best, size * scale), must) > 0 || OverlayPlacer.Covered((best, size * scale), soft) > 0)
            (best, scale) = OverlayPlacer.Fit(size, s => Spots(s, 4, true), must, canvas, soft, shrinkForShould: true);
        fit = scale;
        card.FullScale = new Vec2(fit, fit);
        // The card shrinks toward its pivot: its pivot goes where the smaller card's stands at the spot taken.
        var pivot = card.Pivot;
        var to = home.Value + best + size * fit * pivot - (tl + size * pivot);
        if (to != card.Position) card.Position = to;
    }

    // The air the card keeps off a soft mark (a sign's frame) when it can.
    private const float Air = 4;

    private const float SideStep = 330;

    /// <summary>Marks what is newly reached and celebrates the last of it.</summary>
    public void Look()
    {
        // A pop-up up now (the card of a game just published, the diary) is read first: the news waits for it.
        if (Objects.AnyShownWithTag(Ui.Tag.Popup)) return;
        var news = Milestones.Check();
        if (news.Count == 0) return;
        var m = news[^1];
        LastShown = m.Id;
        Log.Line($"milestone reached: {m.Id} ({Milestones.ReachedCount}/{Milestones.All.Count})");
        if (Card == null) return;
        if (Text != null)
            Text.Text = string.Format(CultureInfo.InvariantCulture, Format, DoneWords.GetValueOrDefault(m.Id, m.Id), Milestones.ReachedCount, Milestones.All.Count);
        Card.Scale = new Vec2(0.2f, 0.2f);
        Card.SetActive(true);
        Place(Card);
        shownFor = 0;
        Ui.AudioControll.PlayAudioWithClip(GameObject, Chime);
    }
}
