/*
 * Tests the speech bubbles that ChatImage copies from a template, of which one at a time counts as
 * open. Showing a bubble puts it in ChatImage.chatImageArr and sends the one before it shrinking
 * away, so for a short while more objects are visible than are counted. The tests therefore check
 * the list at once and the visible bubbles after a second. The constructor registers and opens the
 * test scene anew for each test.
 */
using IndieDream.Platform;
using IndieDream.Tests.Support;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Ui;

public sealed class BubbleTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly UiTestScene scene;

    public BubbleTests()
    {
        // The scene has to be registered with the engine before Open can load it by name.
        scene = UiTestScene.Register(game.Engine);
        game.Open(UiTestScene.Name);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Bubbles hang under the engine's persistent root and not under the scene, which is how they
    /// outlive a scene load. A bubble still shrinking is counted here as long as it is shown.
    /// </summary>
    private List<ChatImage> Bubbles() => game.Engine.Persistent.GetComponentsInChildren<ChatImage>().Where(c => c.GameObject.IsShown).ToList();

    [Fact]
    public void ThreeBubblesInARowLeaveOnlyTheThird()
    {
        ChatImage.ShowOneChat(scene.Bubble, "我", "第一句");
        ChatImage.ShowOneChat(scene.Bubble, "阿伟", "第二句");
        ChatImage.ShowOneChat(scene.Bubble, "我", "第三句");
        game.Seconds(1);
        var left = Assert.Single(Bubbles());
        // The first two labels are the speaker's name and the line, in that order.
        Assert.Equal(new[] { "我", "第三句" }, left.GameObject.GetComponentsInChildren<Label>().Take(2).Select(l => l.Text));
        Assert.Equal(left.GameObject, Assert.Single(ChatImage.chatImageArr));
        Assert.InRange(left.GameObject.Scale.X, 0.99f, 1f);
    }

    [Fact]
    public void TheFiveShowOperationsPickTheirLine()
    {
        var normal = new[] { "普通" };
        var special = new[] { "特别" };
        string Line(ChatImage? chat) => chat!.GameObject.Find("ChatText")!.GetComponent<Label>()!.Text;
        Assert.Equal("特别", Line(ChatImage.ShowChat(scene.Bubble, "我", true, normal, special)));
        Assert.Equal("普通", Line(ChatImage.ShowChat(scene.Bubble, "我", false, normal, special)));
        Assert.Equal("b", Line(ChatImage.ShowChatInSpecialString(scene.Bubble, "我", true, normal, new[] { "a", "b" }, 0, 1)));
        // Index 5 is outside the special lines and does no harm, because the condition is false
        // and the first index, 0, picks from the normal ones.
        Assert.Equal("普通", Line(ChatImage.ShowChatInSpecialString(scene.Bubble, "我", false, normal, special, 0, 5)));
        // Queues the next random number, so the random pick must land on index 2, the "c".
        game.Random.Ints.Enqueue(2);
        Assert.Equal("c", Line(ChatImage.ShowChatRandomly(scene.Bubble, "我", new[] { "a", "b", "c" })));
        Assert.Equal("b", Line(ChatImage.ChatNormalInIndex(scene.Bubble, "我", new[] { "a", "b" }, 1)));
        Assert.Equal("一句", Line(ChatImage.ShowOneChat(scene.Bubble, "我", "一句")));
    }

    [Fact]
    public void ALineThatIsNotThereShowsNothingAndSaysSo()
    {
        // An index past the end and an empty list both return null and log a line instead of
        // throwing, so callers have to expect no bubble.
        Assert.Null(ChatImage.ChatNormalInIndex(scene.Bubble, "我", new[] { "a" }, 3));
        Assert.Null(ChatImage.ShowChatRandomly(scene.Bubble, "我", Array.Empty<string>()));
        game.Frames(1);
        Assert.Empty(Bubbles());
        Assert.Contains(game.LogLines, l => l.Contains("no bubble for 我"));
    }

    [Fact]
    public void TheNameGoesToChatNameWhicheverOrderTheWidgetsAreIn()
    {
        var swapped = new GameObject("Swapped") { IsCanvas = true };
        var chat = swapped.Add(new ChatImage());
        chat.chatImageCanvas = swapped;
        // The line's label is added before the name's, so filling the labels by position would put
        // the name where the line belongs.
        new GameObject("Line", swapped).Add(new Label());
        new GameObject("ChatName", swapped).Add(new Label());
        var copy = ChatImage.ShowOneChat(swapped, "美琪", "你好")!;
        Assert.Equal("美琪", copy.GameObject.Find("ChatName")!.GetComponent<Label>()!.Text);
        Assert.Equal("你好", copy.GameObject.Find("Line")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void TheCloseButtonShrinksTheBubbleAwayAndASecondCloseIsOnlyLogged()
    {
        var sound = new RecordingSound();
        game.Engine.Sound = sound;
        var chat = ChatImage.ShowOneChat(scene.Bubble, "我", "好累")!;
        game.Seconds(0.5f);
        game.Click("ChatImageCanvas/Close");
        Assert.True(chat.isClose);
        // The bubble leaves the list as soon as it is closed, while its object is still shrinking.
        // The second Close therefore finds nothing to take out and only writes to the log.
        Assert.Empty(ChatImage.chatImageArr);
        Assert.Contains("close", sound.Played);
        chat.Close();
        Assert.Contains(game.LogLines, l => l.Contains("no longer counted as open"));
        game.Seconds(1);
        Assert.Empty(Bubbles());
    }

    [Fact]
    public void ClosingAShrinkingBubbleKeepsTheNewOneCounted()
    {
        var old = ChatImage.ShowOneChat(scene.Bubble, "我", "旧")!;
        game.Frames(2);
        var fresh = ChatImage.ShowOneChat(scene.Bubble, "我", "新")!;
        // Closing the old bubble must take out its own entry at most. Emptying the list here would
        // leave the new bubble uncounted, and the third one could no longer replace it.
        old.Close();
        Assert.Equal(fresh.GameObject, Assert.Single(ChatImage.chatImageArr));
        ChatImage.ShowOneChat(scene.Bubble, "我", "更新");
        game.Seconds(1);
        Assert.Equal("更新", Assert.Single(Bubbles()).GameObject.Find("ChatText")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void ABubbleShownJustBeforeASceneLoadStaysAndIsReplacedThere()
    {
        ChatImage.ShowOneChat(scene.Bubble, "我", "出门啦");
        game.Engine.LoadScene(UiTestScene.Other);
        game.Frames(1);
        Assert.Equal(UiTestScene.Other, game.Engine.ActiveSceneName);
        game.Seconds(1);
        Assert.Contains("出门啦", game.Texts());

        // The first scene's template still works in the second scene, and the bubble that came
        // along must give way to the new one.
        ChatImage.ShowOneChat(scene.Bubble, "店员", "欢迎光临");
        game.Seconds(1);
        Assert.DoesNotContain("出门啦", game.Texts());
        Assert.Contains("欢迎光临", game.Texts());
        Assert.Single(Bubbles());
    }
}
