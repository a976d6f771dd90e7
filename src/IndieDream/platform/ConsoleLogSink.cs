namespace IndieDream.Platform;

/// <summary>Writes log lines to standard output and, when a folder is given, to game.log in it.</summary>
public sealed class ConsoleLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? file;
    private readonly bool console;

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

    public void Write(string line)
    {
        if (Lines.Count < 10000) Lines.Add(line);
        if (console) Console.WriteLine(line);
        file?.WriteLine(line);
    }

    public void Dispose() => file?.Dispose();
}
