using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// Someone the player can grow close to. <see cref="Id"/> names the character's scene object, its art
/// (people/ + the id in lower case) and its lines sections (the id + a suffix); <see cref="Key"/> is
/// the character's name, which is also the stem of its store keys, and <see cref="ShownNameKey"/>,
/// when set, holds a name the player gave them instead.
/// </summary>
public sealed record Character(string Id, string Key, string[] LineSuffixes, string? ShownNameKey = null) : ICatalogEntry
{
    public string Sprite => "people/" + Id.ToLowerInvariant();

    /// <summary>The key of the affection: the name itself.</summary>
    public string FeelingKey => Key;

    /// <summary>The key of where the relationship stands (<see cref="Feeling.JustKnow"/> and so on).</summary>
    public string StatusKey => Feeling.FeelingPeopleStatusKey(Key);

    /// <summary>One of the character's lines sections: "AweiChat" for the roommate's "Chat".</summary>
    public string Section(string suffix) => Id + suffix;

    /// <summary>The name the player reads: the one they gave, else the character's own.</summary>
    public string ShownName
    {
        get
        {
            var given = ShownNameKey == null ? "" : Prefs.GetString(ShownNameKey);
            return given.Length > 0 ? given : Key;
        }
    }

    public IEnumerable<string> Sections => LineSuffixes.Select(Section);

    public IEnumerable<string> SaveNames
    {
        get
        {
            yield return FeelingKey;
            yield return StatusKey;
            if (ShownNameKey != null) yield return ShownNameKey;
        }
    }
}
