using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// A fold-out menu: grows from scale 0 while open, folds back and hides once folded and silent;
/// a tap on anything that is not an interface element folds it.
/// </summary>
public sealed class ShowVerticalLayOut : Component
{
    public const string Tag = "VerticalLayOut";

    public bool ifSpread;
    public List<GameObject> SonBtn = new();

    /// <summary>Opens this menu and folds every other one.</summary>
    public void Open()
    {
        GameObject.SetActive(true);
        GameObject.Scale = Vec2.Zero;
        ifSpread = true;
        foreach (var other in Objects.FindAllByTag(Tag))
        {
            if (other == GameObject) continue;
            var menu = other.GetComponent<ShowVerticalLayOut>();
            if (menu != null) menu.ifSpread = false;
        }
    }

    public void SetCLose() => ifSpread = false;

    protected internal override void OnFrame()
    {
        var t = GameTime.Step(8);
        var s = GameObject.Scale;
        if (ifSpread)
        {
            CameraMotion.Enabled = false;
            GameObject.Scale = new Vec2(s.X + (1 - s.X) * t, s.Y + (1 - s.Y) * t);
        }
        else
        {
            GameObject.Scale = new Vec2(s.X - s.X * t, s.Y - s.Y * t);
            CameraMotion.Enabled = true;
            if (GameObject.Scale.X <= 0.05f)
            {
                GameObject.Scale = Vec2.Zero;
                if (!SonBtn.Any(b => b.GetComponent<SoundSource>()?.IsPlaying == true)) GameObject.SetActive(false);
            }
        }
        var input = Engine.Current.Input;
        if (input.LeftHeld && !Engine.Current.Ui.PointerOverInterface) ifSpread = false;
    }
}
