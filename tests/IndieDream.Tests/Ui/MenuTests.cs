/*
 * Drives the furniture menus and the room's camera with simulated clicks, drags and keys in the
 * scene that UiTestScene builds. A menu has two states that change at different times: ifSpread
 * flips as soon as it opens or folds, while Scale and IsShown follow over the next frames. The
 * tests therefore check ifSpread at once and let time run before checking the rest. Menus and
 * camera are tied together by the static CameraMotion.Enabled, which is false while a menu is open
 * and must be true again after folding or a scene load.
 */
using IndieDream.Platform;
using IndieDream.Tests.Support;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Ui;

public sealed class MenuTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly UiTestScene scene;

    public MenuTests()
    {
        scene = UiTestScene.Register(game.Engine);
        game.Open(UiTestScene.Name);
        // Lets the scene run for a second, so that a test starts from a settled room and not from
        // the first frames after loading.
        game.Seconds(1);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A screen position between the bed at x 300 and the desk at x 1000 and lower than both, so
    /// with the view at its left end a click here meets only the floor.
    /// </summary>
    private static readonly Vec2 EmptyFloor = new(700, 650);

    [Fact]
    public void ClickingAnObjectOpensItsMenuFromScaleZeroAndAnEmptySpotFoldsIt()
    {
        Assert.False(scene.BedMenu.GameObject.ActiveSelf);
        game.Click("Bed");
        Assert.True(scene.BedMenu.ifSpread);
        Assert.True(scene.BedMenu.GameObject.IsShown);
        // Read straight after the click, while the opening has barely begun; a second later the
        // scale has to be within 0.01 of full size.
        Assert.True(scene.BedMenu.GameObject.Scale.X < 0.3f, "it grows from nothing");
        game.Seconds(1);
        Assert.InRange(scene.BedMenu.GameObject.Scale.X, 0.99f, 1f);
        Assert.False(CameraMotion.Enabled);

        game.ClickAt(EmptyFloor);
        Assert.False(scene.BedMenu.ifSpread);
        game.Seconds(1);
        Assert.False(scene.BedMenu.GameObject.IsShown);
        // Folding ends with the scale at exactly zero and the object hidden, and only an ended
        // fold is checked for giving the camera back.
        Assert.Equal(Vec2.Zero, scene.BedMenu.GameObject.Scale);
        Assert.True(CameraMotion.Enabled);
    }

    [Fact]
    public void PressingARowRunsItsHandlerWithoutFoldingTheMenu()
    {
        game.Click("Bed");
        game.Seconds(1);
        game.Click("Room/BedMenu/Sleep");
        Assert.Equal(1, scene.Slept);
        Assert.True(scene.BedMenu.ifSpread);
        // The panel between the rows counts as interface too.
        game.ClickAt(scene.BedMenu.GameObject.Find("Title")!.ScreenCenter);
        Assert.True(scene.BedMenu.ifSpread);
    }

    [Fact]
    public void OpeningOneMenuFoldsTheOther()
    {
        game.Click("Bed");
        game.Seconds(1);
        // Opened by a call and not by clicking the desk, so the bed's menu folds because another
        // one opened, not because of a click outside it.
        scene.DeskMenu.Open();
        Assert.True(scene.DeskMenu.ifSpread);
        Assert.False(scene.BedMenu.ifSpread);
        game.Seconds(1);
        Assert.False(scene.BedMenu.GameObject.IsShown);
        Assert.True(scene.DeskMenu.GameObject.IsShown);
    }

    [Fact]
    public void AFoldedMenuStaysUpUntilItsRowHasPlayedItsSound()
    {
        game.Click("Bed");
        game.Seconds(1);
        var row = game.Find("Room/BedMenu/Nap");
        // The clip lasts two seconds. One second after folding the menu has shrunk to zero but is
        // still active; at 2.1 seconds the sound is over and it may be hidden.
        AudioControll.PlayAudioWithClip(row, UiTestScene.LongClip);
        scene.BedMenu.SetCLose();
        game.Seconds(1);
        Assert.Equal(Vec2.Zero, scene.BedMenu.GameObject.Scale);
        Assert.True(scene.BedMenu.GameObject.IsShown, "the row's sound is still playing");
        game.Seconds(1.1f);
        Assert.False(scene.BedMenu.GameObject.IsShown);
    }

    [Fact]
    public void EscFoldsTheOpenMenu()
    {
        game.Click("Bed");
        game.Engine.Input.Press(Key.Escape);
        game.Frames(1);
        Assert.False(scene.BedMenu.ifSpread);
    }

    [Fact]
    public void DraggingPansTheRoomWithinItsBoundsAndNotWhileAMenuIsOpen()
    {
        var input = game.Engine.Input;
        var cam = () => game.Engine.ActiveScene!.Camera;
        // One frame with the button up comes first, so the press that follows starts a new drag at
        // x 900.
        input.SetPointer(new Vec2(900, 600), false);
        game.Frames(1);
        input.SetPointer(new Vec2(900, 600), true);
        game.Frames(1);
        input.SetPointer(new Vec2(700, 600), true);
        game.Frames(1);
        // The view moves against the pointer, unit for unit: 200 to the left brings the camera 200
        // to the right.
        Assert.Equal(new Vec2(200, 0), cam());

        // Past the right edge: the frame's drag carries the view over, the next frame's bound pulls it back.
        input.SetPointer(new Vec2(100, 600), true);
        game.Frames(1);
        // 200 from before plus the 600 dragged now makes 800; the bound is 640, the room's width
        // of 1920 less the screen's 1280.
        Assert.Equal(800, cam().X);
        input.SetPointer(new Vec2(100, 600), false);
        game.Frames(1);
        Assert.Equal(640, cam().X);

        // Vertical drags do not shake a room that is exactly one screen high.
        input.SetPointer(new Vec2(100, 600), true);
        game.Frames(1);
        input.SetPointer(new Vec2(100, 400), true);
        game.Frames(1);
        Assert.Equal(0, cam().Y);
        input.SetPointer(new Vec2(100, 400), false);
        game.Frames(1);

        // The bed is out of view: its menu glides the room over until it shows in full, then holds the view still.
        scene.BedMenu.Open();
        // With the view's left edge at 640 the bed at x 300 is off screen, so the camera has to
        // come back below 640.
        game.Frames(60);
        var shown = cam().X;
        Assert.True(shown < 640);
        input.SetPointer(scene.BedMenu.GameObject.ScreenCenter, true);
        game.Frames(1);
        input.SetPointer(scene.BedMenu.GameObject.ScreenCenter + new Vec2(0, 40), true);
        game.Frames(1);
        Assert.Equal(shown, cam().X);
        input.SetPointer(new Vec2(100, 400), false);
        game.Frames(1);
    }

    [Fact]
    public void AMenuLeftOpenAcrossASceneLoadDoesNotLockTheNextCamera()
    {
        // The menu is deliberately never folded. CameraMotion.Enabled is static and outlives the
        // scene, so the load itself has to end with it true.
        game.Click("Bed");
        game.Frames(2);
        Assert.False(CameraMotion.Enabled);
        game.Engine.LoadScene(UiTestScene.Other);
        game.Frames(2);
        Assert.True(CameraMotion.Enabled);
    }
}
