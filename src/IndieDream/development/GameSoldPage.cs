using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>The publisher who buys games outright. Offended by a greedy offer, he talks again the next day.</summary>
public sealed class GameSoldPage : Component
{
    public const string PublisherInMad = "PublisherInMad";

    /// <summary>A new day calms the publisher.</summary>
    public static void PublisherNotMad() => Prefs.SetInt(PublisherInMad, 0);
}
