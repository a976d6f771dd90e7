using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>The platform page: balance, total downloads and fans, the ranking and the game lists.</summary>
public sealed class GamePlatForm : Component
{
    public const string MyBalance = "MyBalance";
    public const string AllDownLoad = "AllDownLoad";
    public const string Fans = "Fans";
}
