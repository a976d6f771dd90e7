using IndieDream.Platform;

namespace IndieDream.Minigames;

/// <summary>Keeps a wall on its edge of the screen: its object stands at a viewport point, whatever the screen's size.</summary>
public sealed class ChangeColliderSize : Component
{
    /// <summary>0 to 1 across the screen, 0, 0 at the bottom left.</summary>
    public Vec2 Screenpostion;

    protected internal override void OnShow() => Place();

    protected internal override void OnFrame() => Place();

    private void Place()
    {
        var world = SceneManager.Active?.Physics;
        world?.Place(GameObject, world.ViewportToWorld(Screenpostion));
    }
}
