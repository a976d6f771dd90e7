using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Outdoors;
using IndieDream.Relationships;
using IndieDream.Scenes.Town;
using C = IndieDream.Actions.ChooseBtnController;

namespace IndieDream.DeepPlay;

// The roommate's friendship, which opens his marketing: the topics he likes raised once a day each, a figure bought
// at the mall and given to him while his affection is short of what the marketing asks. And, once the savings can
// carry the flat's rent for months beside the studio's, the move into the flat.
public static partial class DeepGoals
{
    /// <summary>The topics the roommate likes: each raises his affection by one, once a day.</summary>
    private static readonly string[] AweiTopics = Topics.With(Feeling.Feeling_AWei).Where(t => t.IfLike).Select(t => t.Topic.Id).ToArray();

    /// <summary>The gift that pleases the roommate most.</summary>
    private static readonly GiftInfo AweiGift = Gifts.For(Feeling.Feeling_AWei).OrderByDescending(g => g.Amount).First().Gift;

    /// <summary>Affection kept over the marketing's need, so a topic he dislikes now and then does not shut it.</summary>
    private const int AweiFriendship = Market.NeededFeeling + 20;

    private static string Today(DeepView v) => $"{v.Int(DayTimeWeek.Year)}-{v.Int(DayTimeWeek.Month)}-{v.Int(DayTimeWeek.Day)}";

    private static string? TopicForAwei(DeepView v) =>
        AweiTopics.FirstOrDefault(t => v.Text(t + Feeling.Feeling_AWei + "Day") != Today(v));

    private static bool AweiAwake(DeepView v) => v.Hour is >= 7 and < 22 && v.CanPress("Awei/Figure");

    private static bool WantsFriendship(DeepView v) => v.Int(Feeling.Feeling_AWei) < AweiFriendship && v.Int(Game.GameAmount) > 0;

    private static readonly DeepGoal[] Friends =
    {
        new(nameof(C.TopicChat), v => WantsFriendship(v) && TopicForAwei(v) != null && v.Energy >= 5 + ShowerEnergy && AweiAwake(v) ? 3.2 : 0,
            v => new[] { "click Awei/Figure", "click Topics", "click " + (TopicForAwei(v) ?? AweiTopics[0]), "wait 1" }) { RestFrames = 60 * 3 },
        new(TownPlaces.BuyRow + AweiGift.Id, v => WantsFriendship(v) && GiftStock.Count(AweiGift.Id) == 0 && v.Money >= v.Rent + StudioCost(v) + 1500 + AweiGift.Price
                && v.Hour is >= 10 and < 20 && v.Energy >= 30 ? 2.6 : 0,
            Trip("Mall", "click " + nameof(Actions.ActionSpot.GiftCounter), "click " + TownPlaces.BuyRow + AweiGift.Id, "wait 1")) { RestFrames = 60 * 30 },
        new(nameof(C.SendGift), v => GiftStock.Count(AweiGift.Id) > 0 && v.Int(Feeling.Feeling_AWei) < AweiFriendship + 30 && AweiAwake(v) ? 3.4 : 0,
            "click Awei/Figure", "click " + AweiGift.Id, "wait 1") { RestFrames = 60 * 3 },
        // The flat costs its first month at once and a higher rent from then on: taken only with the studio staffed and
        // the savings holding half a year of both.
        new(nameof(Agent.ChangeHouse), v => v.Text(Home.HomeModel) == Home.BadHome && StudioOpen(v) && NextDesk(v) == 0
                && v.Money >= 6 * (MoneyProperty.NextRent + StudioCost(v)) && v.Hour is >= 9 and < 17 ? 2 : 0,
            Trip("Agency", "click Agent", "click " + TownPlaces.AskChangeHouse, "click " + nameof(Agent.ChangeHouse), "wait 2")) { RestFrames = 60 * 60 },
    };
}
