using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Relationships;

/// <summary>
/// What the roommate says when the player taps him: a line for late at night, one for a good friend,
/// else an everyday one, each drawn at random from its list. A talk takes its two minutes, as every
/// talk does.
/// </summary>
public sealed class RoommateTalk : Component
{
    /// <summary>From this affection on he talks like a friend.</summary>
    public const int FriendFeeling = 70;

    public GameObject? ChatImageCanvas;
    public DayTimeWeek? dayTimeWeek;
    public List<string> chatText = new();
    public List<string> nightChatText = new();
    public List<string> friendChatText = new();

    public void Talk()
    {
        if (ChatImageCanvas == null) return;
        var lines = PickLines();
        if (lines.Count == 0) return;
        ChatImage.ShowChatRandomly(ChatImageCanvas, Characters.Awei.ShownName, lines);
        if (dayTimeWeek != null) dayTimeWeek.SetTime(0, NameBtnController.TalkMinutes);
        else Log.Line($"the roommate's talk at {GameObject.Path} has no clock; it took no time");
    }

    private List<string> PickLines()
    {
        var h = DayTimeWeek.GetTime_H();
        if ((h >= 23 || h < 6) && nightChatText.Count > 0) return nightChatText;
        if (Feeling.Get(Feeling.Feeling_AWei) >= FriendFeeling && friendChatText.Count > 0) return friendChatText;
        return chatText;
    }
}
