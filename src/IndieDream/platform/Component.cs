using System.Collections;

namespace IndieDream.Platform;

/// <summary>
/// Behaviour attached to a scene object. Hooks run only while the object is shown:
/// load (once), show (each time it becomes shown), first frame (top of its first update),
/// frame (each update), hide, removal; and for objects in the physics, contact and leaving the screen.
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;
    internal bool Loaded;
    internal bool Started;
    internal bool Removed;
    /// <summary>Between its show and hide hooks (kept by the lifecycle).</summary>
    internal bool Showing;
    internal List<Routine>? Routines;

    public GameObject GameObject
    {
        get => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
        internal set => gameObject = value;
    }

    public bool IsAttached => gameObject != null;

    public string Name => GameObject.Name;

    protected internal virtual void OnLoad() { }
    protected internal virtual void OnShow() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnHide() { }
    protected internal virtual void OnRemoval() { }
    /// <summary>The object's body began to touch <paramref name="other"/>'s (after a physics step).</summary>
    protected internal virtual void OnContact(GameObject other) { }
    /// <summary>The object's body, having been on the screen, is now wholly off it.</summary>
    protected internal virtual void OnLeaveView() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Starts a timed routine owned by this component; it stops when the object is hidden or removed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps, this);
        (Routines ??= new List<Routine>()).Add(routine);
        return routine;
    }

    public void StopAllRoutines() => Routines?.Clear();

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>, unless this component is removed first.</summary>
    public void Schedule(float seconds, Action action) => Engine.Current.Scheduler.After(seconds, action, this);

    internal void ResetRuntimeState()
    {
        Loaded = false;
        Started = false;
        Removed = false;
        Showing = false;
        Routines = null;
    }
}
