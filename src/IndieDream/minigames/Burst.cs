using IndieDream.Platform;

namespace IndieDream.Minigames;

/// <summary>What is left of a broken brick for a moment: a ring that widens and fades.</summary>
public sealed class Burst : Component
{
    public float Lasts = 0.35f;
    public float GrowTo = 2.6f;

    private float age;

    protected internal override void OnFrame()
    {
        age += GameTime.Delta;
        var t = Math.Clamp(age / Lasts, 0, 1);
        var s = 1 + (GrowTo - 1) * t;
        GameObject.Scale = new Vec2(s, s);
        if (GameObject.GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(1 - t);
        if (GameObject.GetComponent<Outline>() is { } ring) ring.Color = ring.Color.WithAlpha(1 - t);
        if (t >= 1) Objects.Destroy(GameObject);
    }
}
