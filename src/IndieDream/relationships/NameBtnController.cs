using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Relationships;

/// <summary>
/// A person's name tag. Tapping it says something (two minutes pass with every line), opens the
/// person's menu, tells a stranger's introduction or one of the two stories, or, in the game room,
/// starts a machine's game.
/// </summary>
public sealed class NameBtnController : Component
{
    public const string XiaoDingEvent = "XiaoDingEvent";
    public const string CarrotLife = "CarrotLife";
    public const int TalkMinutes = 2;

    /// <summary>The speaker of every bubble: the tag's own text, read on the first frame.</summary>
    public string tagName = "";
    /// <summary>A character's tag speaks with the name the player reads for them now (a name given later included), not <see cref="tagName"/>.</summary>
    public Character? Who;
    public GameObject? ChatImageCanvas;
    public DayTimeWeek? dayTimeWeek;
    public Chat chat = new();
    /// <summary>The second part of the carrot story.</summary>
    public List<string> specialChat = new();
    public GameObject? VerticalLayOut_Active;
    public int ChatIndex;
    public int SpecialChatIndex;
    public string GameScene = "";

    protected internal override void OnFirstFrame()
    {
        if (tagName.Length > 0) return;
        tagName = GameObject.GetComponentInChildren<Label>()?.Text ?? "";
    }

    private List<string> Lines => chat.ChatText;

    private string Speaker => Who?.ShownName ?? tagName;

    public void NormalChat()
    {
        if (ChatImageCanvas != null) ChatImage.ShowChat(ChatImageCanvas, Speaker, false, Lines, Array.Empty<string>());
        NormalChatTime(TalkMinutes);
    }

    public void ChatInIndex()
    {
        Say(Lines, ChatIndex);
        ChatIndex++;
        if (ChatIndex == Lines.Count) ChatIndex = 0;
        NormalChatTime(TalkMinutes);
    }

    /// <summary>A stranger's introduction: its last line makes the two of you acquainted and turns the card over.</summary>
    public void FeelingPeopleTalk()
    {
        NormalChatTime(TalkMinutes);
        Say(Lines, ChatIndex);
        ChatIndex++;
        if (ChatIndex != Lines.Count) return;
        var card = GameObject.GetComponentInParent<FeelingPaopleChangeCanvas>();
        if (card == null) return;
        Prefs.SetInt(card.Key(), Feeling.JustKnow);
        card.GameObject.Find("New")?.SetActive(true);
        card.GameObject.Find("Old")?.SetActive(false);
    }

    /// <summary>A story told once; when it is over, every tap repeats its last line.</summary>
    public void XiaoDingTalk()
    {
        NormalChatTime(TalkMinutes);
        if (Prefs.GetInt(XiaoDingEvent) == 0)
        {
            Say(Lines, ChatIndex);
            ChatIndex++;
            if (ChatIndex == Lines.Count) Prefs.SetInt(XiaoDingEvent, 1);
        }
        if (Prefs.GetInt(XiaoDingEvent) == 1)
        {
            ChatIndex = Lines.Count - 1;
            Say(Lines, ChatIndex);
        }
    }

    /// <summary>
    /// A story in two parts: the first in the first five days of the month, the second after. Each
    /// part is finished one line before its end; its last line is what it says from then on.
    /// </summary>
    public void CarrotChat()
    {
        var d = DayTimeWeek.GetDay();
        var c = Prefs.GetInt(CarrotLife);
        if (d > 5) Step(specialChat, ref SpecialChatIndex, c == 2, 2);
        else Step(Lines, ref ChatIndex, c == 1, 1);
        NormalChatTime(TalkMinutes);
    }

    private void Step(List<string> lines, ref int index, bool finished, int finishedValue)
    {
        if (finished)
        {
            Say(lines, lines.Count - 1);
            return;
        }
        Say(lines, index);
        index++;
        if (index == lines.Count - 1) Prefs.SetInt(CarrotLife, finishedValue);
    }

    /// <summary>Opens this tag's menu and folds every other one.</summary>
    public void ShowVerticalLayOutFuc()
    {
        AudioControll.PlayAudioNormal(GameObject);
        if (VerticalLayOut_Active != null) CLoseOtherVerticalLayOut(VerticalLayOut_Active);
    }

    public static void CLoseOtherVerticalLayOut(GameObject layoutGo) => layoutGo.GetComponent<ShowVerticalLayOut>()?.Open();

    /// <summary>A machine of the game room starts its game; a mini-game's scene stands upright on the screen by itself.</summary>
    public void GotoGameScene()
    {
        if (GameScene.Length == 0) return;
        SceneManager.Load(GameScene);
    }

    public void NormalChatTime(int minute)
    {
        AudioControll.PlayAudioNormal(GameObject);
        if (dayTimeWeek != null) dayTimeWeek.SetTime(0, minute);
        else Log.Line($"name tag {GameObject.Path} has no clock; the talk took no time");
    }

    private void Say(List<string> lines, int index)
    {
        if (ChatImageCanvas != null) ChatImage.ChatNormalInIndex(ChatImageCanvas, Speaker, lines, index);
    }
}
