using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Scenes.Common;

/// <summary>What every scene does as it opens: fade in from black, and let Esc fold or close the top pop-up.</summary>
public static class SceneStart
{
    /// <summary>Adds the scene-start fade to <paramref name="scene"/>; call once from each scene builder.</summary>
    public static GameObject Add(Scene scene)
    {
        var fade = new GameObject("SceneStartFade", scene.Root)
        {
            IsCanvas = true,
            Layer = Layers.Fade,
            Pivot = Vec2.Zero,
            Size = new Vec2(1280, 720),
        };
        fade.Add(new Image { Color = Rgba.Black, RaycastTarget = false, Lit = false });
        fade.Add(new FlashSceneStart { Canvas = fade });
        if (Engine.CurrentOrNull is { } engine) engine.Ui.Escape = Escape;
        return fade;
    }

    /// <summary>
    /// Esc closes what lies on top first: the sponsor's advert, as its shown button would (skipping pays nothing);
    /// else the newest warning; else the top pop-up panel; else the open bubble; else the open menu; else the
    /// settings drawer.
    /// </summary>
    public static void Escape()
    {
        var advert = SceneManager.Active?.Root.GetComponentsInChildren<Platform.Ads.AdPlayback>().LastOrDefault();
        if (advert != null)
        {
            advert.Close();
            return;
        }
        if (CautionCanvas.CloseNewest()) return;
        var popup = Objects.FindByTag(Tag.Popup).LastOrDefault(o => o.GetComponent<CloseBtn>() != null);
        if (popup != null)
        {
            popup.GetComponent<CloseBtn>()!.CloseForInactive();
            return;
        }
        if (ChatImage.CloseNewest()) return;
        if (ShowVerticalLayOut.FoldAll()) return;
        foreach (var setting in SceneManager.Active?.Root.GetComponentsInChildren<Core.Setting>() ?? new List<Core.Setting>())
        {
            if (setting.ifclose) setting.CloseSetting();
        }
    }
}
