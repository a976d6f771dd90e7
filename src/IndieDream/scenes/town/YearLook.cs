using IndieDream.Outdoors;
using IndieDream.Platform;
using IndieDream.Relationships;

namespace IndieDream.Scenes.Town;

/// <summary>
/// The trees of an open-air place as the month has them: a fresh green crown in blossom in spring, full and green in
/// summer, gold and red in autumn with more leaves falling, and bare in winter, when no leaf falls. The place's
/// picture has the trees bare; each crown is laid over its tree. It is all only to be seen: where no window draws
/// the scene nothing changes (the leaves keep the clip they were made with, the crowns stay hidden).
/// </summary>
public sealed class YearLook : Component
{
    /// <summary>The crowns, one a tree, hidden until the time of the year gives them their picture.</summary>
    public List<GameObject> Crowns = new();
    /// <summary>The leaves that fall in spring, summer and autumn.</summary>
    public List<GameObject> Leaves = new();
    /// <summary>The leaves that fall only in autumn.</summary>
    public List<GameObject> AutumnLeaves = new();

    /// <summary>The place's picture, which in winter gives way to its snowed-under twin (snow on the ground, the hedges and the roofs, the flowers gone).</summary>
    public Image? Backdrop;
    /// <summary>The place's own picture, as it looks from spring to autumn.</summary>
    public string? PlaceArt;

    /// <summary>The time of the year shown, once a window has shown the place.</summary>
    public TimeOfYear? Shown { get; private set; }

    // The months never turn while the player is out: every open-air place closes before midnight.
    protected internal override void OnShow()
    {
        if (Engine.Current.Drawn) Show(YearTime.Now);
    }

    /// <summary>The crown's picture at <paramref name="time"/>; none in winter.</summary>
    public static string? CrownArt(TimeOfYear time) => time switch
    {
        TimeOfYear.Spring => "props/crown_spring",
        TimeOfYear.Summer => "props/crown_summer",
        TimeOfYear.Autumn => "props/crown_autumn",
        _ => null,
    };

    public void Show(TimeOfYear time)
    {
        Shown = time;
        if (Backdrop != null && PlaceArt != null) Backdrop.Sprite = YearTime.Art(PlaceArt, time);
        var art = CrownArt(time);
        foreach (var crown in Crowns)
        {
            if (art != null) crown.Require<Image>().Sprite = art;
            crown.SetActive(art != null);
        }
        var autumn = time == TimeOfYear.Autumn;
        var i = 0;
        foreach (var leaf in Leaves.Concat(AutumnLeaves))
        {
            var falls = time != TimeOfYear.Winter && (autumn || !AutumnLeaves.Contains(leaf));
            if (leaf.GetComponent<IdlePlayer>() is { } player)
            {
                IdlePlayer.Rest(leaf);
                player.Clip = !autumn ? IdleClips.Leaf : i % 2 == 0 ? IdleClips.YellowLeaf : IdleClips.RedLeaf;
            }
            leaf.SetActive(falls);
            i++;
        }
    }
}
