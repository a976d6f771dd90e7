using IndieDream.Platform;

namespace IndieDream.Core;

/// <summary>The boot scene: first-run keys, the advert service, then the scene the player was last in.</summary>
public sealed class Prepare : Component
{
    /// <summary>The scene to open once the start sequence is over.</summary>
    public string scene = Home.BadHome;
    /// <summary>How long the title card stays before the game opens.</summary>
    public float StartSeconds = 1.2f;
    /// <summary>Further steps run at boot by other parts of the game, after the advert service has started.</summary>
    public static readonly List<System.Action> BootSteps = new();

    protected internal override void OnLoad()
    {
        if (!Prefs.HasKey(Home.HomeModel)) Prefs.SetString(Home.HomeModel, Home.BadHome);
        if (!Prefs.HasKey(ScenePoint.LastGameScene)) Prefs.SetString(ScenePoint.LastGameScene, Home.BadHome);
        scene = Prefs.GetString(ScenePoint.LastGameScene);
        Setting.LoadSharedSwitch();
        // Without adverts the game still runs: a service that fails to start is logged and left alone.
        foreach (var step in BootSteps.Prepend(AdvertiseMent.StartAdService))
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    protected internal override void OnFirstFrame() => Schedule(StartSeconds, LoadScene);

    public void LoadScene()
    {
        // A remembered scene this build does not know (an old or damaged value) opens the home instead.
        var target = Engine.Current.HasScene(scene) ? scene : Home.GetActiveHome();
        SceneManager.Load(target);
    }
}
