using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Core;

/// <summary>
/// The first-run tutorial in the first home: the mother offers 500 or 2000 to start with, the player may
/// change their mind until the money is taken, then the roommate takes over and the tutorial is gone.
/// </summary>
public sealed class NewPlayer : Component
{
    public const string IfNewPlayer = "IfNewPlayer";
    public const float FirstChatDelay = 2f;
    /// <summary>The roommate's object in a home, found by name when the scene did not hand it over.</summary>
    public const string RoommateObject = "Awei";

    public GameObject? ChatImage1;
    public GameObject? ChatImage500;
    public GameObject? ChatImage2000;
    public GameObject? MotherBG;
    /// <summary>What holds the pointer off the room until the first call comes.</summary>
    public GameObject? BeforeCall;
    /// <summary>The roommate as he stands in the room; hidden while the tutorial runs.</summary>
    public GameObject? Awei;
    /// <summary>The roommate shown when the tutorial starts.</summary>
    public GameObject? AWeiForNewPlayer;
    /// <summary>The roommate hidden when the tutorial ends.</summary>
    public GameObject? AweiForNewPlayer;
    public GameObject? FlashAfterAcitve;
    /// <summary>The amount chosen.</summary>
    public int money;
    public SoundClip? normalBtn;
    public SoundClip? getMoney;

    protected internal override void OnLoad()
    {
        if (Prefs.GetInt(IfNewPlayer) != 0)
        {
            Objects.Destroy(GameObject);
            return;
        }
        Awei ??= SceneManager.Active?.Root.FindDeep(RoommateObject);
        Awei?.SetActive(false);
        AWeiForNewPlayer?.SetActive(true);
        // The tutorial holds the room still until it ends, whatever its panels or a menu do meanwhile.
        CameraMotion.Hold(GameObject);
        Schedule(FirstChatDelay, ShowChatImage1);
    }

    public void ShowChatImage1()
    {
        BeforeCall?.SetActive(false);
        ChatImage1?.SetActive(true);
        Spread(MotherBG, true);
    }

    public void ShowGiveMoneyChat500()
    {
        money = 500;
        AudioControll.PlayAudioWithClip(GameObject, normalBtn);
        Spread(ChatImage500, true);
        Spread(ChatImage2000, false);
    }

    public void ShowGiveMoneyChat2000()
    {
        money = 2000;
        AudioControll.PlayAudioWithClip(GameObject, normalBtn);
        Spread(ChatImage500, false);
        Spread(ChatImage2000, true);
    }

    /// <summary>Takes the chosen amount: a plain write, the tutorial's money replaces whatever was there.</summary>
    public void GetMoney()
    {
        AudioControll.PlayAudioWithClip(GameObject, getMoney);
        Prefs.SetInt(MoneyProperty.Money, money);
        Log.Line($"tutorial money {money}");
    }

    // Leaving the scene mid-way must not leave every later scene without panning; the tutorial starts
    // again next time the home opens.
    protected internal override void OnRemoval() => CameraMotion.Release(GameObject);

    public void EndNewPlayer()
    {
        Awei?.SetActive(true);
        AweiForNewPlayer?.SetActive(false);
        if (FlashAfterAcitve != null) Objects.Instantiate(FlashAfterAcitve);
        Prefs.SetInt(IfNewPlayer, 1);
        CameraMotion.Release(GameObject);
        Objects.Destroy(GameObject);
    }

    // The offers unfold like menus; they are not tagged as menus, so opening one folds no other.
    private static void Spread(GameObject? panel, bool open)
    {
        if (panel == null) return;
        var fold = panel.GetComponent<ShowVerticalLayOut>();
        if (open)
        {
            if (!panel.ActiveSelf && fold != null) panel.Scale = Vec2.Zero;
            panel.SetActive(true);
        }
        if (fold != null) fold.ifSpread = open;
        else if (!open) panel.SetActive(false);
    }
}
