using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// A townsperson's day: at given hours they stand at a given spot, in a given pose, with the props
/// and the name tag of what they are doing, and on given weekdays and hours they are away. The lists
/// are indexed by behaviour; the timetable is re-read whenever the scene loads and the clock moves.
/// </summary>
public sealed class PeopleAi : Component, ITimedPresence
{
    public List<GameObject?> Postion = new();
    public List<AnimationController?> controller = new();
    public List<int> TimeForBehaviorStart = new();
    public List<int> TimeForBehaviorEnd = new();
    public List<GameObject?> GoShowForEvent = new();
    public List<GameObject?> GoNotShowForEvent = new();
    public List<GameObject?> NameCanvas = new();
    /// <summary>Absences: a weekday as stored in <c>Week</c>, a first hour and an end hour, joined by "/".</summary>
    public List<string> TimeNotShow = new();

    protected internal override void OnFirstFrame() => ShowAi();

    void ITimedPresence.Refresh() => ShowAi();

    public void ShowAi()
    {
        // The snowman melts away in the first frame of a later week, while the clock still lists it.
        if (GameObject.Destroyed) return;
        var w = DayTimeWeek.GetWeek();
        var h = DayTimeWeek.GetTime_H();
        if (TimeNotShow.Count == 0)
        {
            ApplyBehaviours(h);
            return;
        }
        foreach (var entry in TimeNotShow)
        {
            var parts = entry.Split('/');
            if (parts.Length == 3 && parts[0] == w && int.TryParse(parts[1], out var a) && int.TryParse(parts[2], out var b) && a <= h && h < b)
            {
                ShowChildren(false);
                return;
            }
            ShowChildren(true);
            ApplyBehaviours(h);
        }
    }

    /// <summary>Whether a window from <paramref name="start"/> to <paramref name="end"/> (exclusive, may run past midnight) holds hour <paramref name="h"/>.</summary>
    public static bool IsActive(int start, int end, int h) =>
        start < end ? start <= h && h < end : end < start && (h >= start || h < end);

    private void ShowChildren(bool show)
    {
        foreach (var child in GameObject.Children) child.SetActive(show);
    }

    private void ApplyBehaviours(int h)
    {
        for (var i = 0; i < TimeForBehaviorStart.Count; i++)
        {
            if (!IsActive(TimeForBehaviorStart[i], At(TimeForBehaviorEnd, i), h)) continue;
            if (At(controller, i) is { } clip && GameObject.GetComponentInChildren<Animator>() is { } animator) animator.Play(clip);
            if (At(Postion, i) is { } spot)
            {
                GameObject.Position = spot.Position;
                if (GameObject.Children.Count > 0)
                {
                    var figure = GameObject.GetChild(0);
                    figure.Rotation = spot.Rotation;
                    figure.FlipX = spot.FlipX;
                }
            }
            ShowGoByIndex(GoShowForEvent, i);
            ShowGoByIndex(NameCanvas, i);
            GoNotShowByIndex(GoNotShowForEvent, i);
        }
    }

    private static T? At<T>(List<T> list, int i) => i < list.Count ? list[i] : default;

    /// <summary>Shows entry <paramref name="i"/> and hides the others, except those of the same name (one prop listed for several behaviours).</summary>
    public static void ShowGoByIndex(List<GameObject?> go, int i) => Pick(go, i, true);

    /// <summary>The mirror of <see cref="ShowGoByIndex"/>: hides entry <paramref name="i"/> and shows the others.</summary>
    public static void GoNotShowByIndex(List<GameObject?> go, int i) => Pick(go, i, false);

    private static void Pick(List<GameObject?> go, int i, bool show)
    {
        var chosen = At(go, i);
        foreach (var o in go)
        {
            if (o == null) continue;
            if (chosen == null) o.SetActive(!show);
            else if (ReferenceEquals(o, chosen)) o.SetActive(show);
            else if (o.Name != chosen.Name) o.SetActive(!show);
        }
    }
}
