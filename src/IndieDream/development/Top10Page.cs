using System.Globalization;
using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>The ten most downloaded games among the built-in games and the player's, the player's marked.</summary>
public sealed class Top10Page : Component
{
    public const int Places = 10;

    /// <summary>Row template: "RankText" in its first child, the name in its second, the downloads in its third, and a hidden "Highlight".</summary>
    public GameObject? Top10Game;
    /// <summary>Where the rows go (this object when not set), and the distance between rows.</summary>
    public GameObject? Content;
    public float RowStep = 48;
    public Vec2 FirstRow = new(0, 24);
    /// <summary>Where the player's best game stands among them all ("{0}" name, "{1}" place, "{2}" downloads), or that there is none yet.</summary>
    public Label? OwnText;
    public string OwnFormat = "{0} {1} {2}";
    public string NoOwnText = "";
    /// <summary>The same line for a best game outside the first hundred: {0} its name, {2} its downloads.</summary>
    public string OwnOutsideFormat = "{0} {2}";

    protected internal override void OnShow() => Top10();

    /// <summary>
    /// Built-in games (key = name) and then the player's (key = name + "/", which no name contains), sorted
    /// by downloads, highest first; the sort is stable, so on a tie built-in games come first, each group in number order.
    /// </summary>
    public static List<(string Key, int Downloads)> DefaltRank10()
    {
        var entries = new List<(string Key, int Downloads)>();
        foreach (var (_, record) in Game.BuildInGames()) entries.Add((record.Name, record.Downloads));
        foreach (var (_, _, record) in Game.Records()) entries.Add((record.Name + "/", record.Downloads));
        return entries.OrderByDescending(e => e.Downloads).ToList();
    }

    /// <summary>
    /// True when one of the player's games is among the first <paramref name="places"/> of <see cref="DefaltRank10"/>,
    /// worked out without the list: the best of them comes after every built-in game with as many downloads.
    /// </summary>
    public static bool OwnAmongFirst(int places)
    {
        if (Game.BestDownloads() is not { } best) return false;
        var before = 0;
        for (var n = 1; n <= Game.BuildInGame.Length; n++)
        {
            if (Game.BuildInDownloads(n) >= best) before++;
        }
        return before < places;
    }

    public void Top10()
    {
        var content = Content ?? GameObject;
        foreach (var row in content.Children.ToList()) Objects.Destroy(row);
        if (Top10Game == null) return;
        var entries = DefaltRank10();
        for (var i = 0; i < Math.Min(Places, entries.Count); i++)
        {
            var (key, downloads) = entries[i];
            var row = Objects.Instantiate(Top10Game, content);
            row.Position = new Vec2(FirstRow.X, FirstRow.Y + RowStep * i);
            var own = key.Contains('/');
            Text(row.GetChild(0).FindDeep("RankText") ?? row.GetChild(0), (i + 1).ToString(CultureInfo.InvariantCulture));
            Text(row.GetChild(1), own ? key.Replace("/", "") : key);
            Text(row.GetChild(2), downloads.ToString(CultureInfo.InvariantCulture));
            row.FindDeep("Highlight")?.SetActive(own);
        }
        if (OwnText == null) return;
        var best = entries.FindIndex(e => e.Key.Contains('/'));
        if (best < 0)
        {
            OwnText.Text = NoOwnText;
            return;
        }
        // The line speaks of the whole platform, so it gives the rank the game's own row shows, not the place
        // among the ten built-in games and the player's; past the hundredth (the row's "99+") it says so in words.
        var (name, count) = (entries[best].Key.Replace("/", ""), entries[best].Downloads);
        var rank = Game.RankOf(Game.DefaltRankList99(), count);
        OwnText.Text = string.Format(CultureInfo.InvariantCulture, rank >= 100 ? OwnOutsideFormat : OwnFormat, name, Game.RankText(rank), count);
    }

    private static void Text(GameObject o, string text)
    {
        var label = o.GetComponent<Label>() ?? o.GetComponentInChildren<Label>();
        if (label != null) label.Text = text;
    }
}
