/*
 * Tests the warnings of CautionCanvas: the checks that refuse an action and say why, and the life
 * of a warning on screen. The check methods return true when they refuse, so a caller stops on
 * true. A warning grows in, stays five seconds and shrinks away, with isClose turning true when
 * the shrinking starts and the object destroyed at its end. Several warnings can stand at once,
 * each with its own time, and Esc takes the newest first.
 */
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Tests.Support;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Ui;

public sealed class CautionTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly UiTestScene scene;

    public CautionTests()
    {
        scene = UiTestScene.Register(game.Engine);
        game.Open(UiTestScene.Name);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Leaves out warnings that are already shrinking, so the list holds what the player is still
    /// meant to read.
    /// </summary>
    private List<string> Warnings() =>
        CautionCanvas.OnScreen().Where(c => !c.isClose).Select(c => c.GameObject.Find("Text")!.GetComponent<Label>()!.Text).ToList();

    /// <summary>
    /// Having exactly the needed value is enough; one less is refused. Healthy, Clean and Cham name
    /// the needed value in their text, while Action and Money have a fixed sentence. A null warning
    /// stands for a check that passes.
    /// </summary>
    public static TheoryData<string, int, int, string?> AttributeChecks => new()
    {
        { "Action", 18, 18, null },
        { "Action", 18, 19, "没有力气做这个！" },
        { "Healthy", 49, 50, "需要健康50!" },
        { "Healthy", 50, 50, null },
        { "Clean", -5, 0, "需要干净0!" },
        { "Cham", 29, 30, "需要魅力30!" },
        { "Money", 99, 100, "你太穷了！" },
        { "Money", 100, 100, null },
    };

    [Theory]
    [MemberData(nameof(AttributeChecks))]
    public void AttributeCheck(string key, int stored, int needed, string? warning)
    {
        game.Store.SetInt(key, stored);
        var refused = CautionCanvas.ShowCaution(scene.Caution, needed, key);
        Assert.Equal(warning != null, refused);
        Assert.Equal(warning == null ? Array.Empty<string>() : new[] { warning }, Warnings());
    }

    [Fact]
    public void AnUnknownCheckRefusesWithoutAWord()
    {
        // The key is misspelt on purpose. An unknown key is refused even with a need of 0, and
        // with no text on screen the returned true is the only sign.
        Assert.True(CautionCanvas.ShowCaution(scene.Caution, 0, "Acton"));
        Assert.Empty(Warnings());
    }

    /// <summary>
    /// The opening hour counts and the closing hour does not, and 22 to 2 wraps midnight. Equal
    /// hours such as 9 to 9 are closed here, whereas OutDoorBtn.IsOpenAt takes them as open round
    /// the clock.
    /// </summary>
    [Theory]
    [InlineData(21, 19, 21, false)]
    [InlineData(19, 19, 21, true)]
    [InlineData(20, 19, 21, true)]
    [InlineData(23, 22, 2, true)]
    [InlineData(1, 22, 2, true)]
    [InlineData(2, 22, 2, false)]
    [InlineData(12, 22, 2, false)]
    [InlineData(9, 9, 9, false)]
    [InlineData(0, 0, 24, true)]
    public void OpeningHours(int hour, int from, int to, bool open)
    {
        game.Store.SetInt(DayTimeWeek.Time_H, hour);
        Assert.Equal(!open, CautionCanvas.ShowCautionForTime(scene.Caution, from, to));
        Assert.Equal(open ? Array.Empty<string>() : new[] { "时间未到！" }, Warnings());
    }

    [Fact]
    public void AffectionCheckNamesTheNeededValue()
    {
        // Affection is stored under the person's name, and as with the attributes the needed value
        // itself is enough: 39 is refused and 40 passes.
        game.Store.SetInt("美琪", 39);
        Assert.True(CautionCanvas.ShowCautionForFeeling(scene.Caution, "美琪", 40));
        Assert.Equal(new[] { "需要好感度40!" }, Warnings());
        game.Store.SetInt("美琪", 40);
        Assert.False(CautionCanvas.ShowCautionForFeeling(scene.Caution, "美琪", 40));
    }

    [Fact]
    public void AWarningGrowsInStaysFiveSecondsAndShrinksAway()
    {
        var sound = new RecordingSound();
        game.Engine.Sound = sound;
        var caution = CautionCanvas.ShowCaution(scene.Caution, CautionWord.LowClean)!;
        Assert.Contains("warning", sound.Played);
        // It starts at scale zero and grows over the next frames, so nothing can be clicked on it
        // yet.
        Assert.Equal(Vec2.Zero, caution.GameObject.Scale);
        game.Seconds(1);
        Assert.InRange(caution.GameObject.Scale.X, 0.99f, 1f);
        // With the second before, this makes 4.8 seconds, just short of closing; the next 0.3 pass
        // the five-second mark. The shrinking then needs part of another second before the object
        // is destroyed.
        game.Seconds(3.8f);
        Assert.False(caution.isClose);
        game.Seconds(0.3f);
        Assert.True(caution.isClose);
        game.Seconds(1);
        Assert.True(caution.GameObject.Destroyed);
        Assert.Empty(CautionCanvas.OnScreen());
    }

    [Fact]
    public void TheConfirmButtonClosesItAtOnce()
    {
        var sound = new RecordingSound();
        game.Engine.Sound = sound;
        var caution = CautionCanvas.ShowCaution(scene.Caution, CautionWord.PurchaseOK)!;
        game.Seconds(0.5f);
        game.ClickText("知道了");
        Assert.True(caution.isClose);
        Assert.Contains("confirm", sound.Played);
        game.Seconds(1);
        Assert.True(caution.GameObject.Destroyed);
    }

    [Fact]
    public void SeveralWarningsStackAndEachLivesOnItsOwn()
    {
        var first = CautionCanvas.ShowCaution(scene.Caution, CautionWord.LowClean)!;
        game.Seconds(2);
        var second = CautionCanvas.ShowCaution(scene.Caution, CautionWord.LateSleep)!;
        game.Seconds(1);
        // Y grows downwards on the screen, so the second warning's top must be at or below the
        // first one's bottom edge.
        Assert.True(second.GameObject.ScreenRect.TopLeft.Y >= first.GameObject.ScreenRect.TopLeft.Y + first.GameObject.ScreenRect.Size.Y,
            "the second sits below the first");
        // The first is now 5.5 seconds old and gone, the second only 3.5 and still open: a new
        // warning must not renew or shorten the time of an older one.
        game.Seconds(2.5f);
        Assert.True(first.GameObject.Destroyed);
        Assert.False(second.isClose);
        // The top place is free again for the next one.
        var third = CautionCanvas.ShowCaution(scene.Caution, CautionWord.NotEnoughMoney)!;
        // The free top place is taken again, although the second warning still stands below it.
        Assert.Equal(first.GameObject.Position, third.GameObject.Position);
    }

    [Fact]
    public void AWarningShownBeforeASceneLoadFinishesItsFiveSecondsThere()
    {
        var caution = CautionCanvas.ShowCaution(scene.Caution, CautionWord.NotOpen)!;
        game.Seconds(1);
        game.Engine.LoadScene(UiTestScene.Other);
        game.Frames(1);
        Assert.Equal(UiTestScene.Other, game.Engine.ActiveSceneName);
        Assert.Contains("计算出行时间后未营业！", game.Texts());
        // About 4.5 seconds of its life have passed, so it must still be readable. After 1.5 more
        // it is gone, which shows that the load neither ended its time nor started it anew.
        game.Seconds(3.5f);
        Assert.Contains("计算出行时间后未营业！", game.Texts());
        game.Seconds(1.5f);
        Assert.True(caution.GameObject.Destroyed);
    }

    [Fact]
    public void EscClosesTheNewestWarning()
    {
        var first = CautionCanvas.ShowCaution(scene.Caution, "一")!;
        var second = CautionCanvas.ShowCaution(scene.Caution, "二")!;
        game.Frames(1);
        game.Engine.Input.Press(Key.Escape);
        // A key press is handled in the next frame, so one has to run before the result is read.
        game.Frames(1);
        Assert.True(second.isClose);
        Assert.False(first.isClose);
    }

    [Fact]
    public void EscTakesTheWarningOverAnOpenMenuFirstThenFoldsTheMenu()
    {
        game.Click("Bed");
        var warning = CautionCanvas.ShowCaution(scene.Caution, "一")!;
        game.Frames(1);
        game.Engine.Input.Press(Key.Escape);
        game.Frames(1);
        // One press reaches one layer only: the warning closes and the menu under it stays open
        // until Esc is pressed again.
        Assert.Equal((true, true), (warning.isClose, scene.BedMenu.ifSpread));
        game.Engine.Input.Press(Key.Escape);
        game.Frames(1);
        Assert.False(scene.BedMenu.ifSpread);
    }
}
