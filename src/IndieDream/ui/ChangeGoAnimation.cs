using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>A button that gives a figure another set of frames to play.</summary>
public sealed class ChangeGoAnimation : Component
{
    public GameObject? GO;
    public AnimationController? animator;

    public void Change()
    {
        if (GO == null || animator == null) return;
        var figure = GO.GetComponent<Animator>() ?? GO.Add(new Animator());
        figure.Play(animator);
    }
}
