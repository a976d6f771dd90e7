/*
 * Chooses whether `PhysicsBody.AddShape` builds a circle or rectangle fixture.
 */
namespace IndieDream.Platform;

public enum ColliderShape
{
    /// <summary>
    /// Scaled by the object's X scale alone, so it stays round.
    /// </summary>
    Circle,
    Box,
}
