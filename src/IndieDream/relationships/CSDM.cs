using IndieDream.Development;
using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>The developers' forum: its featured article is about the kind of game players want this season.</summary>
public sealed class CSDM : Component
{
    public GameObject? ContentRPG;
    public GameObject? ContentSLG;
    public GameObject? ContentSG;

    protected internal override void OnShow()
    {
        var season = Prefs.GetString(Game.GameSeason);
        GameObject? shown = season switch
        {
            Game.RPG => ContentRPG,
            Game.SLG => ContentSLG,
            Game.SmallGame => ContentSG,
            _ => null,
        };
        if (shown == null) return;
        foreach (var article in new[] { ContentRPG, ContentSLG, ContentSG }) article?.SetActive(ReferenceEquals(article, shown));
    }
}
