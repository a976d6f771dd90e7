namespace IndieDream.Platform;

/// <summary>Plain text log lines, no levels.</summary>
public static class Log
{
    public static void Line(string text)
    {
        var sink = Engine.CurrentOrNull?.LogSink;
        if (sink != null) sink.Write(text);
        else ConsoleLine(text);
    }

    public static void Exception(Exception e) => Line(e.ToString());

    /// <summary>
    /// Why the game cannot start or go on, in one line: in the log when there is one, and on standard error, once
    /// (a log that echoes to the terminal does not say it a second time on standard output).
    /// </summary>
    public static void Failure(string text)
    {
        var sink = Engine.CurrentOrNull?.LogSink;
        if (sink is ConsoleLogSink kept) kept.Keep(text);
        else sink?.Write(text);
        try
        {
            Console.Error.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
        }
    }

    // Logging never stops the game, standard output closed or not.
    private static void ConsoleLine(string text)
    {
        try
        {
            Console.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
        }
    }
}
