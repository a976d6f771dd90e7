/*
 * Offers three ways to close, each with its own target field, and each plays the close sound from
 * the button's own object before it touches the target.
 */
using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>A close button: hides, folds or destroys the object it is given.</summary>
public sealed class CloseBtn : Component
{
    public GameObject? InactiveObject;
    public GameObject? VerticleObject;
    public GameObject? DestroyObject;
    public SoundClip? CloseClip;

    public void CloseForInactive()
    {
        PlayClose();
        InactiveObject?.SetActive(false);
    }

    public void CloseForVerticle()
    {
        PlayClose();
        // Only the flag is cleared here; the menu object stays active. A missing target or menu
        // leaves just the sound.
        var menu = VerticleObject?.GetComponent<ShowVerticalLayOut>();
        if (menu != null) menu.ifSpread = false;
    }

    public void CloseForDestroy()
    {
        PlayClose();
        Objects.Destroy(DestroyObject);
    }

    private void PlayClose() => AudioControll.PlayAudioWithClip(GameObject, CloseClip);
}
