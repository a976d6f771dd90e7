using System.Diagnostics;
using System.Runtime.InteropServices;

namespace IndieDream.Desktop;

/// <summary>
/// Keeps the game's 1/60 s steps to the clock without spinning: between frames the main thread sleeps to
/// the next step's deadline, woken early by any window event (a key, the mouse, an expose) so input is not
/// kept waiting. While the picture stays the same and no input comes, it wakes only every
/// <see cref="RestSteps"/> steps and runs the steps due at once: game time still moves in whole steps, the
/// same ones, so nothing the game does depends on how the frames were grouped; the first change painted or
/// event seen brings back a frame every step.
/// </summary>
internal sealed unsafe class FramePacer
{
    /// <summary>Quiet frames in a row (nothing painted, no input) before the loop starts resting.</summary>
    public const int QuietBeforeRest = 60;
    /// <summary>Steps between wakes while resting (15 a second).</summary>
    public const int RestSteps = 4;
    /// <summary>A frame later than this many steps drops the time it lost instead of racing to catch up.</summary>
    public const int MostCatchUp = 30;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double ticksPerStep;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int, int> waitEvent;
    private long stepsTimed;
    private int quietFrames;
    private bool started;

    public FramePacer(double stepSeconds)
    {
        ticksPerStep = stepSeconds * Stopwatch.Frequency;
        foreach (var candidate in TextInputBridge.Candidates())
        {
            if (!NativeLibrary.TryLoad(candidate, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "SDL_WaitEventTimeout", out var wait)) continue;
            waitEvent = (delegate* unmanaged[Cdecl]<IntPtr, int, int>)wait;
            break;
        }
    }

    /// <summary>Whether the loop is resting (waking every <see cref="RestSteps"/> steps).</summary>
    public bool Resting => quietFrames >= QuietBeforeRest;

    /// <summary>
    /// The steps to run now; 0 after waiting (the caller returns to the window's event pump and asks again).
    /// </summary>
    public int StepsDue()
    {
        if (!started)
        {
            // The clock starts with the first frame: the time the window took to open is not caught up.
            started = true;
            clock.Restart();
            stepsTimed = 1;
            return 1;
        }
        var now = clock.ElapsedTicks;
        var due = (long)(now / ticksPerStep) - stepsTimed;
        var wanted = Resting ? RestSteps : 1;
        if (due >= wanted)
        {
            if (due > MostCatchUp)
            {
                // A long stall (a drag of the window, a debugger): its time is let go.
                stepsTimed += due - 1;
                due = 1;
            }
            stepsTimed += due;
            return (int)due;
        }
        var deadline = (stepsTimed + wanted) * ticksPerStep;
        var ms = (int)Math.Ceiling((deadline - now) * 1000.0 / Stopwatch.Frequency);
        if (ms > 0) Wait(ms);
        return 0;
    }

    /// <summary>After a frame: whether it painted anything or brought input decides how soon the next wake is.</summary>
    public void Frame(bool changed)
    {
        if (changed) quietFrames = 0;
        else if (quietFrames < QuietBeforeRest) quietFrames++;
    }

    /// <summary>Input came: back to a frame every step at once.</summary>
    public void Woken() => quietFrames = 0;

    private void Wait(int ms)
    {
        // SDL's wait with no event to fill leaves the event in the queue for the window to pump.
        if (waitEvent != null)
        {
            if (waitEvent(IntPtr.Zero, ms) != 0 && Resting) quietFrames = 0;
            return;
        }
        Thread.Sleep(ms);
    }
}
