using System.Collections;

namespace IndieDream.Core;

/// <summary>
/// The typed rows of one kind of content in the order they are listed, found by id. A second row
/// with an id already taken is refused when the catalogue is built, before any scene uses it.
/// </summary>
public sealed class Catalog<T> : ICatalog, IReadOnlyList<T> where T : ICatalogEntry
{
    private readonly T[] rows;
    private readonly Dictionary<string, T> byId = new(StringComparer.Ordinal);

    public Catalog(string kind, params T[] rows)
    {
        Kind = kind;
        this.rows = rows;
        foreach (var row in rows)
        {
            if (!byId.TryAdd(row.Id, row)) throw new InvalidOperationException($"two {kind} are named {row.Id}");
        }
    }

    public string Kind { get; }

    public IEnumerable<ICatalogEntry> Entries => rows.Cast<ICatalogEntry>();

    public int Count => rows.Length;

    public T this[int index] => rows[index];

    public bool Has(string id) => byId.ContainsKey(id);

    public T Get(string id) =>
        byId.TryGetValue(id, out var row) ? row : throw new KeyNotFoundException($"no {Kind} named {id} in the catalogue");

    public T? Find(string id) => byId.GetValueOrDefault(id);

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)rows).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => rows.GetEnumerator();
}
