namespace IndieDream.Platform;

/// <summary>Plain text log lines, no levels.</summary>
public static class Log
{
    public static void Line(string text)
    {
        var sink = Engine.CurrentOrNull?.LogSink;
        if (sink != null) sink.Write(text);
        else Console.WriteLine(text);
    }

    public static void Exception(Exception e) => Line(e.ToString());
}
