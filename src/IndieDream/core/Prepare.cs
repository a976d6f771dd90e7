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
        Stored.Text(Home.HomeModel, Home.BadHome, h => h is Home.BadHome or Home.GoodHome, "a home");
        // A remembered scene this build does not know (an old or damaged value) opens the home instead.
        Stored.Text(ScenePoint.LastGameScene, Home.GetActiveHome(), Engine.Current.HasScene, "a scene of the game");
        Stored.CheckInt(NewPlayer.IfNewPlayer, 0, 0, 1);
        scene = Prefs.GetString(ScenePoint.LastGameScene);
        Setting.LoadSharedSwitch();
        Setting.LoadUiScale();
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
        SceneManager.Load(Engine.Current.HasScene(scene) ? scene : Home.GetActiveHome());
    }
}
