namespace IndieDream.Platform;

/// <summary>Frame time of the running engine.</summary>
public static class GameTime
{
    public static float Delta => Engine.Current.DeltaTime;
    public static double Now => Engine.Current.Time;
    public static long Frame => Engine.Current.FrameCount;

    /// <summary>The smooth-step fraction k × frame time, limited to 0 .. 1.</summary>
    public static float Step(float k) => Math.Clamp(k * Delta, 0f, 1f);

    public static int TargetFrameRate
    {
        get => Engine.Current.TargetFrameRate;
        set => Engine.Current.TargetFrameRate = value;
    }
}
