namespace IndieDream.Platform;

public interface ILogSink
{
    void Write(string line);

    /// <summary>A line saying why the game cannot go on: in the log, and on a terminal once, on standard error.</summary>
    void WriteFailure(string line)
    {
        Write(line);
    }
}
