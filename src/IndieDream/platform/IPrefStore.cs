namespace IndieDream.Platform;

/// <summary>The persistent key-value store. Reads see every earlier write at once.</summary>
public interface IPrefStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
    string GetString(string key);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>True when the key holds text (an integer key holding text is a damaged value).</summary>
    bool IsText(string key);

    /// <summary>
    /// The value as the store holds it (a boxed number or a text), null while the key is missing. It is the same object
    /// until the key is written or deleted again, so a reader that checked a value can tell it has not changed since.
    /// </summary>
    object? Held(string key);

    /// <summary>Moves on with every write and deletion: while it stands still, every value is as it was.</summary>
    long Changes { get; }
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Makes the writes since the last commit durable, as one transaction.</summary>
    void Commit();
}
