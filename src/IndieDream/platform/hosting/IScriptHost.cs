namespace IndieDream.Platform.Hosting;

/// <summary>What a host offers the automation commands beyond the engine.</summary>
public interface IScriptHost
{
    /// <summary>Writes the next drawn frame to a PNG file; false when this host has no window.</summary>
    bool Screenshot(string file);

    /// <summary>Frames per second of wall time this host runs at (60 for both).</summary>
    float FrameTime { get; }
}
