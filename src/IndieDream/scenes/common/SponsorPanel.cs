using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Platform.Ads;
using IndieDream.Ui;

namespace IndieDream.Scenes.Common;

/// <summary>
/// Our adverts are sponsor panels of the game's own: one of the sponsors drawn at random fills the
/// screen. A rewarded one counts down and pays when it reaches zero (skipping it pays nothing); an
/// interstitial can be closed at once. Also the home's advert button.
/// </summary>
public static class SponsorPanel
{
    /// <summary>Builds the panel an advert plays in; the ad service places it over the running scene.</summary>
    public static GameObject Build(AdKind kind)
    {
        var root = new GameObject("SponsorPanel") { IsCanvas = true, Layer = Layers.Modal - 1, Pivot = Vec2.Zero, Size = PanelParts.Screen };
        root.Add(new Image { Color = Palette.Navy.WithAlpha(0.94f), RaycastTarget = true, Lit = false });
        var playback = root.Add(new AdPlayback());
        root.Add(new SoundSource());

        var sponsors = DialogueLines.Get("AdSponsors");
        var pick = sponsors[GameRandom.Range(0, sponsors.Count)].Split('|', 2);
        // An interstitial has no countdown: its card is shorter.
        var size = new Vec2(820, kind == AdKind.Rewarded ? 440 : 370);
        var card = Widgets.Panel(root, "Card", PanelParts.Screen * 0.5f, size, Palette.Paper);
        var tag = new GameObject("SponsorTag", card) { Position = new Vec2(86, 40), Size = new Vec2(120, 40) };
        tag.Add(new Image { Color = Palette.Mustard, CornerRadius = 20, RaycastTarget = false, Lit = false });
        tag.Add(new Label
        {
            Text = DialogueLines.One(kind == AdKind.Rewarded ? "AdSponsorTag" : "AdInterstitialTag"),
            FontSize = 20,
            Color = Palette.Ink,
        });

        // The sponsor's "film": a sunny stage with its emblem that slowly breathes while the advert runs.
        var stage = new GameObject("Stage", card) { Position = new Vec2(size.X / 2, 170), Size = new Vec2(size.X - 80, 180) };
        stage.Add(new Image { Color = Palette.Teal, GradientBottom = Palette.Sage, CornerRadius = 16, RaycastTarget = false, Lit = false });
        var emblem = new GameObject("Emblem", stage) { Position = new Vec2(130, 90), Size = new Vec2(120, 120) };
        emblem.Add(new Image { Color = Palette.Paper, CornerRadius = 60, RaycastTarget = false, Lit = false });
        Widgets.Icon(emblem, Icons.Sprite("ad") ?? "icons/ad", new Vec2(60, 60), new Vec2(74, 74));
        var brand = Widgets.Caption(stage, "Sponsor", pick[0], new Vec2(460, 62), new Vec2(460, 60), 40, Palette.Paper, TextAlign.Left);
        brand.GameObject.Add(new Outline { Color = Palette.Ink.WithAlpha(0.5f), Width = 2 });
        Widgets.Caption(stage, "Slogan", pick.Length > 1 ? pick[1] : "", new Vec2(460, 124), new Vec2(460, 50), 24, Palette.Paper, TextAlign.Left);

        var status = Widgets.Caption(card, "Status", "", new Vec2(size.X / 2, 306), new Vec2(size.X - 80, 40), 24, Palette.Ink);
        var bar = new GameObject("Progress", card) { Position = new Vec2(40, 346), Pivot = new Vec2(0, 0.5f), Size = new Vec2(size.X - 80, 14) };
        bar.Add(new Image { Color = Palette.Cream, CornerRadius = 7, RaycastTarget = false, Lit = false });
        var fill = new GameObject("Fill", bar) { Position = new Vec2(0, 7), Pivot = new Vec2(0, 0.5f), Size = new Vec2(0, 14) };
        fill.Add(new Image { Color = Palette.Accent, CornerRadius = 7, RaycastTarget = false, Lit = false });
        bar.SetActive(kind == AdKind.Rewarded);

        // A rewarded advert can be skipped, for no reward, until it has paid; then it closes.
        var buttonAt = new Vec2(size.X / 2, size.Y - 44);
        var skip = Widgets.Button(card, "Skip", DialogueLines.One("AdCloseEarly"), buttonAt, new Vec2(260, 56), playback.Close, icon: "close",
            style: ButtonStyle.Secondary, click: Sounds.Close).GameObject;
        var close = Widgets.Button(card, "Close", DialogueLines.One("AdClose"), buttonAt, new Vec2(260, 56), playback.Close, icon: "close",
            style: ButtonStyle.Secondary, click: Sounds.Close).GameObject;
        skip.SetActive(kind == AdKind.Rewarded);
        close.SetActive(kind != AdKind.Rewarded);

        var total = AdSettings.Current.RewardedSeconds;
        var countdown = DialogueLines.One("AdCountdown");
        var rewarded = DialogueLines.One("AdRewarded");
        playback.Refresh = p =>
        {
            var s = 1 + 0.04f * MathF.Sin((float)GameTime.Now * 3);
            emblem.Scale = new Vec2(s, s);
            if (p.Kind != AdKind.Rewarded) return;
            if (p.Completed)
            {
                status.Text = rewarded;
                fill.Size = new Vec2(bar.Size.X, fill.Size.Y);
                skip.SetActive(false);
                close.SetActive(true);
                return;
            }
            status.Text = string.Format(countdown, (int)MathF.Ceiling(p.Remaining));
            var done = total > 0 ? 1 - p.Remaining / total : 1;
            fill.Size = new Vec2(bar.Size.X * Math.Clamp(done, 0, 1), fill.Size.Y);
        };
        return root;
    }

    /// <summary>
    /// The advert button: hidden until three seconds after the scene starts, then shown while fewer
    /// than 15 videos were watched today and one is ready.
    /// </summary>
    public static AdvertiseMent AdButton(SceneKit kit, Vec2 position)
    {
        var button = Widgets.Button(kit.Canvas, "ShowRewardAD", DialogueLines.One("AdButton"), position, new Vec2(196, 52), icon: "ad",
            style: ButtonStyle.Secondary, click: Sounds.Click, tooltip: DialogueLines.One("AdButtonTip"));
        var o = button.GameObject;
        o.Layer = Layers.Hud;
        o.Scale = Vec2.Zero;
        o.Add(new KeepClear());
        var advert = o.Add(new AdvertiseMent { money = kit.Hud.Money, CautionCanvas_Go = kit.Caution, NotReadyText = DialogueLines.One("AdNotReady") });
        button.OnClick += advert.ShowRewardAD;
        return advert;
    }
}
