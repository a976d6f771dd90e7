using IndieDream.Platform;

namespace IndieDream.Minigames;

/// <summary>A special brick that, broken, lets its effect loose: at the brick, or where the effect's template stands.</summary>
public sealed class SpecialBrickInsAnim : Component
{
    public GameObject? Effect;
    public bool IfInEffectOwnPos;

    protected internal override void OnRemoval()
    {
        if (SceneManager.Unloading || TheBrick.Of(GameObject) is not { life: <= 0 }) return;
        if (Effect == null || GameObject.Parent is not { Destroyed: false } parent) return;
        var effect = Objects.Instantiate(Effect, parent);
        if (!IfInEffectOwnPos) effect.Position = GameObject.Position;
        effect.Rotation = 0;
    }
}
