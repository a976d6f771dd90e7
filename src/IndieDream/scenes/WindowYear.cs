using IndieDream.Outdoors;
using IndieDream.Platform;

namespace IndieDream.Scenes;

/// <summary>
/// The view out of a home's window as the month has it: the trees on the hills in blossom, green, gold or bare. The
/// view has a picture for each time of the year that looks other than its own (its own is the summer's); it is picked
/// each time the view comes up (at dawn, at dusk, on coming home), so a month that turns overnight shows by morning.
/// It is only to be seen: where no window draws the scene, the view keeps the picture it was made with.
/// </summary>
public sealed class WindowYear : Component
{
    /// <summary>The view's own picture, seen in summer.</summary>
    public string Stem = "";
    /// <summary>The times of the year that have a picture of their own ("…_winter").</summary>
    public TimeOfYear[] Own = [];

    protected internal override void OnShow()
    {
        if (Engine.Current.Drawn) Show(YearTime.Now);
    }

    public void Show(TimeOfYear time)
    {
        if (GetComponent<Image>() is { } image) image.Sprite = Art(Stem, Own, time);
    }

    /// <summary>The picture of the view <paramref name="stem"/> at <paramref name="time"/>.</summary>
    public static string Art(string stem, TimeOfYear[] own, TimeOfYear time) =>
        Array.IndexOf(own, time) >= 0 ? stem + "_" + time.ToString().ToLowerInvariant() : stem;
}
