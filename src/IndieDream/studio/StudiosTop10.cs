using System.Globalization;
using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes;

namespace IndieDream.Studios;

/// <summary>
/// The ten studios with the most fans: ten built-in studios whose fans grow with the day of the month,
/// and the player's, whose fans are the platform's. Rebuilt each time it is shown; nothing is stored.
/// </summary>
public sealed class StudiosTop10 : Component
{
    public const int Places = 10;

    /// <summary>The ten built-in studios' names, in their order (from the lines files: the player reads them).</summary>
    public static IReadOnlyList<string> BuildInStudios => DialogueLines.Get("StudioBuiltInNames");

    /// <summary>Row template: "RankText" in its first child, then the name and the fans; its hidden "Highlight" (an outlined glow) marks the player's.</summary>
    public GameObject? Top10Studios;
    public float RowStep = 36;
    public Vec2 FirstRow = new(0, 18);
    /// <summary>Where the player's studio stands, or that it is not among them.</summary>
    public Label? OwnText;
    public string OwnFormat = "{0} {1}";
    public string NotInText = "";
    /// <summary>The same two lines before a studio is opened: the player's fans take part all the same.</summary>
    public string NoStudioOwnFormat = "{0} {1}";
    public string NoStudioNotInText = "{0} {1}";

    protected internal override void OnShow() => Top10();

    /// <summary>Fans of built-in studio <paramref name="i"/> (1 .. 10) on day <paramref name="day"/> of the month.</summary>
    public static int BuildInFans(int i, int day) => day * (20 - i) * 25 - 502 * i + 20000;

    /// <summary>
    /// The built-in studios in order, then the player's under its name + "/" (a name never holds "/"), by
    /// fans, most first; the sort is stable, so on a tie the built-in studio stays first.
    /// </summary>
    public static List<(string Key, int Fans)> DefaltRank10()
    {
        var day = DayTimeWeek.GetDay();
        var entries = BuildInStudios.Select((name, i) => (name, BuildInFans(i + 1, day))).ToList();
        entries.Add((Prefs.GetString(Studio.StudioName) + "/", Prefs.GetInt(GamePlatForm.Fans)));
        return entries.OrderByDescending(e => e.Item2).ToList();
    }

    /// <summary>
    /// True when the player's studio is among the first <paramref name="places"/> of <see cref="DefaltRank10"/>,
    /// worked out without the list: it comes after every built-in studio with as many fans.
    /// </summary>
    public static bool OwnAmongFirst(int places)
    {
        var day = DayTimeWeek.GetDay();
        var fans = Prefs.GetInt(GamePlatForm.Fans);
        var names = BuildInStudios.Count;
        var before = 0;
        for (var i = 1; i <= names; i++)
        {
            if (BuildInFans(i, day) >= fans) before++;
        }
        return before < places;
    }

    public void Top10()
    {
        foreach (var row in GameObject.Children.ToList()) Objects.Destroy(row);
        if (Top10Studios == null) return;
        var entries = DefaltRank10();
        for (var i = 0; i < Places; i++)
        {
            var (key, fans) = entries[i];
            var row = Objects.Instantiate(Top10Studios, GameObject);
            row.SetActive(true);
            row.Position = new Vec2(FirstRow.X, FirstRow.Y + RowStep * i);
            var own = key.Contains('/');
            Text(row.GetChild(0).FindDeep("RankText") ?? row.GetChild(0), (i + 1).ToString(CultureInfo.InvariantCulture));
            Text(row.GetChild(1), own ? key.Replace("/", "") : key);
            Text(row.GetChild(2), fans.ToString(CultureInfo.InvariantCulture));
            row.FindDeep("Highlight")?.SetActive(own);
        }
        if (OwnText == null) return;
        var place = entries.FindIndex(e => e.Key.Contains('/'));
        var open = Studio.IsOpen;
        OwnText.Text = place < Places
            ? string.Format(CultureInfo.InvariantCulture, open ? OwnFormat : NoStudioOwnFormat, place + 1, entries[place].Fans)
            : string.Format(CultureInfo.InvariantCulture, open ? NotInText : NoStudioNotInText, entries[place].Fans, entries[Places - 1].Fans + 1);
    }

    private static void Text(GameObject o, string text)
    {
        var label = o.GetComponent<Label>() ?? o.GetComponentInChildren<Label>();
        if (label != null) label.Text = text;
    }
}
