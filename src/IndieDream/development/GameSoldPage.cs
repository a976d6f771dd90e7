using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// The publisher who buys games outright, met as a contact on the computer. Offended by a greedy offer,
/// he refuses to talk until the next day.
/// </summary>
public sealed class GameSoldPage : Component
{
    public const string PublisherInMad = "PublisherInMad";

    /// <summary>The publisher's words on the page ("ChatName" plate, "ChatText" line).</summary>
    public Label? PublisherText;
    /// <summary>His lines: greeting, refusal when offended.</summary>
    public List<string> Greetings = new();
    public GameObject? Games;
    public GamePlatForm? Platform;

    protected internal override void OnShow()
    {
        var mad = Prefs.GetInt(PublisherInMad) == 1;
        Say(Greetings.Count > (mad ? 1 : 0) ? Greetings[mad ? 1 : 0] : "");
        Games?.SetActive(!mad);
    }

    public void Say(string line)
    {
        if (PublisherText != null) PublisherText.Text = line;
        Log.Line("publisher: " + line);
    }

    /// <summary>A new day calms the publisher.</summary>
    public static void PublisherNotMad() => Prefs.SetInt(PublisherInMad, 0);
}
