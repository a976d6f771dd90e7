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
