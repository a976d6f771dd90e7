/*
 * Checks the shared widgets and small UI behaviours by driving a running test game: icons, name
 * input, colours, sound, fades, tips and buttons. The constructor registers the test scene and
 * opens it, and each test then finds objects by path, clicks or types, steps frames or seconds,
 * and asserts on component state. Effects that need an update are read only after time has been
 * stepped. The registered scene object also gives tests direct handles, such as the flash prefab
 * and the bed menu, that they use without a lookup.
 */
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Tests.Support;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Ui;

/// <summary>
/// xUnit builds a new instance for each test and disposes it afterwards, so no test sees another's
/// game or scene objects.
/// </summary>
public sealed class WidgetTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly UiTestScene scene;

    public WidgetTests()
    {
        // Registration comes first because Open finds the scene by name.
        scene = UiTestScene.Register(game.Engine);
        game.Open(UiTestScene.Name);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_missing_icon_is_told_once_in_the_log_and_outside_a_debug_run_leaves_the_caption_alone()
    {
        // Only lines logged after this count are examined, so start-up logging cannot affect the
        // result.
        var before = game.LogLines.Count;
        var first = Icons.Sprite("icon_nobody_drew");
        var again = Icons.Sprite("icon_nobody_drew");
        // Both lookups fall inside the examined range, so a single match proves the second one
        // logged nothing.
        Assert.Single(game.LogLines.Skip(before), l => l.Contains("icon_nobody_drew", StringComparison.Ordinal));
        Assert.Equal(AppInfo.DebugRun ? "icons/icon_nobody_drew" : null, first);
        Assert.Equal(first, again);
        Assert.Equal("icons/money", Icons.Sprite("money"));
    }

    [Fact]
    public void ANameInputKeepsSlashesOut()
    {
        var field = game.Find("NameInput").GetComponent<InputField>()!;
        game.Click("NameInput");
        game.Type("a");
        game.Type("/");
        game.Type("b");
        Assert.Equal("ab", field.Text);
        // The slashes now arrive within one longer string, and the text joins what is already
        // there: "ab" plus "c//d" gives "abcd".
        game.Type("c//d");
        Assert.Equal("abcd", field.Text);
    }

    [Fact]
    public void ANameInputStartsEmpty()
    {
        var o = new GameObject("Field");
        // Starts with text, so an empty field afterwards must be the work of InitialInput during
        // the frame.
        o.Add(new InputField { Text = "旧名字" });
        o.Add(new InitialInput());
        game.Engine.ActiveScene!.Root.AddChild(o);
        game.Frames(1);
        Assert.Equal("", o.GetComponent<InputField>()!.Text);
    }

    [Fact]
    public void ColoursFrom255()
    {
        var c = ColorFormula.Term255(240, 240, 240, 255);
        // 240 / 255 is about 0.9412, compared to three decimals; alpha is 255 / 255, exactly 1.
        Assert.Equal(0.941f, c.R, 3);
        Assert.Equal(0.941f, c.G, 3);
        Assert.Equal(0.941f, c.B, 3);
        Assert.Equal(1f, c.A);
    }

    [Fact]
    public void WithSoundOffNothingPlays()
    {
        var sound = new RecordingSound();
        game.Engine.Sound = sound;
        var o = game.Find("Room/Bed");
        // The source gets a clip so that PlayAudioNormal and the click would have something to
        // play.
        o.GetComponent<SoundSource>()!.Clip = Sounds.Click;
        Setting.ifAudio = false;
        AudioControll.PlayAudioWithClip(o, Sounds.Pop);
        AudioControll.PlayAudioNormal(o);
        AudioControll.PlayAudioWithClips(o, new[] { Sounds.Pop, Sounds.Close });
        game.Click("Room/Bed");
        Assert.Empty(sound.Played);

        Setting.ifAudio = true;
        AudioControll.PlayAudioWithClip(o, Sounds.Pop);
        AudioControll.PlayAudioNormal(o);
        // The queued 1 fixes the random pick at index 1, which is Close.
        game.Random.Ints.Enqueue(1);
        AudioControll.PlayAudioWithClips(o, new[] { Sounds.Pop, Sounds.Close });
        // The second "pop" comes from PlayAudioNormal: the source now holds Pop, no longer the
        // Click assigned above.
        Assert.Equal(new[] { "pop", "pop", "close" }, sound.Played);
    }

    [Fact]
    public void TheActionFlashDarkensToBlackThenClearsAndGoes()
    {
        var flash = Objects.Instantiate(scene.Flash);
        var image = flash.GetComponent<Image>()!;
        // The flash ends clear, so its peak alpha has to be sampled frame by frame; the 60-frame
        // cap stops a flash that never hides from hanging the test.
        var darkest = 0f;
        for (var i = 0; i < 60 && flash.IsShown; i++)
        {
            game.Frames(1);
            darkest = Math.Max(darkest, image.Color.A);
        }
        Assert.True(darkest > 0.97f, "it reaches opaque black");
        Assert.False(flash.ActiveSelf);
        Assert.Equal(Rgba.Clear, image.Color);
        // Hiding and destruction are separate steps: the object outlives its fade and is gone only
        // after the further wait.
        Assert.False(flash.Destroyed);
        game.Seconds(1.3f);
        Assert.True(flash.Destroyed);
    }

    [Fact]
    public void TheSceneStartFadeClearsWithinASecond()
    {
        // Loads the scene again so the fade is measured from its beginning.
        game.Engine.LoadSceneNow(UiTestScene.Name);
        var fade = game.Find("SceneStartFade");
        game.Frames(1);
        Assert.True(fade.GetComponent<Image>()!.Color.A > 0.9f);
        game.Seconds(1.05f);
        Assert.True(fade.Destroyed);
    }

    [Fact]
    public void ATipOpensWithItsTextAndItsButtonClosesIt()
    {
        game.Click("OpenTip");
        Assert.Equal("点一下家具打开菜单", game.Find("TipCanvas/Content").GetComponent<Label>()!.Text);
        game.Click("TipCanvas/CloseForDestroy");
        Assert.False(game.Exists("TipCanvas"));
    }

    [Fact]
    public void SmallButtonsShowHideFoldAndAnimate()
    {
        var root = game.Engine.ActiveScene!.Root;
        var target = new GameObject("Target", root);
        target.SetActive(false);
        // Figure has an Image but no Animator, so the Animator found after Change was added by
        // that call.
        var figure = new GameObject("Figure", root);
        figure.Add(new Image());
        var walk = new AnimationController("walk", 4, "people/awei", "people/you");
        var o = new GameObject("Buttons", root);
        var show = o.Add(new ActiveOneGo { Go = target });
        var change = o.Add(new ChangeGoAnimation { GO = figure, animator = walk });
        var close = o.Add(new CloseBtn { InactiveObject = target, VerticleObject = scene.BedMenu.GameObject, DestroyObject = figure });

        show.Open();
        Assert.True(target.IsShown);
        change.Change();
        Assert.Same(walk, figure.GetComponent<Animator>()!.Controller);
        Assert.Equal("people/awei", figure.GetComponent<Image>()!.Sprite);
        close.CloseForInactive();
        Assert.False(target.IsShown);
        // The menu is opened first, so that ifSpread being false afterwards shows the close
        // worked.
        scene.BedMenu.Open();
        close.CloseForVerticle();
        Assert.False(scene.BedMenu.ifSpread);
        close.CloseForDestroy();
        game.Frames(1);
        Assert.True(figure.Destroyed);
    }

    [Fact]
    public void ButtonsWithoutADrawnIconShowTheirCaption()
    {
        var canvas = game.Engine.ActiveScene!.Root.Find("Canvas")!;
        var button = Widgets.Button(canvas, "Try", "试试", new Vec2(640, 400), new Vec2(160, 52), icon: "no_such_icon");
        Assert.Null(button.GameObject.Find("Icon"));
        Assert.Equal("试试", button.GameObject.Find("Caption")!.GetComponent<Label>()!.Text);
        button.Interactable = false;
        // The dimmed caption is checked after a frame has run with the button disabled.
        game.Frames(1);
        Assert.True(button.GameObject.Find("Caption")!.GetComponent<Label>()!.Color.A < 1);
    }
}
