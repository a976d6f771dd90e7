using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// A dialogue bubble: a speaker name and one line. Only one is meant to be open at a time: showing a
/// new bubble makes the oldest open one shrink away. A bubble has no timer.
/// </summary>
public sealed class ChatImage : Component
{
    /// <summary>The bubbles counted as open, oldest first; kept by the engine for the whole run.</summary>
    public static List<GameObject> chatImageArr => Engine.Current.Run.OpenBubbles;

    public bool isClose;
    public GameObject? chatImageCanvas;
    public SoundClip? CloseClip;

    private GameObject Root => chatImageCanvas ?? GameObject;

    /// <summary>A random line of <paramref name="specialChatText"/> when <paramref name="ifSpecial"/>, else of <paramref name="chatText"/>.</summary>
    public static ChatImage? ShowChat(GameObject template, string chatName, bool ifSpecial, IReadOnlyList<string> chatText, IReadOnlyList<string> specialChatText)
    {
        var list = ifSpecial ? specialChatText : chatText;
        return list.Count == 0 ? Missing(chatName, "empty line list") : Create(template, chatName, list[GameRandom.Range(0, list.Count)]);
    }

    /// <summary>The line at the given index of the special or the normal list.</summary>
    public static ChatImage? ShowChatInSpecialString(GameObject template, string chatName, bool ifSpecial, IReadOnlyList<string> chatText,
        IReadOnlyList<string> specialChatText, int chatTextIndex, int specialChatTextIndex) =>
        ifSpecial ? ChatNormalInIndex(template, chatName, specialChatText, specialChatTextIndex)
            : ChatNormalInIndex(template, chatName, chatText, chatTextIndex);

    public static ChatImage? ShowChatRandomly(GameObject template, string chatName, IReadOnlyList<string> chatText) =>
        chatText.Count == 0 ? Missing(chatName, "empty line list") : Create(template, chatName, chatText[GameRandom.Range(0, chatText.Count)]);

    public static ChatImage? ChatNormalInIndex(GameObject template, string chatName, IReadOnlyList<string> chatText, int chatTextIndex) =>
        chatTextIndex >= 0 && chatTextIndex < chatText.Count
            ? Create(template, chatName, chatText[chatTextIndex])
            : Missing(chatName, $"no line {chatTextIndex} of {chatText.Count}");

    public static ChatImage? ShowOneChat(GameObject template, string chatName, string chatText) => Create(template, chatName, chatText);

    // Lines are scene data; a gap in them costs the player one line, never the game.
    private static ChatImage? Missing(string chatName, string why)
    {
        Log.Line($"no bubble for {chatName}: {why}");
        return null;
    }

    private static ChatImage? Create(GameObject template, string name, string text)
    {
        var copy = Objects.Instantiate(template);
        var chat = copy.GetComponentInChildren<ChatImage>();
        if (chat == null)
        {
            Log.Line($"bubble template {template.Name} has no ChatImage");
            Objects.Destroy(copy);
            return null;
        }
        chat.SetText(name, text);
        return chat;
    }

    /// <summary>Writes the speaker name and the line into the first two text widgets, whichever order they are in.</summary>
    public void SetText(string name, string text)
    {
        var labels = Root.GetComponentsInChildren<Label>();
        if (labels.Count < 2)
        {
            if (labels.Count == 1) labels[0].Text = text;
            return;
        }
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
        AudioControll.PlayAudioWithClip(GameObject, CloseClip);
        isClose = true;
        if (Root.GetComponent<Overlay>() is { } overlay) overlay.Closing = true;
        // Only this bubble's own entry goes: taking the first one would drop a newer bubble from the
        // list when an old one is closed while it shrinks, and that bubble would then never be replaced.
        try
        {
            if (!chatImageArr.Remove(Root)) throw new InvalidOperationException($"bubble {Root.Name} is no longer counted as open");
        }
        catch (InvalidOperationException e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>
    /// Takes every bubble away at once, open or closing: a new game must not open under a line the
    /// last one said.
    /// </summary>
    public static void RemoveAll()
    {
        foreach (var chat in Engine.Current.Persistent.GetComponentsInChildren<ChatImage>()) Objects.Destroy(chat.Root);
        chatImageArr.Clear();
    }

    /// <summary>Closes the open bubble, if any (Esc).</summary>
    public static bool CloseNewest()
    {
        for (var i = chatImageArr.Count - 1; i >= 0; i--)
        {
            var chat = chatImageArr[i].GetComponentInChildren<ChatImage>();
            if (chat == null || chat.isClose || !chatImageArr[i].IsShown) continue;
            chat.Close();
            return true;
        }
        return false;
    }

    protected internal override void OnLoad()
    {
        // Kept alive as soon as it exists: a line spoken just before leaving a scene stays readable
        // in the next one, even when the load comes before the bubble's first frame.
        Engine.Current.Persistent.AddChild(Root);
    }

    protected internal override void OnShow()
    {
        if (chatImageArr.Contains(Root)) return;
        chatImageArr.Add(Root);
        if (chatImageArr.Count <= 1) return;
        try
        {
            var oldest = chatImageArr[0];
            var chat = oldest.GetComponentInChildren<ChatImage>();
            if (chat != null) chat.isClose = true;
            if (oldest.GetComponent<Overlay>() is { } overlay) overlay.Closing = true;
            chatImageArr.RemoveAt(0);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    protected internal override void OnFrame()
    {
        // The bubble lets the room be used through it: a press on the room closes it as its close
        // button would, and the click goes on to what was under the pointer.
        var engine = Engine.Current;
        if (!isClose && engine.Input.LeftPressed && !engine.Ui.PointerOverInterface) Close();
        PopScale.Step(Root, isClose);
    }

    // A bubble that goes away by other means leaves no stale entry behind to block the next one.
    protected internal override void OnRemoval() => chatImageArr.Remove(Root);
}
