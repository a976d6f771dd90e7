namespace IndieDream.Platform;

/// <summary>Writes log lines to standard output and, when a folder is given, to game.log in it.</summary>
public sealed class ConsoleLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly bool console;
    private StreamWriter? file;

    public ConsoleLogSink(string? folder = null, bool console = true)
    {
        this.console = console;
        if (folder == null) return;
        Directory.CreateDirectory(folder);
        file = new StreamWriter(new FileStream(System.IO.Path.Combine(folder, "game.log"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
    }

    public List<string> Lines { get; } = new();

    /// <summary>Safe from any thread (the window gets its fonts and sound ready on workers); after Dispose, only to the console.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            if (Lines.Count < 10000) Lines.Add(line);
            if (console) Console.WriteLine(line);
            file?.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
