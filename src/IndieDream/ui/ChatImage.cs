using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// A dialogue bubble: a speaker name and one line. Only one is meant to be open at a time: showing a
/// new bubble makes the oldest open one shrink away.
/// </summary>
public sealed class ChatImage : Component
{
    /// <summary>The bubbles counted as open, oldest first; shared for the whole run.</summary>
    public static readonly List<GameObject> chatImageArr = new();

    public bool isClose;
    public GameObject? chatImageCanvas;
    public SoundClip? CloseClip;

    public static ChatImage? ShowChat(GameObject template, string chatName, bool ifSpecial, IReadOnlyList<string> chatText, IReadOnlyList<string> specialChatText)
    {
        var list = ifSpecial ? specialChatText : chatText;
        return Create(template, chatName, list[GameRandom.Range(0, list.Count)]);
    }

    public static ChatImage? ShowChatInSpecialString(GameObject template, string chatName, bool ifSpecial, IReadOnlyList<string> chatText,
        IReadOnlyList<string> specialChatText, int chatTextIndex, int specialChatTextIndex) =>
        Create(template, chatName, ifSpecial ? specialChatText[specialChatTextIndex] : chatText[chatTextIndex]);

    public static ChatImage? ShowChatRandomly(GameObject template, string chatName, IReadOnlyList<string> chatText) =>
        Create(template, chatName, chatText[GameRandom.Range(0, chatText.Count)]);

    public static ChatImage? ChatNormalInIndex(GameObject template, string chatName, IReadOnlyList<string> chatText, int chatTextIndex) =>
        Create(template, chatName, chatText[chatTextIndex]);

    public static ChatImage? ShowOneChat(GameObject template, string chatName, string chatText) => Create(template, chatName, chatText);

    private static ChatImage? Create(GameObject template, string name, string text)
    {
        var copy = Objects.Instantiate(template);
        var chat = copy.GetComponentInChildren<ChatImage>();
        chat?.SetText(name, text);
        return chat;
    }

    /// <summary>Writes the speaker name and the line into the two text widgets, whichever order they are in.</summary>
    public void SetText(string name, string text)
    {
        var labels = (chatImageCanvas ?? GameObject).GetComponentsInChildren<Label>();
        if (labels.Count < 2) return;
        if (labels[0].GameObject.Name == "ChatName")
        {
            labels[0].Text = name;
            labels[1].Text = text;
        }
        else
        {
            labels[1].Text = name;
            labels[0].Text = text;
        }
    }

    /// <summary>The close button.</summary>
    public void Close()
    {
        if (CloseClip != null) AudioControll.PlayAudioWithClip(GameObject, CloseClip);
        isClose = true;
        try
        {
            if (chatImageArr.Count == 0) throw new InvalidOperationException("no open bubble to remove");
            chatImageArr.RemoveAt(0);
        }
        catch (InvalidOperationException e)
        {
            Log.Exception(e);
        }
    }

    protected internal override void OnShow()
    {
        chatImageArr.Add(GameObject);
        if (chatImageArr.Count <= 1) return;
        try
        {
            var oldest = chatImageArr[0];
            oldest.GetComponentInChildren<ChatImage>()?.MarkClosing();
            chatImageArr.RemoveAt(0);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void MarkClosing() => isClose = true;

    protected internal override void OnFirstFrame() => Objects.KeepAlive(chatImageCanvas ?? GameObject);

    protected internal override void OnFrame()
    {
        var root = chatImageCanvas ?? GameObject;
        var target = isClose ? 0f : 1f;
        var t = GameTime.Step(8);
        var s = root.Scale;
        root.Scale = new Vec2(s.X + (target - s.X) * t, s.Y + (target - s.Y) * t);
        if (isClose && root.Scale.X <= 0.05f) Objects.Destroy(root);
    }
}
