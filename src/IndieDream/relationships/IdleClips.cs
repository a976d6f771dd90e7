using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// How each person and animal moves while nothing happens, one table of poses per character: a breath, a
/// glance, the cat's stroll and stretch, 优 at her easel, 海华 at the bar, the staff at their keyboards.
/// A row of a table is one pose: seconds into it, the shift from the spot at rest, the lean in degrees.
/// </summary>
public static class IdleClips
{
    /// <summary>The roommate on his phone: slow breaths, now and then a look up to the side.</summary>
    public static readonly IdleClip Awei = new(nameof(Awei),
        new IdlePose(1.5f, Dy: -2), new IdlePose(1.5f), new IdlePose(1.5f, Dy: -2), new IdlePose(0.5f, Dy: -2, Lean: -3),
        new IdlePose(1.2f, Dy: -1, Lean: -3), new IdlePose(0.6f));

    /// <summary>美琪 on her run: jogging on the spot, leaning into it.</summary>
    public static readonly IdleClip MeiQi = new(nameof(MeiQi),
        new IdlePose(0.3f, Dy: -6, Lean: 3), new IdlePose(0.3f, Lean: 2), new IdlePose(0.3f, Dy: -6, Lean: 3), new IdlePose(0.3f, Lean: 2));

    /// <summary>优 painting: she leans to the easel, steps back to look, and leans in again.</summary>
    public static readonly IdleClip You = new(nameof(You),
        new IdlePose(1.2f, Dx: 3, Lean: 3), new IdlePose(0.6f, Dx: 3, Dy: -1, Lean: 4), new IdlePose(1.0f, Dx: -4, Lean: -1), new IdlePose(1.4f, Dx: -4, Dy: -1, Lean: -1),
        new IdlePose(0.8f));

    /// <summary>海华 lifting: up, held, down, a breath.</summary>
    public static readonly IdleClip HaiHua = new(nameof(HaiHua),
        new IdlePose(0.8f, Dy: -9), new IdlePose(0.6f, Dy: -9), new IdlePose(0.8f), new IdlePose(1.0f, Dy: -2), new IdlePose(0.6f));

    /// <summary>The cat: sits, strolls off a little way, stretches, and strolls back.</summary>
    public static readonly IdleClip Cat = new(nameof(Cat),
        new IdlePose(3.0f), new IdlePose(2.5f, Dx: -70), new IdlePose(0.8f, Dx: -70, Dy: 3, Lean: -8), new IdlePose(1.2f, Dx: -70, Dy: 3, Lean: -8),
        new IdlePose(0.6f, Dx: -70), new IdlePose(2.5f), new IdlePose(1.5f, Dy: -1));

    /// <summary>The bun seller at his stall: breathing, a glance down the street.</summary>
    public static readonly IdleClip Mantou = new(nameof(Mantou),
        new IdlePose(1.6f, Dy: -2), new IdlePose(1.6f), new IdlePose(0.6f, Lean: 2.5f), new IdlePose(1.4f, Dy: -1, Lean: 2.5f), new IdlePose(0.6f));

    /// <summary>A member of staff at the desk: typing, with a pause to read the screen.</summary>
    public static readonly IdleClip Staff = new(nameof(Staff),
        new IdlePose(0.2f, Dy: -2), new IdlePose(0.2f), new IdlePose(0.2f, Dy: -2), new IdlePose(0.2f), new IdlePose(0.2f, Dy: -2), new IdlePose(0.2f),
        new IdlePose(0.6f, Lean: 2), new IdlePose(1.0f, Lean: 2), new IdlePose(0.4f));

    /// <summary>A cloud in a window: a slow drift one way, a rest, and back, never farther than the glass allows.</summary>
    public static readonly IdleClip Cloud = new(nameof(Cloud), 2,
        new IdlePose(14f, Dx: 40), new IdlePose(4f, Dx: 40, Dy: -2), new IdlePose(14f, Dy: -2), new IdlePose(4f));

    /// <summary>A puff of steam off the pot: it rises from the lid, spreads a little to the side and thins away (seen only, back at the lid, once gone).</summary>
    public static readonly IdleClip Steam = new(nameof(Steam),
        new IdlePose(0.1f, Fade: 1), new IdlePose(0.5f, Dx: -2, Dy: -16, Fade: 0.1f), new IdlePose(1.2f, Dx: 6, Dy: -64, Lean: 8, Fade: 1));

    /// <summary>A screen in use: its light breathes a little, as a page scrolls and windows change.</summary>
    public static readonly IdleClip ScreenGlow = new(nameof(ScreenGlow), 4,
        new IdlePose(1.4f, Fade: 0.3f), new IdlePose(0.6f, Fade: 0.1f), new IdlePose(1.6f, Fade: 0.35f), new IdlePose(1.0f));

    /// <summary>A cloud in an open sky: a long slow drift one way, a rest, and back, two steps a second.</summary>
    public static readonly IdleClip SkyCloud = new(nameof(SkyCloud), 2,
        new IdlePose(30f, Dx: 90), new IdlePose(6f, Dx: 90, Dy: -3), new IdlePose(30f, Dy: -3), new IdlePose(6f));

    /// <summary>The picture of a falling leaf, shown only while it falls and lies.</summary>
    public const string LeafArt = "props/leaf";

    /// <summary>
    /// A leaf off a tree: it shows in the crown, sways and turns down about 130 units, lies a moment, goes, and
    /// after a while another falls. It is drawn only by its drawn pose, so while away it costs no painting.
    /// </summary>
    public static readonly IdleClip Leaf = FallingLeaf(nameof(Leaf), LeafArt, 6f);

    /// <summary>The leaves of autumn, yellow and red: they fall sooner after one another.</summary>
    public static readonly IdleClip YellowLeaf = FallingLeaf(nameof(YellowLeaf), "props/leaf_yellow", 2.5f);
    public static readonly IdleClip RedLeaf = FallingLeaf(nameof(RedLeaf), "props/leaf_red", 2.5f);

    private static IdleClip FallingLeaf(string name, string art, float between) => new(name,
        new IdlePose(0.3f, Show: art), new IdlePose(1.2f, Dx: 14, Dy: 30, Lean: 35, Show: art),
        new IdlePose(1.2f, Dx: -6, Dy: 62, Lean: -20, Show: art), new IdlePose(1.2f, Dx: 12, Dy: 96, Lean: 30, Show: art),
        new IdlePose(1.2f, Dx: -2, Dy: 130, Lean: -10, Show: art), new IdlePose(1.5f, Dx: -2, Dy: 130, Lean: -10, Show: art),
        new IdlePose(0.2f, Dx: -2, Dy: 130, Lean: -10), new IdlePose(between));

    /// <summary>
    /// How each one blinks: their own drawn lids (people/ + id + "_blink", drawn on the figure's own canvas) laid
    /// over the eyes for a moment every few seconds, and now and then twice. The cat's is a slow blink.
    /// </summary>
    private static readonly Dictionary<string, IdleClip> Blinks = new[]
    {
        Blink(nameof(Awei), 3.6f), Blink(nameof(MeiQi), 3.1f), Blink(nameof(You), 4.4f), Blink(nameof(HaiHua), 3.8f),
        Blink(nameof(Mantou), 4.2f), Blink(nameof(Staff), 3.4f), Blink(nameof(Cat), 5.2f, shut: 0.45f),
        // The town's own: the old developer at the bar, and those who serve the player.
        Blink("XiaoDing", 3.9f), Blink("Trainer", 3.3f), Blink("Bartender", 4.6f, shut: 0.3f), Blink("Stylist", 3.5f),
        Blink("Doctor", 4.1f), Blink("Agent", 3.7f), Blink("Clerk", 3.2f), Blink("GiftClerk", 3.6f),
        // The player blinks only facing the room: side on and mid-stride his eyes are elsewhere.
        Blink(PlayerArt, 4f, over: "people/" + PlayerArt),
    }.ToDictionary(c => c.Name[..^BlinkSuffix.Length], StringComparer.OrdinalIgnoreCase);

    private const string BlinkSuffix = "Blink";

    /// <summary>The player's own figure, as its picture is named.</summary>
    public const string PlayerArt = "player";

    private static IdleClip Blink(string id, float open, float shut = 0.12f, string? over = null)
    {
        var lids = "people/" + id.ToLowerInvariant() + "_blink";
        return new IdleClip(id + BlinkSuffix,
            new IdlePose(open), new IdlePose(0.06f, Show: lids), new IdlePose(shut, Show: lids), new IdlePose(0.06f),
            new IdlePose(open * 1.4f), new IdlePose(0.06f, Show: lids), new IdlePose(shut, Show: lids), new IdlePose(0.06f),
            new IdlePose(0.3f), new IdlePose(0.06f, Show: lids), new IdlePose(shut, Show: lids), new IdlePose(0.06f)) { Over = over };
    }

    /// <summary>Everyone else who stands about: a breath.</summary>
    public static readonly IdleClip Breathing = new(nameof(Breathing), new IdlePose(1.6f, Dy: -2), new IdlePose(1.6f));

    private static readonly Dictionary<string, IdleClip> ById = new[] { Awei, MeiQi, You, HaiHua, Cat, Mantou, Staff, Cloud, SkyCloud, Leaf, YellowLeaf, RedLeaf, Steam, ScreenGlow }
        .ToDictionary(c => c.Name, StringComparer.Ordinal);

    /// <summary>The table of a character or townsperson by catalogue id; null when it has none (the lint holds every one to having one).</summary>
    public static IdleClip? Of(string id) => ById.GetValueOrDefault(id);

    /// <summary>The clip of <paramref name="id"/>, or a plain breath for a figure the catalogues do not name.</summary>
    public static IdleClip For(string id) => Of(id) ?? Breathing;

    /// <summary>A figure's player, started part way into the loop so people playing one clip do not move together.</summary>
    public static IdlePlayer Player(string id, int seat = 0) => new() { Clip = For(id), Phase = 0.7f * seat + (id.Length % 5) * 0.37f };

    /// <summary>Every clip of the game, the blinks among them.</summary>
    public static IEnumerable<IdleClip> All => ById.Values.Concat(Blinks.Values).Append(Breathing);

    /// <summary>How <paramref name="id"/> (a character's id, or the name of a figure's art) blinks; null for a figure with no drawn lids (the lint holds every character to having them).</summary>
    public static IdleClip? BlinkOf(string id) => Blinks.GetValueOrDefault(id);

    /// <summary>
    /// Puts the clips of <paramref name="id"/> on its figure: the idle clip on <paramref name="mover"/> and the
    /// blink on <paramref name="art"/>, the object that draws the figure (the same one, mostly). Seats a
    /// little apart blink out of step.
    /// </summary>
    public static void Animate(GameObject mover, GameObject art, string id, int seat = 0)
    {
        mover.Add(Player(id, seat));
        if (BlinkOf(id) is { } blink) art.Add(new IdlePlayer { Clip = blink, Phase = 1.3f * seat + (id.Length % 3) * 0.9f });
    }
}
