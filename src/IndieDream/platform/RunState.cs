namespace IndieDream.Platform;

/// <summary>
/// What lives for the whole run rather than for a scene: whether sound is on, the bubbles counted as
/// open, and anything else a subsystem keeps across scenes (<see cref="Of{T}"/>). The engine owns it,
/// so a new engine, a new game in a test, starts clean.
/// </summary>
public sealed class RunState
{
    private readonly Dictionary<Type, object> parts = new();

    /// <summary>Shared by every sound; true at program start until the stored switch is read.</summary>
    public bool SoundOn { get; set; } = true;

    /// <summary>The dialogue bubbles counted as open, oldest first.</summary>
    public List<GameObject> OpenBubbles { get; } = new();

    /// <summary>The one <typeparamref name="T"/> of this run, made on first use.</summary>
    public T Of<T>() where T : class, new()
    {
        if (!parts.TryGetValue(typeof(T), out var part)) parts[typeof(T)] = part = new T();
        return (T)part;
    }
}
