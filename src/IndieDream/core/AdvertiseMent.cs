using IndieDream.Platform;
using IndieDream.Platform.Ads;
using IndieDream.Ui;

namespace IndieDream.Core;

/// <summary>
/// The advert button: a sponsor video pays 100, the button shows while fewer than 15 were watched on
/// this real-world day; a scene with the button may open with a sponsor panel once the tutorial is over.
/// </summary>
public sealed class AdvertiseMent : Component
{
    public const string ADCount = "ADCount";
    public const string ADDay = "ADDay";
    public const int LimitADCount = 15;
    public const int Reward = 100;
    /// <summary>Chance that a scene opens with an interstitial.</summary>
    public const float ChapinChance = 0.3f;
    public const float ButtonCheckDelay = 3f;
    public const float TutorialRecheck = 0.5f;

    public string chapinAdid = AdSettings.Current.InterstitialPlacementId;
    public string vedioAdid = AdSettings.Current.RewardedPlacementId;
    public MoneyProperty? money;
    /// <summary>The warning template, for a press while no video is ready.</summary>
    public GameObject? CautionCanvas_Go;
    /// <summary>Said when the button is pressed before a video has loaded.</summary>
    public string NotReadyText = "";

    private static IAdService Service => Ads.Service;

    /// <summary>The boot's advert step: initialise with the app id and start loading adverts.</summary>
    public static void StartAdService()
    {
        Service.Initialize(AdSettings.Current.AppId);
        Service.Preload();
    }

    protected internal override void OnLoad()
    {
        IfChangeDay();
        ShowChapin();
    }

    protected internal override void OnFirstFrame() => Schedule(ButtonCheckDelay, ShowADBtn);

    /// <summary>A new day of the month on the device clock starts a new count.</summary>
    public void IfChangeDay()
    {
        Stored.CheckInt(ADCount, 0, 0);
        Stored.CheckInt(ADDay, 0, 0, 31);
        var today = Engine.Current.Clock.Now.Day;
        if (today == Prefs.GetInt(ADDay)) return;
        Prefs.SetInt(ADCount, 0);
        Prefs.SetInt(ADDay, today);
    }

    public void ShowChapin()
    {
        // Nobody would see it behind the tutorial or the game-over screen.
        if (Prefs.GetInt(NewPlayer.IfNewPlayer) != 1 || Prefs.GetInt(Property.GameOver) == 1) return;
        if (GameRandom.Value() > ChapinChance) return;
        try
        {
            if (Service.CanShow(chapinAdid)) Service.Show(chapinAdid);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public void ShowADBtn()
    {
        // Behind the tutorial's veil the button could not be pressed, so it waits for the tutorial's end.
        if (Prefs.GetInt(NewPlayer.IfNewPlayer) != 1)
        {
            GameObject.Scale = Vec2.Zero;
            Schedule(TutorialRecheck, ShowADBtn);
            return;
        }
        try
        {
            var show = Prefs.GetInt(ADCount) < LimitADCount && Service.CanShow(vedioAdid);
            GameObject.Scale = show ? Vec2.One : Vec2.Zero;
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>The button.</summary>
    public void ShowRewardAD()
    {
        try
        {
            // A press that shows nothing would look like a broken button: say why instead.
            if (!Service.CanShow(vedioAdid))
            {
                if (CautionCanvas_Go != null && NotReadyText != "") CautionCanvas.ShowCaution(CautionCanvas_Go, NotReadyText);
                Service.Preload();
                return;
            }
            Service.Show(vedioAdid);
            Service.RewardCallback = AdShowSuccess;
            Service.Preload();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>The reward: paid once for each video watched to its end.</summary>
    public void AdShowSuccess(string name)
    {
        if (money != null) money.SetMoney(Reward);
        else MoneyProperty.SetMoneyWithoutDisplay(Reward);
        Prefs.SetInt(ADCount, Prefs.GetInt(ADCount) + 1);
    }
}
