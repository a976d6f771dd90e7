/*
 * Plays the button's sound, then shows a fresh copy of the pop-up template with this tip's text in
 * its Content label; without a template only the sound is asked for.
 */
using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>A tip button: opens a small pop-up with its text.</summary>
public sealed class Tip : Component
{
    public GameObject? TipCanvas;
    public SoundClip? OpenClip;
    public string TipContent = "";

    public void OpenTip()
    {
        AudioControll.PlayAudioWithClip(GameObject, OpenClip);
        if (TipCanvas == null) return;
        var copy = Objects.Instantiate(TipCanvas);
        var content = copy.FindDeep("Content")?.GetComponent<Label>();
        if (content != null) content.Text = TipContent;
    }
}
