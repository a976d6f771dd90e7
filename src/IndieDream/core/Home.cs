/*
 * Keeps the store key and the two values that decide the player's home.
 */
using IndieDream.Platform;

namespace IndieDream.Core;

/// <summary>Which home the player lives in.</summary>
public sealed class Home : Component
{
    public const string HomeModel = "HomeModel";
    public const string BadHome = "BadHome";
    public const string GoodHome = "GoodHome";

    /// <summary>
    /// Anything but an exact BadHome counts as GoodHome, so Prepare stores BadHome before asking.
    /// </summary>
    public static string GetActiveHome() => Prefs.GetString(HomeModel) == BadHome ? BadHome : GoodHome;
}
