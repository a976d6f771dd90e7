using System.Collections;

namespace IndieDream.Platform;

/// <summary>A timed routine: a sequence of steps separated by waits, advanced once per frame.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private double resumeAt;

    internal Routine(IEnumerator steps, Component owner)
    {
        stack.Push(steps);
        Owner = owner;
        resumeAt = Engine.Current.Time;
    }

    public Component Owner { get; }

    public bool Finished => stack.Count == 0;

    /// <summary>Wait this many seconds of game time before the next step.</summary>
    public static object Seconds(float seconds) => new WaitSeconds(seconds);

    internal void Advance(double now)
    {
        if (now < resumeAt) return;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case WaitSeconds w:
                    resumeAt = now + w.Seconds;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return; // null or anything else: next frame
            }
        }
    }

    private sealed record WaitSeconds(float Seconds);
}
