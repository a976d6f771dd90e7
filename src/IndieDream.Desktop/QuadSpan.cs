namespace IndieDream.Desktop;

/// <summary>The recorded quads <see cref="First"/> up to <see cref="End"/> that one object drew.</summary>
public readonly record struct QuadSpan(object Owner, int First, int End);
