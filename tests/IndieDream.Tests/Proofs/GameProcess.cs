/*
 * Starts the desktop executable as a child process and gathers its standard output and error, line
 * by line, into one buffer. The process's output events call Add on other threads, so the buffer,
 * the line count and the end mark change under the lock on output, and each change wakes
 * WaitForLines. A caller starts a game, waits for its end or for a number of lines, may kill it,
 * and disposes it last.
 */
using System.Diagnostics;
using System.Text;
using IndieDream.Tests.Window;

namespace IndieDream.Tests.Proofs;

/// <summary>The real executable run headless as a child process, its output gathered as it comes.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    private GameProcess(Process process) => this.process = process;

    public static GameProcess Start(params string[] args) => StartWith(new Dictionary<string, string?>(), args);

    /// <summary>Starts the game with these variables set in its surroundings (null: taken away).</summary>
    public static GameProcess StartWith(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var exe = DesktopRun.Executable;
        if (!File.Exists(exe)) throw new InvalidOperationException("the desktop host was not built next to the tests: " + exe);
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        // Both handlers are attached before the start and reading begins right after it, so no
        // line is missed and the child does not stall on a full pipe.
        var game = new GameProcess(new Process { StartInfo = start });
        game.process.OutputDataReceived += (_, e) => game.Add(e.Data);
        game.process.ErrorDataReceived += (_, e) => game.Add(e.Data);
        game.process.Start();
        game.process.BeginOutputReadLine();
        game.process.BeginErrorReadLine();
        return game;
    }

    public int Id => process.Id;

    public string Output
    {
        get
        {
            lock (output) return output.ToString();
        }
    }

    /// <summary>Lines written so far.</summary>
    public int Lines { get; private set; }

    /// <summary>
    /// A null line is how Process reports the end of a stream. It adds no text but still pulses, so
    /// a waiter wakes at once instead of sleeping out its limit.
    /// </summary>
    private void Add(string? line)
    {
        lock (output)
        {
            if (line != null)
            {
                output.AppendLine(line);
                Lines++;
            }
            else
            {
                ended = true;
            }
            Monitor.PulseAll(output);
        }
    }

    private bool ended;

    /// <summary>Waits for the end of the run; returns its exit code.</summary>
    public int Wait(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            process.Kill(true);
            process.WaitForExit();
            throw new TimeoutException($"the game did not end within {limit.TotalSeconds} s:\n{Output}");
        }
        // The wait with a limit can return before the last output events have run; this one also
        // waits for both streams to drain, so Output is complete afterwards.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Waits until the run has written <paramref name="lines"/> lines; false when it ended first.</summary>
    public bool WaitForLines(int lines, TimeSpan limit)
    {
        // The deadline is fixed once because every new line wakes the loop: with a limit of 120 s,
        // a line after 30 s leaves 90 s to wait. Monitor.Wait gives up the lock meanwhile, which
        // lets Add in. Running out of time also returns false.
        var until = DateTime.UtcNow + limit;
        lock (output)
        {
            while (Lines < lines && !ended)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(output, left)) return false;
            }
            return Lines >= lines;
        }
    }

    /// <summary>SIGKILL: no handler runs, nothing is flushed.</summary>
    public void Kill()
    {
        using var kill = Process.Start("kill", new[] { "-9", process.Id.ToString() })!;
        kill.WaitForExit();
        // Returns only once the game is gone, so the caller can open its save without sharing it.
        process.WaitForExit();
    }

    public void Dispose()
    {
        // Disposing a Process does not end it, so a game left running by a failed test is killed
        // here with its children.
        if (!process.HasExited) process.Kill(true);
        process.Dispose();
    }
}
