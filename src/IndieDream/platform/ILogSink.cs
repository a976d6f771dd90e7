/*
 * Takes log lines one at a time; Engine defaults to ConsoleLogSink.
 */
namespace IndieDream.Platform;

public interface ILogSink
{
    void Write(string line);
}
