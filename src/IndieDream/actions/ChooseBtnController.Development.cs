using System.Globalization;
using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Ui;
using static IndieDream.Actions.ActionStep;

namespace IndieDream.Actions;

// Making games: working on the game in development, fixing its bugs, publishing it, abandoning it,
// and the plug-ins, searched for or bought with game-room points.
public sealed partial class ChooseBtnController
{
    public const string GameRoomAllScore = Minigames.GameRoom.GameRoomAllScore;
    public const int RPGSPlugPoints = 500000;
    public const int SLGSPlugPoints = 300000;
    public const int SGSPlugPoints = 100000;

    /// <summary>The three exchanges of game-room points for a top plug-in, each with its price.</summary>
    internal static readonly (string Handler, int Points)[] SPlugExchanges =
        { (nameof(GetRPGSPlug), RPGSPlugPoints), (nameof(GetSLGSPlug), SLGSPlugPoints), (nameof(GetSGSPlug), SGSPlugPoints) };

    // A stint of work at the screen: what it costs, whatever the work.
    private const int WorkAction = 70;
    private const int WorkClean = 25;
    private const int WorkHours = 4;
    private const int LeastHairLost = 50;
    private const int MostHairLost = 250;
    private const int FirstRunDevHealth = 5;
    private const string Price = "Price";

    // --- the game in development ---------------------------------------------------------------------

    // Development and debugging leave the screen open: the player usually goes on working.
    public void DevelopBtn() => Run(DevelopBtnPlan);
    internal static readonly ActionPlan DevelopBtnPlan = new(
        NeedAction(WorkAction),
        Change(Property.Action, -WorkAction), Lose(Property.Healthy, DayTimeWeek.DevHealth, FirstRunDevHealth),
        WithDevelop((d, _) => d.Dev(), () => Words.Format("TipDevProgress", Develop.DevAbilityNow()), Words.Format("TipDevProgress", Develop.BasicDevAbility),
            DialogueLines.One("DevProgress"), () => DevStint.Now().Progress),
        HairLoss(LeastHairLost, MostHairLost), Change(Property.Clean, -WorkClean),
        Clock(WorkHours),
        After(sound: true, flash: true, line: true));

    public void DebugBtn() => Run(DebugBtnPlan);
    internal static readonly ActionPlan DebugBtnPlan = new(
        NeedAction(WorkAction),
        Change(Property.Action, -WorkAction), Lose(Property.Healthy, DayTimeWeek.DevHealth, FirstRunDevHealth),
        WithDevelop((_, _) => Develop.Debug(), firstRunTip: DialogueLines.One("TipDebug"), gainWord: DialogueLines.One("DevBugs"),
            gain: () => -DevStint.Fixed(Prefs.GetInt(Develop.GameBug_InDev), Prefs.GetInt(Develop.Coding))),
        Skill(Develop.Coding, 4),
        HairLoss(LeastHairLost, MostHairLost), Change(Property.Clean, -WorkClean),
        Clock(WorkHours),
        After(sound: true, flash: true, line: true));

    // The price is read before anything happens, so a price that is no whole number publishes nothing.
    public void PublishGame() => Run(PublishGamePlan);
    internal static readonly ActionPlan PublishGamePlan = new(
        Check(NoGameInDevelopment, probe: _ => Develop.HasProject ? null : CheckNeed.Own("RowNoGameInDevelopment")),
        NeedAction(WorkAction),
        Check(PriceIsNotWhole, probe: run => ReadPrice(run) == null ? CheckNeed.Own("RowPriceNotWhole") : null),
        WithDevelop((d, run) => d.Publish(run[Price]), firstRunTip: DialogueLines.One("TipPublish")),
        // Every member's score for this project starts again from nothing with the next one.
        Do(_ => Studios.Studio.ChangeMembersStatus(Studios.StaffMember.TallyField, 0, true)),
        Change(Property.Action, -WorkAction), Lose(Property.Healthy, DayTimeWeek.DevHealth, FirstRunDevHealth),
        HairLoss(LeastHairLost, MostHairLost), Change(Property.Clean, -WorkClean),
        Clock(WorkHours),
        AllFour);

    // The screen asks first; this is the button of its answer.
    public void DeleteGameBtn() => Run(DeleteGameBtnPlan);
    internal static readonly ActionPlan DeleteGameBtnPlan = new(
        Do(_ => Develop.DeleteAllDevValue(), DialogueLines.One("TipAbandon")),
        After(flash: true, fold: true));

    // --- plug-ins ------------------------------------------------------------------------------------

    public void FindPluginBtn() => Run(FindPluginBtnPlan);
    internal static readonly ActionPlan FindPluginBtnPlan = new(
        NeedAction(17),
        Do(SearchForPlugin, DialogueLines.One("TipFindPlugin"), said: _ => PluginChance()),
        Change(Property.Action, -17), Change(Property.Healthy, -1), Change(Property.Clean, -6),
        Clock(1),
        After(sound: true, flash: true));

    public void GetRPGSPlug() => Run(GetRPGSPlugPlan);
    internal static readonly ActionPlan GetRPGSPlugPlan = PointsFor(RPGSPlugPoints, Plugin.GetRPGSPlug, Genres.RPG);

    public void GetSLGSPlug() => Run(GetSLGSPlugPlan);
    internal static readonly ActionPlan GetSLGSPlugPlan = PointsFor(SLGSPlugPoints, Plugin.GetSLGSPlug, Genres.SLG);

    public void GetSGSPlug() => Run(GetSGSPlugPlan);
    internal static readonly ActionPlan GetSGSPlugPlan = PointsFor(SGSPlugPoints, Plugin.GetSGSPlug, Genres.SG);

    private static ActionPlan PointsFor(int points, Action install, Genre genre) => new(
        Check(run => NotEnoughPoints(run, points), Words.Format("TipNeed", DialogueLines.One("TipPoints"), points),
            _ => Prefs.GetInt(GameRoomAllScore) >= points ? null : CheckNeed.Attribute(GameRoomAllScore, points, Prefs.GetInt(GameRoomAllScore))),
        Do(_ => install(), Words.Format("TipSPlug", genre.Name)), Count(GameRoomAllScore, -points, DialogueLines.One("TipPoints") + " " + Signed(-points)),
        After(flash: true, fold: true));

    // --- the odd steps -------------------------------------------------------------------------------

    // The row says the odds of a find better than what is owned: the better the coding, the better the odds.
    private static ActionGain PluginChance()
    {
        var chance = Plugin.BetterFindChance() * 100;
        return chance <= 0 ? new ActionGain(DialogueLines.One("ChipPluginNone"), 0, Left: true)
            : new ActionGain(Words.Format("ChipPluginChance", chance < 1 ? "<1" : Math.Round(chance).ToString(System.Globalization.CultureInfo.InvariantCulture)), 0);
    }

    // A search's line says what turned up: the special lines hold one per find code, 1 to 10.
    private static void SearchForPlugin(ActionRun run)
    {
        var code = Plugin.FindNormalPlugin();
        var c = run.Controller;
        if (c.ChatImageCanvas == null) return;
        if (code == Plugin.FindNoPlug) ChatImage.ShowChatRandomly(c.ChatImageCanvas, Me, c.chatText);
        else ChatImage.ChatNormalInIndex(c.ChatImageCanvas, Me, c.specialChatText, code - 1);
    }

    private static bool NotEnoughPoints(ActionRun run, int points)
    {
        if (Prefs.GetInt(GameRoomAllScore) >= points) return false;
        run.Controller.Warn(CautionWord.NotEnoughScore);
        return true;
    }

    // The publish button shows only for a finished game; a press without one would publish a game of nothing.
    private static bool NoGameInDevelopment(ActionRun run)
    {
        if (Develop.HasProject) return false;
        run.Controller.Warn(CautionWord.NoGameInDevelopment);
        return true;
    }

    // An empty field is a free game. The field takes digits only, but a text that is no whole number
    // within the integer range, however it got there, publishes nothing.
    private static bool PriceIsNotWhole(ActionRun run)
    {
        if (ReadPrice(run) is { } price)
        {
            run[Price] = price;
            return false;
        }
        run.Controller.Warn(CautionWord.PriceNotWhole);
        return true;
    }

    private static int? ReadPrice(ActionRun run)
    {
        var text = run.Controller.PublishPriceInputField?.Text ?? "";
        if (text.Length == 0) text = "0";
        return text.All(char.IsAsciiDigit) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var price)
            && price <= GameRecord.MaxPrice ? price : null;
    }
}
