using IndieDream.Platform;

namespace IndieDream.Core;

/// <summary>The settings panel and the sound switch.</summary>
public sealed class Setting : Component
{
    public const string IfAudio = "IfAudio";

    /// <summary>Shared by every sound; true at program start until a settings panel starts.</summary>
    public static bool ifAudio = true;
}
