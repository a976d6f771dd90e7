/*
 * Static access to the current engine's scene loading and active scene; it keeps no state itself.
 */
namespace IndieDream.Platform;

/// <summary>Scene management of the running engine.</summary>
public static class SceneManager
{
    public static void Load(string name) => Engine.Current.LoadScene(name);

    public static string ActiveName => Engine.Current.ActiveSceneName;

    public static Scene? Active => Engine.Current.ActiveScene;
}
