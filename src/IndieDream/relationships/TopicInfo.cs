using IndieDream.Core;

namespace IndieDream.Relationships;

/// <summary>
/// A topic the player can raise, and with whom: its id is the topic button's name and the section of
/// its caption; each person's answers are under the id followed by the person's name, as are the
/// store keys of whether the topic is used up with them and since when.
/// </summary>
public sealed record TopicInfo(string Id, params (string Owner, bool IfLike)[] Owners) : ICatalogEntry
{
    public IEnumerable<string> Sections => Owners.Select(o => Id + o.Owner).Prepend(Id);

    public IEnumerable<string> SaveNames => Owners.SelectMany(o => new[] { Id + o.Owner, Id + o.Owner + "Day" });
}
