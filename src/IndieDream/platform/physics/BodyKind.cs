namespace IndieDream.Platform;

/// <summary>How a body moves: pushed about by the physics, or carried by its object's own moves.</summary>
public enum BodyKind
{
    /// <summary>Velocity, forces, gravity and bounces move it; its object follows the body.</summary>
    Dynamic,
    /// <summary>Its object moves it (a position set each frame); it pushes dynamic bodies but nothing pushes it.</summary>
    Kinematic,
}
