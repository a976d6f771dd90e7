/*
 * Forwards static calls to the preference store of the current engine, so game code needs no
 * reference to either.
 */
namespace IndieDream.Platform;

/// <summary>The preference store of the running game.</summary>
public static class Prefs
{
    /// <summary>
    /// Looked up on each call and not cached, so a change of current engine changes the store too.
    /// </summary>
    private static IPrefStore Store => Engine.Current.Store;

    public static int GetInt(string key) => Store.GetInt(key);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static string GetString(string key) => Store.GetString(key);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static bool IsText(string key) => Store.IsText(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
}
