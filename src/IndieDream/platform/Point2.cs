namespace IndieDream.Platform;

/// <summary>An integer 2D point, used for positions on the town map.</summary>
public readonly record struct Point2(int X, int Y);
