using IndieDream.Platform;

namespace IndieDream.Core;

/// <summary>
/// The settings panel: a drawer at the screen edge that slides out and back, the sound switch, and the
/// thanks panel. The sound switch is stored under <see cref="IfAudio"/> and shared as <see cref="ifAudio"/>.
/// </summary>
public sealed class Setting : Component
{
    public const string IfAudio = "IfAudio";
    /// <summary>The interface scale in percent: one of <see cref="UiScales"/>.</summary>
    public const string UiScale = "UiScale";
    public static readonly int[] UiScales = { 100, 125, 150 };

    /// <summary>Shared by every sound and kept by the engine for the run; true until the stored switch is read.</summary>
    public static bool ifAudio
    {
        get => Engine.CurrentOrNull?.Run.SoundOn ?? true;
        set
        {
            if (Engine.CurrentOrNull is { } engine) engine.Run.SoundOn = value;
        }
    }

    public GameObject? SettingOpenBtn;
    public GameObject? SettingCloseBtn;
    public GameObject? ThanksPanel;
    public GameObject? OpenAudio;
    public GameObject? CloseAudio;
    /// <summary>The sound switch, whose tip tells whether sound is on or off now.</summary>
    public Button? AudioButton;
    /// <summary>The interface scale's button, whose text is the scale now.</summary>
    public Label? UiScaleText;
    public string AudioOnTip = "";
    public string AudioOffTip = "";
    /// <summary>True while the drawer is pulled out.</summary>
    public bool ifclose;

    /// <summary>The drawer's x while pulled out.</summary>
    public float OpenX = -210;
    /// <summary>The drawer's x while pushed back, with only its handle on screen.</summary>
    public float ClosedX = -50;

    protected internal override void OnFirstFrame()
    {
        Stored.Int(IfAudio, 1, 0, 1);
        ifAudio = Prefs.GetInt(IfAudio) == 1;
        ShowAudioIcons();
        Stored.Int(UiScale, UiScales[0], UiScales[0], UiScales[^1]);
        ApplyUiScale();
    }

    /// <summary>The stored interface scale, a value between the steps read as the nearest step.</summary>
    public static int CurrentUiScale()
    {
        var v = Prefs.GetInt(UiScale);
        return UiScales.OrderBy(s => Math.Abs(s - v)).First();
    }

    /// <summary>The boot's reading of the stored scale, so every scene opens its pop-ups at the player's size.</summary>
    public static void LoadUiScale()
    {
        if (Engine.CurrentOrNull is { } engine) engine.Ui.PopUpScale = Prefs.HasKey(UiScale) ? CurrentUiScale() / 100f : 1;
    }

    /// <summary>The scale button: the next step, round to 100 % after 150 %.</summary>
    public void ChangeUiScale()
    {
        var at = Array.IndexOf(UiScales, CurrentUiScale());
        Prefs.SetInt(UiScale, UiScales[(at + 1) % UiScales.Length]);
        ApplyUiScale();
    }

    private void ApplyUiScale()
    {
        LoadUiScale();
        if (UiScaleText != null) UiScaleText.Text = CurrentUiScale() + "%";
    }

    /// <summary>
    /// The boot's copy of the stored switch, so a game reopened in a scene without a settings panel (the
    /// town, say) stays as quiet as the player left it. A first run has no key yet: sound on.
    /// </summary>
    public static void LoadSharedSwitch() => ifAudio = !Prefs.HasKey(IfAudio) || Prefs.GetInt(IfAudio) == 1;

    protected internal override void OnFrame()
    {
        var target = ifclose ? OpenX : ClosedX;
        var x = GameObject.X;
        GameObject.X = x + (target - x) * GameTime.Step(8);
    }

    public void OpenSetting()
    {
        ifclose = true;
        SettingOpenBtn?.SetActive(false);
        SettingCloseBtn?.SetActive(true);
    }

    public void CloseSetting()
    {
        ifclose = false;
        SettingOpenBtn?.SetActive(true);
        SettingCloseBtn?.SetActive(false);
    }

    public void OpenThanksPanel() => ThanksPanel?.SetActive(true);

    public void ChangeAudiosStatus()
    {
        ifAudio = !ifAudio;
        ShowAudioIcons();
        Prefs.SetInt(IfAudio, ifAudio ? 1 : 0);
    }

    private void ShowAudioIcons()
    {
        OpenAudio?.SetActive(ifAudio);
        CloseAudio?.SetActive(!ifAudio);
        if (AudioButton != null) AudioButton.Tooltip = ifAudio ? AudioOnTip : AudioOffTip;
    }
}
