using IndieDream.Platform;

namespace IndieDream.Tests.EngineLayer;

/// <summary>Writes down every contact and every leaving of the screen its object hears of.</summary>
public sealed class PhysicsProbe : Component
{
    public List<string> Contacts { get; } = new();
    public int Left { get; private set; }
    public Action<GameObject>? OnTouch;

    protected internal override void OnContact(GameObject other)
    {
        Contacts.Add(other.Name);
        OnTouch?.Invoke(other);
    }

    protected internal override void OnLeaveView() => Left++;
}
