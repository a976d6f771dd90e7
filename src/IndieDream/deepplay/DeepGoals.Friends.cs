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

    /// <summary>A route done at a place in town: straight there when standing in it, else a trip first.</summary>
    private static Func<DeepView, IReadOnlyList<string>> At(string place, Func<DeepView, string[]> steps) =>
        v => v.Scene == place ? steps(v) : Trip(place, steps(v));

    private static string Today(DeepView v) => $"{v.Int(DayTimeWeek.Year)}-{v.Int(DayTimeWeek.Month)}-{v.Int(DayTimeWeek.Day)}";

    private static string? TopicForAwei(DeepView v) =>
        AweiTopics.FirstOrDefault(t => v.Text(t + Feeling.Feeling_AWei + "Day") != Today(v));

    private static bool AweiAwake(DeepView v) => v.Hour is >= 7 and < 22 && v.CanPress("Awei/Figure");

    private static bool WantsFriendship(DeepView v) => v.Int(Feeling.Feeling_AWei) < AweiFriendship && v.Int(Game.GameAmount) > 0;

    private static readonly DeepGoal[] Friends = Household().Concat(new DeepGoal[]
    {
        new(nameof(C.TopicChat), v => WantsFriendship(v) && TopicForAwei(v) != null && v.Energy >= 5 + ShowerEnergy && AweiAwake(v) ? 3.2 : 0,
            v => new[] { "click Awei/Figure", "click Topics", "click " + (TopicForAwei(v) ?? AweiTopics[0]), "wait 1" }) { RestFrames = 60 * 3 },
        new(TownPlaces.BuyRow + AweiGift.Id, v => WantsFriendship(v) && GiftStock.Count(AweiGift.Id) == 0 && v.Money >= v.Rent + StudioCost(v) + 1500 + AweiGift.Price
                && v.Hour is >= 10 and < 20 && v.Energy >= 30 ? 2.6 : 0,
            Trip("Mall", "click " + nameof(Actions.ActionSpot.GiftCounter), "click " + TownPlaces.BuyRow + AweiGift.Id, "wait 1")) { RestFrames = 60 * 30 },
        new(nameof(C.SendGift), v => GiftStock.Count(AweiGift.Id) > 0 && v.Int(Feeling.Feeling_AWei) < AweiFriendship + 30 && AweiAwake(v) ? 3.4 : 0,
            "click Awei/Figure", "click " + AweiGift.Id, "wait 1") { RestFrames = 60 * 3 },
        // The flat costs its first month at once and a higher rent from then on: taken only with the studio's desks bought
        // and the savings holding the studio's month and a good many of the flat's.
        new(nameof(Agent.ChangeHouse), v => v.Text(Home.HomeModel) == Home.BadHome && Settled(v) && v.Hour is >= 9 and < 17 ? 2.5 : 0,
            Trip("Agency", "click Agent", "click " + TownPlaces.AskChangeHouse, "click " + nameof(Agent.ChangeHouse), "wait 2")) { RestFrames = 60 * 60 },
    }).ToArray();

    /// <summary>Rich enough for the flat and a household: the studio furnished with its desks and money for months of both rents.</summary>
    private static bool Settled(DeepView v) => StudioOpen(v) && NextDesk(v) == 0 && v.Money >= StudioReserve(v) + 8 * MoneyProperty.NextRent + 20000;

    /// <summary>Gifts bought ahead for someone being won over.</summary>
    private const int GiftsInHand = 4;

    /// <summary>
    /// Someone met in town won over and taken home to the flat: the gift that pleases them most bought at the mall, given
    /// where they are at the hours they are there, and "take home" once they are fond enough.
    /// </summary>
    private static DeepGoal[] TakeHome(Character who, string place, Func<DeepView, bool> there, Func<DeepView, bool> wanted)
    {
        var gift = Gifts.For(who.Key).OrderByDescending(g => g.Amount).First().Gift;
        bool Fond(DeepView v) => v.Int(who.StatusKey) == Feeling.FeelingGood;
        bool Courting(DeepView v) => wanted(v) && v.Int(who.StatusKey) != Feeling.InHome && !Fond(v) && v.Text(Home.HomeModel) == Home.GoodHome;
        return new DeepGoal[]
        {
            // A few at a time, one a press (the counter's menu folds after each), so a visit to the park has one to give.
            new(TownPlaces.BuyRow + gift.Id, v => Courting(v) && GiftStock.Count(gift.Id) < GiftsInHand && v.Money >= StudioReserve(v) + 2000 && v.Hour is >= 10 and < 20 ? 2.6 : 0,
                At("Mall", _ => new[] { "click " + nameof(Actions.ActionSpot.GiftCounter), "click " + TownPlaces.BuyRow + gift.Id, "wait 1" }))
                { Where = v => v.AtHome || v.Scene == "Mall", RestFrames = 60 },
            // A stranger tells who they are line by line, a tap on the name card each, and only then takes a gift. The card
            // turns over at the last line, so the taps run out there (the goal ends short of its route, as meant).
            new("Meet" + who.Id, v => Courting(v) && v.Int(who.StatusKey) < Feeling.JustKnow && there(v) ? 2.8 : 0,
                At(place, _ => Enumerable.Repeat(new[] { $"click {who.Key}/Old", "wait 0.8" }, 10).SelectMany(t => t).ToArray()))
                { Where = _ => true, RestFrames = 60 * 2, RestAfterMiss = 60 * 2 },
            new(gift.Id + who.Id, v => Courting(v) && v.Int(who.StatusKey) >= Feeling.JustKnow && GiftStock.Count(gift.Id) > 0 && there(v) ? 2.7 : 0,
                At(place, _ => new[] { "click " + who.Id + "/Figure", "click " + gift.Id, "wait 1" })) { Where = _ => true, RestFrames = 60 * 2 },
            new("TakeHome" + who.Id, v => wanted(v) && Fond(v) && v.Text(Home.HomeModel) == Home.GoodHome && there(v) ? 3 : 0,
                At(place, _ => new[] { "click " + who.Id + "/Figure", "click TakeHome", "wait 1" })) { Where = _ => true, RestFrames = 60 * 20 },
        };
    }

    // The cat (it cheers the studio's staff up too) and 美琪, who sees to the meals at home: both are in the park.
    private static IEnumerable<DeepGoal> Household() => TakeHome(Characters.Cat, "Park", v => v.Hour is >= 8 and < 19, Settled)
        .Concat(TakeHome(Characters.MeiQi, "Park", v => v.Hour is >= 6 and < 9 && DayTimeWeek.Today() != Weekday.Sunday,
            v => Settled(v) && v.Int(Feeling.IfHaveGirl) != 1));
}
