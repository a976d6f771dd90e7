namespace IndieDream.Platform;

/// <summary>Scene management of the running engine.</summary>
public static class SceneManager
{
    public static void Load(string name) => Engine.Current.LoadScene(name);

    public static string ActiveName => Engine.Current.ActiveSceneName;

    public static Scene? Active => Engine.Current.ActiveScene;

    /// <summary>The scene on its way out is removing its objects (their removal hooks are running).</summary>
    public static bool Unloading => Engine.Current.Unloading;
}
