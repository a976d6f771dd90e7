using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Studios;

/// <summary>
/// A piece of the studio's furnishing bought from its sign: its id is the thing's scene object, the
/// stem of its key ("Studio" + id) and its lines section (its name, then what its sign says). A desk
/// also makes room for the member who sits at it, and comes after the desk before it.
/// </summary>
public sealed record StudioThing(string Id, string Handler, int Price, int Hours, string Art, string? Member = null, string? After = null) : ICatalogEntry
{
    public string Key => "Studio" + Id;

    public bool IsDesk => Member != null;

    /// <summary>The name of the sign inviting its purchase.</summary>
    public string Sign => Handler + "NameCanvas";

    /// <summary>True while it can be bought: the studio is open, it is not there yet, and a desk's desk before it is.</summary>
    public bool ForSale => Studio.IsOpen && Prefs.GetInt(Key) != 1 && (After == null || Prefs.GetInt("Studio" + After) == 1);

    public IEnumerable<string> Sections => new[] { Id };

    public IEnumerable<string> SaveNames => Member == null ? new[] { Key } : new[] { Key, Member };
}
