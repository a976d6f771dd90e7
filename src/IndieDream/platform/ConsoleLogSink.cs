namespace IndieDream.Platform;

/// <summary>
/// Writes log lines to standard output and, when a folder is given, to game.log in it. A log that cannot
/// be written (standard output closed, a full disk) never stops the game: the console is left alone, and
/// the file is dropped after one line saying why. game.log keeps the last few MB: past
/// <see cref="MaxFileBytes"/> it becomes game.log.1 (the one before goes) and a new game.log begins.
/// </summary>
public sealed class ConsoleLogSink : ILogSink, IDisposable
{
    public const string FileName = "game.log";
    public const long MaxFileBytes = 4L << 20;

    private readonly object gate = new();
    private readonly bool console;
    private readonly string? path;
    private StreamWriter? file;
    private long fileBytes;
    private bool consoleBroken;

    public ConsoleLogSink(string? folder = null, bool console = true, long maxFileBytes = MaxFileBytes)
    {
        this.console = console;
        MaxBytes = maxFileBytes;
        if (folder == null) return;
        Directory.CreateDirectory(folder);
        path = System.IO.Path.Combine(folder, FileName);
        OpenFile();
    }

    public long MaxBytes { get; }

    public List<string> Lines { get; } = new();

    /// <summary>Safe from any thread (the window gets its fonts and sound ready on workers); after Dispose, only to the console.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            if (Lines.Count < 10000) Lines.Add(line);
            ToConsole(line);
            WriteFile(line);
        }
    }

    /// <summary>A line kept and written to the file but not to standard output (a failure, which goes to standard error instead).</summary>
    public void Keep(string line)
    {
        lock (gate)
        {
            if (Lines.Count < 10000) Lines.Add(line);
            WriteFile(line);
        }
    }

    private void WriteFile(string line)
    {
        if (file == null) return;
        try
        {
            if (fileBytes > MaxBytes) Rotate();
            file?.WriteLine(line);
            fileBytes += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            DropFile(e);
        }
    }

    private void OpenFile()
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path!).Length > MaxBytes) File.Move(path!, path + ".1", overwrite: true);
            file = new StreamWriter(new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            fileBytes = file.BaseStream.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DropFile(e);
        }
    }

    private void Rotate()
    {
        file!.Dispose();
        file = null;
        OpenFile();
    }

    private void DropFile(Exception e)
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception closing) when (closing is IOException or ObjectDisposedException)
        {
            // A writer that failed to flush fails again on closing; it is gone either way.
        }
        file = null;
        var said = $"the log cannot be written to {path}: {e.Message.Trim()}; going on without it";
        if (Lines.Count < 10000) Lines.Add(said);
        ToConsole(said);
    }

    private void ToConsole(string line)
    {
        if (!console || consoleBroken) return;
        try
        {
            Console.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            consoleBroken = true;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                file?.Dispose();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
            }
            file = null;
        }
    }
}
