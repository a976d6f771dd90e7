using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes;
using IndieDream.Ui;
using static IndieDream.Actions.ActionStep;

namespace IndieDream.Actions;

// Talking, gifts and family: a topic raised with someone, a gift given or bought, a call to the
// mother, stroking the cat and treating 优.
public sealed partial class ChooseBtnController
{
    public static string NoGiftToGive => CautionWord.NotEnoughGift;
    public static string Mother => DialogueLines.One("TutorialMotherName");
    /// <summary>What the mother sends when money is short, and what a talk with her does for the health.</summary>
    public const int MotherMoney = 100;
    public const int MotherHealth = 1;
    public const int MotherMoneyBelow = 500;
    public const int MotherHealthBelow = 50;
    public const string MotherIll = "Health";
    public const string MotherBoth = "Both";

    /// <summary>Lines beyond the ordinary and special ones, by what they are for (the mother's three answers).</summary>
    public Dictionary<string, List<string>> moreChatText = new(StringComparer.Ordinal);

    // --- topics and gifts ------------------------------------------------------------------------

    // The topic is spent before its answer, so a second press the same day finds it grey.
    /// <summary>What a topic does to the affection: up when the person likes it, down when not.</summary>
    public const int TopicFeeling = 1;

    public void TopicChat() => Run(TopicChatPlan);
    internal static readonly ActionPlan TopicChatPlan = new(
        NeedCham(20), NeedAction(5),
        Change(Property.Action, -5), Clock(0, 30), Do(RaiseTopic, DialogueLines.One("TipTopic"),
            // Whether the person likes the topic is for the player to find out: the row says only what is at stake.
            said: _ => new ActionGain(Words.Format("ChipTopic", TopicFeeling), 0, Left: true)),
        After(flash: true, fold: true));

    /// <summary>Gives one of the row's gift to the person it is for.</summary>
    public void SendGift() => Run(SendGiftPlan);
    internal static readonly ActionPlan SendGiftPlan = new(
        CheckItem(HasNoGift, run => GiftStock.Count(run.Item.Id) == 0 ? CheckNeed.Own("RowNoGift") : null),
        ItemAffection(Characters.ShownNameOf),
        DoWithItem(run => GiftStock.Take(run.Item.Id), DialogueLines.One("TipGiveOne")),
        AllFour);

    /// <summary>The gift counter: one of the row's gift, for its price.</summary>
    public void BuyGift() => Run(BuyGiftPlan);
    internal static readonly ActionPlan BuyGiftPlan = new(
        NeedItemPrice(),
        PayItem(), CountItem(1),
        Clock(0, 10),
        AllFour);

    // --- family and friends --------------------------------------------------------------------

    public void Chat_Mother() => Run(Chat_MotherPlan);
    internal static readonly ActionPlan Chat_MotherPlan = new(
        OpenHours(10, 20), NeedAction(15),
        Change(Property.Action, -15), Do(MotherHelps, Words.Format("TipMotherHelps", MotherMoney, MotherHealth)), Change(Property.Clean, -7),
        Clock(1),
        After(sound: true, flash: true, fold: true));

    public void TouchCat() => Run(TouchCatPlan);
    internal static readonly ActionPlan TouchCatPlan = new(
        NeedAction(3),
        Change(Property.Action, -3), Change(Property.Clean, -5), Affection(Feeling.Feeling_Cat, 1),
        Clock(0, 15),
        AllFour);

    public void TreatYou() => Run(TreatYouPlan);
    internal static readonly ActionPlan TreatYouPlan = new(
        NeedCham(50), NeedMoney(80),
        Pay(80), Affection(Feeling.Feeling_You, 5), Clock(1), Do(run => run.Controller.SayAs(Feeling.Feeling_You, run.Controller.chatText)),
        After(sound: true, flash: true, fold: true));

    // --- the odd steps -------------------------------------------------------------------------

    private static bool HasNoGift(ActionRun run)
    {
        if (GiftStock.Count(run.Item.Id) != 0) return false;
        run.Controller.Warn(NoGiftToGive);
        return true;
    }

    private static void RaiseTopic(ActionRun run)
    {
        var c = run.Controller;
        var topic = c.GetComponent<TopicChatBtn>();
        if (topic == null)
        {
            Log.Line($"{c.Where} is no topic; nobody answers");
            return;
        }
        topic.SetTime();
        topic.DisableBtn();
        Feeling.Set(topic.Owner, topic.IfLike ? TopicFeeling : -TopicFeeling);
        var speaker = topic.Owner == Feeling.Feeling_AWei ? RoomMateName.Shown() : topic.Owner;
        c.SayAs(speaker, topic.IfLike ? c.chatText : c.specialChatText);
    }

    // Money and health are read after the call's own cost, and each line names what the mother gives.
    private static void MotherHelps(ActionRun run)
    {
        var c = run.Controller;
        var poor = MoneyProperty.GetMoney() < MotherMoneyBelow;
        var ill = Prefs.GetInt(Property.Healthy) < MotherHealthBelow;
        if (poor && ill)
        {
            c.SayAs(Me, c.MoreLines(MotherBoth), MotherMoney, MotherHealth);
            c.property!.Set(Property.Healthy, MotherHealth);
            c.SetMoney(MotherMoney);
        }
        else if (poor)
        {
            c.SayAs(Mother, c.specialChatText, MotherMoney);
            c.SetMoney(MotherMoney);
        }
        else if (ill)
        {
            c.SayAs(Me, c.MoreLines(MotherIll), MotherHealth);
            c.property!.Set(Property.Healthy, MotherHealth);
        }
        else c.SayAs(Me, c.chatText);
    }

    private List<string> MoreLines(string what) => moreChatText.TryGetValue(what, out var lines) ? lines : new List<string>();

    /// <summary>A bubble with a random line of <paramref name="lines"/>, its numbers filled in, spoken by <paramref name="speaker"/>.</summary>
    internal void SayAs(string speaker, IReadOnlyList<string> lines, params object[] numbers)
    {
        if (ChatImageCanvas == null || lines.Count == 0)
        {
            Log.Line($"{Where} has no {(ChatImageCanvas == null ? "bubble template" : "lines")} for {speaker}; no line shown");
            return;
        }
        var line = lines[GameRandom.Range(0, lines.Count)];
        ChatImage.ShowOneChat(ChatImageCanvas, speaker, numbers.Length == 0 ? line : string.Format(line, numbers));
    }
}
