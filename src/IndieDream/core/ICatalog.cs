namespace IndieDream.Core;

/// <summary>A catalogue seen without its entry type, for the checks that go over every catalogue.</summary>
public interface ICatalog
{
    /// <summary>What the catalogue holds, in the player's terms ("places", "actions").</summary>
    string Kind { get; }

    IEnumerable<ICatalogEntry> Entries { get; }
}
