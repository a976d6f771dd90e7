using IndieDream.Relationships;

namespace IndieDream.DeepPlay;

// The phone's diary: once a game is out, now and then a look at it, a page turned and the page closed again.
public static partial class DeepGoals
{
    private static readonly DeepGoal[] DiaryGoals =
    {
        new("ReadDiary", v => v.Int(Development.Game.GameAmount) > 0 ? 1 : 0, "click Phone", "click OpenDiary", "click " + nameof(DiaryPage.NextPage), "click " + nameof(DiaryPage.PreviousPage),
            "click CloseDiary") { RestFrames = 60 * 60 * 10 },
    };
}
