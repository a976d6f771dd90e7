using IndieDream.Core;

namespace IndieDream.Relationships;

/// <summary>
/// Someone of the town the player meets where they work, without an affection to win (the teacher of
/// the evening class). <see cref="Id"/> names the person's scene object, the thing their actions are
/// placed on, their art (people/ + the id in lower case) and their lines: the id + "Name", "Role" and "Chat".
/// </summary>
public sealed record Townsperson(string Id) : ICatalogEntry
{
    public string Sprite => "people/" + Id.ToLowerInvariant();
    public string NameSection => Id + "Name";
    public string RoleSection => Id + "Role";
    public string ChatSection => Id + "Chat";

    public IEnumerable<string> Sections => new[] { NameSection, RoleSection, ChatSection };

    public IEnumerable<string> SaveNames => Array.Empty<string>();
}
