using IndieDream.Platform;
using StudioKeys = IndieDream.Studios.Studio;

namespace IndieDream.Tests.Proofs;

/// <summary>
/// A save with a studio open, furnished, three members of staff at their desks and the month's cost due on the
/// 20th: the proofs start from it so the kills and the damage fall among the studio's keys, and its day work,
/// its month (paid or closing) and its staff quitting happen while they play.
/// </summary>
public static class StudioSave
{
    public static IReadOnlyList<string> Keys => StudioKeys.AllKeys;

    public static void Write(string dir)
    {
        using var store = SqlitePrefStore.Open(dir);
        store.SetInt(StudioKeys.StudioStatus, 1);
        store.SetString(StudioKeys.StudioName, "证明工作室");
        store.SetInt(StudioKeys.StudioRent, 10000 + 20000 + 10000 + 5000);
        store.SetString(StudioKeys.StudioRentTime, "1-1-20");
        foreach (var key in StudioKeys.DeskKeys.Append(StudioKeys.StudioPaints).Append(StudioKeys.StudioPlants)) store.SetInt(key, 1);
        store.SetInt(StudioKeys.RestJobDesk, 0);
        store.SetString(StudioKeys.StudioJobMember1, "高级程序员/15/5000/6/20000/30/0");
        store.SetString(StudioKeys.StudioJobMember2, "中级设计师/2/10000/4/10000/8/290000");
        store.SetString(StudioKeys.StudioJobMember3, "初级策划/3/3000/2/5000/100/0");
        store.Commit();
    }
}
