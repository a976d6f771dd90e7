using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// A townsperson's day: at given hours they stand at a given spot, in a given pose, with the props
/// and the name tag of what they are doing, and on given weekdays and hours they are away. The lists
/// are indexed by behaviour; the builder gives the hours as typed windows once, and they are asked
/// again whenever the scene loads and the clock moves.
/// </summary>
public sealed class PeopleAi : Component, ITimedPresence
{
    public List<GameObject?> Postion = new();
    public List<AnimationController?> controller = new();
    /// <summary>Each behaviour's hours; a window of no length is never active.</summary>
    public List<HourWindow> Windows = new();
    public List<GameObject?> GoShowForEvent = new();
    public List<GameObject?> GoNotShowForEvent = new();
    public List<GameObject?> NameCanvas = new();
    /// <summary>When they are elsewhere: while one of these holds, the person's children are hidden.</summary>
    public List<Absence> Away = new();

    /// <summary>True while the hour to leave has come in the middle of a talk: they go once it is over.</summary>
    public bool LeavingAfterTalk { get; private set; }

    protected internal override void OnFirstFrame() => ShowAi();

    protected internal override void OnFrame()
    {
        if (!LeavingAfterTalk || InTalk()) return;
        LeavingAfterTalk = false;
        Arrange(walk: true);
    }

    // The clock moved while the scene is up: whoever comes or goes walks.
    void ITimedPresence.Refresh() => Arrange(walk: true);

    /// <summary>Puts the person where the hour says, at once (the scene opening finds them there).</summary>
    public void ShowAi() => Arrange(walk: false);

    private void Arrange(bool walk)
    {
        // The snowman melts away in the first frame of a later week, while the clock still lists it.
        if (GameObject.Destroyed) return;
        // A walk under way ends where it was going before the hour is read again.
        var walker = walk ? GetComponent<EdgeWalk>() : null;
        GetComponent<EdgeWalk>()?.Finish();
        var today = DayTimeWeek.Today();
        var h = DayTimeWeek.GetTime_H();
        var away = Away.Any(a => a.Holds(today, h));
        var here = GameObject.Children.Any(c => c.ActiveSelf);
        // Nobody walks off in the middle of a sentence: a line still up or their menu still open, they stay to the end of it.
        if (away && here && InTalk())
        {
            LeavingAfterTalk = true;
            return;
        }
        LeavingAfterTalk = false;
        if (away && here && Away.Count > 0 && walker != null)
        {
            // A window sees them walk off; headless they are gone at once, as ever.
            walker.Out(() => ShowChildren(false));
            return;
        }
        if (Away.Count > 0) ShowChildren(!away);
        if (away) return;
        var stood = GameObject.Position;
        ApplyBehaviours(h);
        if (walker == null) return;
        if (!here) walker.In();
        else if (GameObject.Position != stood) walker.In(stood - GameObject.Position);
    }

    private bool InTalk() =>
        Ui.ChatImage.chatImageArr.Any(b => b.IsShown && b.GetComponentInChildren<Ui.ChatImage>() is { isClose: false })
        || GameObject.GetComponentsInChildren<Ui.ShowVerticalLayOut>().Any(m => m.ifSpread && m.GameObject.IsShown);

    private void ShowChildren(bool show)
    {
        foreach (var child in GameObject.Children) child.SetActive(show);
    }

    private void ApplyBehaviours(int h)
    {
        for (var i = 0; i < Windows.Count; i++)
        {
            if (!Windows[i].Holds(h, EqualBounds.Never)) continue;
            if (At(controller, i) is { } clip && GameObject.GetComponentInChildren<Animator>() is { } animator) animator.Play(clip);
            if (At(Postion, i) is { } spot)
            {
                GameObject.Position = spot.Position;
                if (GameObject.Children.Count > 0)
                {
                    var figure = GameObject.GetChild(0);
                    // Turned outright: the idle clip leans and turns on from there.
                    IdlePlayer.Rest(figure);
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
