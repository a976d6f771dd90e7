using IndieDream.Development;

namespace IndieDream.DeepPlay;

// Money: the sponsor's adverts, and the platform's balance taken out, so the rent is there on its day.
public static partial class DeepGoals
{
    private static readonly DeepGoal[] Money =
    {
        new("WatchAd", v => !v.CanPress("ShowRewardAD") ? 0 : v.Money < v.Rent + 1000 || v.DaysToRent < 5 ? 6 : 2.5,
            "click ShowRewardAD", "wait 5.5", "click Close"),
        new(nameof(GamePlatForm.WithDraw), v => v.Balance >= 300 || (v.Balance > 0 && v.Money < v.Rent) ? 5 : 0,
            OnComputer("PlatformApp", "click " + nameof(GamePlatForm.WithDraw), "key Escape")) { RestFrames = 60 * 10 },
    };
}
