using IndieDream.Actions;
using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// The player's face at the side of a bubble the player speaks, wearing what the player owns as far as a
/// head-and-shoulders picture shows it (the hat, the shirt); the line makes room for it. Other speakers' bubbles
/// have none.
/// </summary>
public sealed class SpeakerPortrait : Component
{
    public GameObject? Portrait;
    public GameObject? HatGo;
    public GameObject? ShirtGo;
    public Label? SpeakerName;
    public Label? Text;
    /// <summary>How far the line's left edge moves right to clear the face.</summary>
    public float Room = 80;

    private bool done;

    protected internal override void OnShow() => Refresh();

    protected internal override void OnFrame()
    {
        if (!done) Refresh();
    }

    private void Refresh()
    {
        if (SpeakerName == null || Portrait == null) return;
        // The speaker is written into the copy just after it is made; the first frame it shows has it.
        done = SpeakerName.Text.Length > 0;
        var me = SpeakerName.Text == ChooseBtnController.Me;
        Portrait.SetActive(me);
        if (!me || Text == null) return;
        HatGo?.SetActive(Prefs.GetInt(ObjectForCham.Hat) == 1);
        ShirtGo?.SetActive(Prefs.GetInt(ObjectForCham.CoolShirt) == 1);
        if (Text.GameObject.Size.X > Room * 3 && !moved)
        {
            moved = true;
            var o = Text.GameObject;
            o.Size = new Vec2(o.Size.X - Room, o.Size.Y);
            o.Position = new Vec2(o.Position.X + Room / 2, o.Position.Y);
        }
    }

    private bool moved;
}
