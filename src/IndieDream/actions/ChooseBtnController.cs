using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Ui;
using IndieDream.Scenes;

namespace IndieDream.Actions;

/// <summary>
/// The component on every action button. Each handler is one public method without arguments,
/// bound to its button; it runs its action's plan: the checks in order (the first refusal shows its
/// warning and nothing changes), then the effects, the clock and the after-effects. The plans are
/// the tables in the other files of this class.
/// </summary>
public sealed partial class ChooseBtnController : Component
{
    public static string Me => DialogueLines.One("Me");

    // Scene data: set by the scene builder, never by a handler. A button only needs what its own action uses.
    public List<string> chatText = new();
    public List<string> specialChatText = new();
    public Property? property;
    public DayTimeWeek? dayTimeWeek;
    public MoneyProperty? money;
    public GameObject? FlashAfterAcitve;
    public GameObject? ChatImageCanvas;
    public GameObject? CautionCanvas_Go;
    public List<SoundClip> clips = new();
    public Develop? develop;
    public InputField? PublishPriceInputField;
    /// <summary>What the row is about, when one action serves many rows (a gift, a good, a card): read by the plan as the press's item.</summary>
    public ActionItem? Item;

    // --- the three checks: true means refused, and the warning is already on screen ------------

    public bool ShowCaution(int value, string switchKey) =>
        CautionCanvas_Go is { } t ? CautionCanvas.ShowCaution(t, value, switchKey) : Unchecked();

    public bool ShowCautionForTime(int minTime, int maxTime) =>
        CautionCanvas_Go is { } t ? CautionCanvas.ShowCautionForTime(t, minTime, maxTime) : Unchecked();

    public bool ShowCautionForFeeling(string feelingPerson, int value) =>
        CautionCanvas_Go is { } t ? CautionCanvas.ShowCautionForFeeling(t, feelingPerson, value) : Unchecked();

    /// <summary>A warning of the action's own, with a fixed text.</summary>
    public void Warn(string text)
    {
        if (CautionCanvas_Go is { } t) CautionCanvas.ShowCaution(t, text);
        else Log.Line($"{Where} wanted to warn \"{text}\" but has no warning template");
    }

    // A check that cannot tell the player why refuses rather than lets an action through blind.
    private bool Unchecked()
    {
        Log.Line($"{Where} has no warning template; the action is refused");
        return true;
    }

    // --- the after-effects ---------------------------------------------------------------------

    /// <summary>Sound, screen flash, a line of the player's and folding the menu, each when its flag is on, in that order.</summary>
    public void NormalBtnAction(bool ifAudio, bool ifFlash, bool ifFalseChat, bool ifCLoseSpread)
    {
        if (ifAudio) PlayAudio();
        if (ifFlash && FlashAfterAcitve != null) Objects.Instantiate(FlashAfterAcitve);
        if (ifFalseChat) SayLine(false);
        if (ifCLoseSpread)
        {
            var menu = GameObject.GetComponentInParent<ShowVerticalLayOut>();
            if (menu != null) menu.ifSpread = false;
        }
    }

    /// <summary>One of the button's clips, at random, on its own sound source.</summary>
    public void PlayAudio() => AudioControll.PlayAudioWithClips(GameObject, clips);

    /// <summary>A bubble spoken by the player with a random line, special or ordinary.</summary>
    internal void SayLine(bool special)
    {
        var useSpecial = special && specialChatText.Count > 0;
        var lines = useSpecial ? specialChatText : chatText;
        if (ChatImageCanvas == null || lines.Count == 0)
        {
            Log.Line($"{Where} has no {(ChatImageCanvas == null ? "bubble template" : "lines")}; no line shown");
            return;
        }
        ChatImage.ShowChat(ChatImageCanvas, Me, useSpecial, chatText, specialChatText);
    }

    internal void SetMoney(int delta)
    {
        if (money != null) money.SetMoney(delta);
        else MoneyProperty.SetMoneyWithoutDisplay(delta);
    }

    // --- the runner ----------------------------------------------------------------------------

    /// <summary>Runs one press of an action: every step in order until a check refuses.</summary>
    private void Run(ActionPlan plan)
    {
        // Missing scene data is found before anything happens, so an action never stops halfway.
        var missing = plan.UsesProperty && property == null ? "property"
            : plan.UsesClock && dayTimeWeek == null ? "dayTimeWeek"
            : plan.HasChecks && CautionCanvas_Go == null ? "CautionCanvas_Go"
            : plan.UsesDevelop && develop == null ? "develop"
            : plan.UsesItem && Item == null ? "its item"
            : null;
        if (missing != null)
        {
            Log.Line($"{Where} is missing {missing}; the action is not run");
            return;
        }
        var run = new ActionRun(this);
        foreach (var step in plan.Steps)
        {
            if (step.Execute(run)) return;
        }
        if (IsAttached) Engine.Current.Run.Of<ActionTally>().Count(ActionTally.HandlerOf(plan) ?? GameObject.Name);
    }

    private string Where => IsAttached ? "button " + GameObject.Path : "an unattached action button";
}
