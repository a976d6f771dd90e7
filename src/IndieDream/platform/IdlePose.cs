namespace IndieDream.Platform;

/// <summary>
/// One pose of an idle clip: where the figure stands from its place at rest (units), how far it leans
/// (degrees), whether it faces the other way, how long the move into this pose takes (seconds), and the
/// drawn pose laid over the figure while it holds (<see cref="Show"/>: a picture of the figure's own size,
/// closed eyelids say), none when null. <see cref="Fade"/> is how far its picture fades out (0 drawn as it
/// is, 1 gone): a puff of steam thinning away.
/// </summary>
public readonly record struct IdlePose(float Seconds, float Dx = 0, float Dy = 0, float Lean = 0, bool Turned = false, string? Show = null,
    float Fade = 0);
