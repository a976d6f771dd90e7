using System.Collections;
using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Ui;
using static IndieDream.Actions.ActionStep;

namespace IndieDream.Actions;

// Pastimes, the lottery, the dice and the two evening jobs.
public sealed partial class ChooseBtnController
{
    /// <summary>The stake of a lottery ticket and of a throw of the dice.</summary>
    public const int LotteryStake = 50;
    public const int DiceStake = 50;
    /// <summary>The top prize of a ticket; the prize is this times the product of six draws.</summary>
    public const int LotteryTopPrize = 2000;
    /// <summary>What a ticket wins on average: six draws of mean one half multiply to 1/64 of the top prize.</summary>
    public const int LotteryMean = LotteryTopPrize / 64;
    /// <summary>The faces are read this long after the press, half a second after they stop rolling.</summary>
    public const float DiceSettleSeconds = 1.5f;
    public const string DiceBig = "Big";
    public const string DiceSmall = "Small";
    /// <summary>What a night of singing does for every member's morale.</summary>
    public const int KtvMorale = 2;

    // --- pastimes ------------------------------------------------------------------------------

    public void WatchTV() => Run(WatchTVPlan);
    internal static readonly ActionPlan WatchTVPlan = new(
        NeedAction(15),
        Change(Property.Action, -15), Skill(Develop.Plan, 1), Change(Property.Healthy, -1), Change(Property.Clean, -6),
        Clock(1),
        After(sound: true, flash: true, line: true));

    public void WatchComic() => Run(WatchComicPlan);
    internal static readonly ActionPlan WatchComicPlan = new(
        NeedAction(7),
        Change(Property.Action, -7), Skill(Develop.Art, 1), Change(Property.Healthy, -1), Change(Property.Clean, -3),
        Clock(0, 30),
        After(sound: true, flash: true, line: true));

    public void WatchFilmInHome() => Run(WatchFilmInHomePlan);
    internal static readonly ActionPlan WatchFilmInHomePlan = new(
        NeedAction(30),
        Change(Property.Action, -30), Skill(Develop.Plan, 1), Originality(5), Change(Property.Healthy, -2), Change(Property.Clean, -12),
        Clock(2),
        After(sound: true, flash: true, line: true));

    public void WatchShow() => Run(WatchShowPlan);
    internal static readonly ActionPlan WatchShowPlan = new(
        NeedAction(15),
        Change(Property.Action, -15), Originality(5), Change(Property.Healthy, -1), Change(Property.Clean, -6),
        Clock(1),
        After(sound: true, flash: true, line: true));

    // A long evening at the console costs what a stint at the screen costs: less with the good chair.
    public void PlayBigGame() => Run(PlayBigGamePlan);
    internal static readonly ActionPlan PlayBigGamePlan = new(
        NeedAction(70),
        Change(Property.Action, -70), Lose(Property.Healthy, DayTimeWeek.DevHealth, FirstRunDevHealth),
        Skill(Develop.Plan, 2), Skill(Develop.Art, 3), Skill(Develop.Music, 2), Change(Property.Clean, -25),
        Clock(4),
        After(sound: true, flash: true, line: true));

    public void PlaySmallGame() => Run(PlaySmallGamePlan);
    internal static readonly ActionPlan PlaySmallGamePlan = new(
        NeedAction(70),
        Change(Property.Action, -70), Lose(Property.Healthy, DayTimeWeek.DevHealth, FirstRunDevHealth),
        Skill(Develop.Plan, 2), Skill(Develop.Art, 2), Skill(Develop.Music, 1), Originality(10), Change(Property.Clean, -25),
        Clock(4),
        After(sound: true, flash: true, line: true));

    // The whole studio comes along: everyone hired goes home in better spirits.
    public void GoKTV() => Run(GoKTVPlan);
    internal static readonly ActionPlan GoKTVPlan = new(
        NeedAction(70), NeedMoney(500),
        Do(_ => Studios.Studio.ChangeMembersStatus(Studios.StaffMember.MoraleField, KtvMorale, false), Words.Format("TipKtvMorale", KtvMorale),
            DialogueLines.One("KtvMoraleWord"), KtvMorale),
        Change(Property.Action, -70), Change(Property.Clean, -30), Pay(500),
        Clock(3),
        After(flash: true, fold: true));

    // --- the lottery ---------------------------------------------------------------------------

    // The prize is said with a word on how the ticket did, so the player hears a win from a loss.
    public void Lottery() => Run(LotteryPlan);
    internal static readonly ActionPlan LotteryPlan = new(
        NeedMoney(LotteryStake),
        Pay(LotteryStake), Do(DrawTheTicket, DialogueLines.One("TipLotteryPrize"), said: _ => new ActionGain(Words.Format("ChipLottery", LotteryTopPrize, LotteryMean), 0)),
        Clock(0, 10),
        After(flash: true, fold: true));

    /// <summary>
    /// A ticket's prize: six draws of the game's random source multiplied together in single precision, in
    /// the order drawn, times the top prize, cut toward zero. It pays back about 31 of 50 on average.
    /// </summary>
    public static int LotteryPrize()
    {
        var product = 1f;
        for (var i = 0; i < 6; i++) product *= GameRandom.Value();
        return (int)(product * LotteryTopPrize);
    }

    private static void DrawTheTicket(ActionRun run)
    {
        var prize = LotteryPrize();
        run.Controller.SetMoney(prize);
        var c = run.Controller;
        var said = Words.Format("LotteryWon", prize);
        var follow = prize >= LotteryStake ? c.chatText : c.specialChatText;
        if (follow.Count > 0) said += follow[GameRandom.Range(0, follow.Count)];
        if (c.ChatImageCanvas != null) ChatImage.ShowOneChat(c.ChatImageCanvas, Me, said);
        Log.Line($"lottery: prize {prize}");
    }

    // --- the dice ------------------------------------------------------------------------------

    // A bet's row says how often it wins: of the 36 throws of two dice, 21 make 7 or more.
    private static ActionGain DiceOdds(bool big)
    {
        var wins = Enumerable.Range(1, 6).SelectMany(a => Enumerable.Range(1, 6).Select(b => a + b)).Count(sum => sum > 6 == big);
        return new ActionGain(Words.Format("ChipDiceOdds", (int)Math.Round(100.0 * wins / 36)), 0);
    }

    public void RollDiceBig() => Run(RollDiceBigPlan);
    internal static readonly ActionPlan RollDiceBigPlan = DicePlan(big: true);

    public void RollDiceSmall() => Run(RollDiceSmallPlan);
    internal static readonly ActionPlan RollDiceSmallPlan = DicePlan(big: false);

    // The stake is tested at the press; a press while the dice are still out is not a second bet.
    private static ActionPlan DicePlan(bool big) => new(
        NeedMoney(DiceStake),
        Check(run => run.Controller.DiceOut, probe: run => run.Controller.DiceOut ? CheckNeed.Own("RowDiceRolling") : null),
        Do(run => run.Controller.Throw(big), DialogueLines.One(big ? "TipDiceBig" : "TipDiceSmall"), said: _ => DiceOdds(big)),
        After(sound: true));

    /// <summary>The bet this button has placed and not yet settled; null when none is out.</summary>
    private DiceBet? bet;

    private bool DiceOut => bet != null || GameObject.GetComponentInParent<RollDice>() is { IsBusy: true };

    private void Throw(bool big)
    {
        var dice = GameObject.GetComponentInParent<RollDice>();
        if (dice == null)
        {
            Log.Line($"{Where} has no dice to throw");
            return;
        }
        dice.Ifstart = true;
        dice.timer = 0;
        dice.Bets++;
        bet = new DiceBet(DiceStake, big);
        StartRoutine(big ? WaitBig(DiceStake, dice) : WaitSmall(DiceStake, dice));
        // Neither bet can be pressed while the dice are out: this one and the other shrink away.
        Shrink(dice, Vec2.Zero);
    }

    private IEnumerator WaitBig(int money1, RollDice rolldice)
    {
        yield return Routine.Seconds(DiceSettleSeconds);
        Settle();
    }

    private IEnumerator WaitSmall(int money1, RollDice rolldice)
    {
        yield return Routine.Seconds(DiceSettleSeconds);
        Settle();
    }

    // Whatever ends the wait (the time, the panel closed, the player leaving), the bet is settled once,
    // on the faces the dice show.
    private void Settle()
    {
        if (bet is not { } b) return;
        bet = null;
        var dice = GameObject.GetComponentInParent<RollDice>();
        if (dice == null) return;
        dice.Ifstart = false;
        dice.timer = 0;
        dice.Bets = Math.Max(0, dice.Bets - 1);
        var sum = dice.Face(dice.Num1) + dice.Face(dice.Num2);
        var won = b.Big ? sum > 6 : sum < 7;
        Log.Line($"dice: {dice.Face(dice.Num1)}+{dice.Face(dice.Num2)}={sum}, {(b.Big ? "big" : "small")} {(won ? "wins" : "loses")}");
        if (ChatImageCanvas != null && !GameObject.Destroyed)
        {
            var lines = won ? chatText : specialChatText;
            if (lines.Count > 0) ChatImage.ShowOneChat(ChatImageCanvas, Me, lines[GameRandom.Range(0, lines.Count)]);
        }
        SetMoney(won ? b.Stake : -b.Stake);
        dice.LastWon = won;
        dice.LastSum = sum;
        Shrink(dice, Vec2.One);
        dayTimeWeek?.SetTime(0, 10);
    }

    // Each bet's button stands in its holder, "Big" or "Small", on the dice panel: both go, and come back, together.
    private static void Shrink(RollDice dice, Vec2 scale)
    {
        foreach (var name in new[] { DiceBig, DiceSmall })
        {
            if (dice.GameObject.Find(name) is { } holder) holder.Scale = scale;
        }
    }

    protected internal override void OnHide() => Settle();

    protected internal override void OnRemoval() => Settle();

    // The bet itself holds only numbers: a button copied from a template never shares it.
    private sealed record DiceBet(int Stake, bool Big);

    // --- part-time jobs ------------------------------------------------------------------------

    public void PartTimeInWineBar() => Run(PartTimeInWineBarPlan);
    internal static readonly ActionPlan PartTimeInWineBarPlan = new(
        OpenHours(18, 20), NeedHealthy(50), NeedAction(80),
        Change(Property.Action, -80), Change(Property.Healthy, -3), Change(Property.Clean, -40), Skill(Develop.Music, 2), Earn(170),
        Clock(4),
        After(flash: true, line: true, fold: true));

    // What the player says after a shift fits the hours it took: a morning's carrying, a day's, or until the stalls close.
    public void PartTimeInMarket() => Run(PartTimeInMarketPlan);
    internal static readonly ActionPlan PartTimeInMarketPlan = new(
        NeedHealthy(50), NeedAction(99),
        Remember(ShiftStart, _ => Prefs.GetInt(DayTimeWeek.Time_H)),
        Change(Property.Action, -99), Change(Property.Healthy, -4), Change(Property.Clean, -60), Earn(180),
        Clock(6),
        After(flash: true),
        Do(run => run.Controller.SayAs(Me, run.Controller.ShiftLines(run[ShiftStart]))),
        After(fold: true));

    private const string ShiftStart = "ShiftStart";
    /// <summary>The parts of the day a market shift may fill, each with lines of its own besides the shift's own lines.</summary>
    public const string ShiftMorning = "Morning", ShiftDay = "Day", ShiftEvening = "Evening";

    /// <summary>A shift begun before eight is over by two, one begun after noon runs on past six.</summary>
    public static string ShiftPart(int startHour) => startHour < 8 ? ShiftMorning : startHour < 13 ? ShiftDay : ShiftEvening;

    internal List<string> ShiftLines(int startHour) => chatText.Concat(MoreLines(ShiftPart(startHour))).ToList();
}
