namespace IndieDream.Scenes.Common;

/// <summary>
/// Draw layers shared by every scene, so pop-ups land in the same order everywhere: the world, the top
/// bar, menus, the action flash, the scene-start fade, bubbles, tips, warnings, and full-screen panels.
/// </summary>
public static class Layers
{
    public const int World = 0;
    public const int Hud = 10;
    public const int Menu = 20;
    public const int Flash = 30;
    public const int Fade = 35;
    public const int Bubble = 40;
    public const int Tip = 45;
    public const int Caution = 50;
    /// <summary>Game over and other screens that cover everything.</summary>
    public const int Modal = 60;
}
