using IndieDream.Core;

namespace IndieDream.Relationships;

/// <summary>The topics of conversation and who likes or dislikes each.</summary>
public static class Topics
{
    private static readonly string Awei = Feeling.Feeling_AWei, MeiQi = Feeling.Feeling_MeiQi, You = Feeling.Feeling_You, HaiHua = Feeling.Feeling_HaiHua;

    public static readonly Catalog<TopicInfo> All = new("topics",
        new TopicInfo("TopicGames", (MeiQi, false), (You, true), (Awei, true)),
        new TopicInfo("TopicRunning", (MeiQi, true), (You, false), (HaiHua, true)),
        new TopicInfo("TopicFood", (MeiQi, true), (HaiHua, false), (Awei, true)),
        new TopicInfo("TopicMusic", (You, true), (Awei, false)),
        new TopicInfo("TopicMovies", (HaiHua, true)));

    /// <summary>The topics one can raise with <paramref name="owner"/>, in catalogue order.</summary>
    public static IEnumerable<(TopicInfo Topic, bool IfLike)> With(string owner) =>
        All.SelectMany(t => t.Owners.Where(o => o.Owner == owner).Select(o => (t, o.IfLike)));
}
