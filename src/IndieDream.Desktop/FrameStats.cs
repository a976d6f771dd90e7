using System.Diagnostics;
using System.Globalization;

namespace IndieDream.Desktop;

/// <summary>
/// Each drawn frame's costs as one CSV line (--frame-stats FILE): the frame's number, 1 when it is a scene's
/// first frame (which prepares the scene's text and art and may take long), the game steps it ran,
/// the milliseconds spent updating (the steps), drawing and presenting, the milliseconds since the frame
/// before, and the bytes the window's thread allocated over the whole frame. For a player who sees a stutter,
/// and for the benchmark.
/// </summary>
internal sealed class FrameStats : IDisposable
{
    public const string Header = "frame,scene_start,steps,update_ms,draw_ms,present_ms,interval_ms,allocated_bytes";

    private readonly StreamWriter writer;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long frame;
    private int steps;
    private double update;
    private double draw;
    private long lastEnd = -1;
    private long allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
    private long mark;
    private bool sceneStart;

    private FrameStats(StreamWriter writer)
    {
        this.writer = writer;
        writer.WriteLine(Header);
    }

    /// <summary>The file opened for writing, or null (with a line on standard error) when it cannot be.</summary>
    public static FrameStats? Open(string file)
    {
        try
        {
            var full = Path.GetFullPath(file);
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            return new FrameStats(new StreamWriter(full, append: false) { AutoFlush = false });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"frame stats {file} cannot be written: {e.Message}");
            return null;
        }
    }

    public void Begin() => mark = clock.ElapsedTicks;

    public void Updated(int ran)
    {
        steps += ran;
        update += Elapsed();
    }

    public void Drawn(bool startedScene)
    {
        draw += Elapsed();
        sceneStart |= startedScene;
    }

    /// <summary>After the frame was presented (or its present skipped): writes its line.</summary>
    public void Presented()
    {
        var now = clock.ElapsedTicks;
        var present = (now - mark) * 1000.0 / Stopwatch.Frequency;
        var interval = lastEnd < 0 ? 0 : (now - lastEnd) * 1000.0 / Stopwatch.Frequency;
        lastEnd = now;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{++frame},{(sceneStart ? 1 : 0)},{steps},{update:0.000},{draw:0.000},{present:0.000},{interval:0.000},{allocated - allocatedAtEnd}"));
        allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
        steps = 0;
        sceneStart = false;
        update = 0;
        draw = 0;
    }

    private double Elapsed()
    {
        var now = clock.ElapsedTicks;
        var ms = (now - mark) * 1000.0 / Stopwatch.Frequency;
        mark = now;
        return ms;
    }

    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
        }
    }
}
