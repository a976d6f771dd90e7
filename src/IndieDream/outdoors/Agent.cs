using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;
using IndieDream.Scenes;

namespace IndieDream.Outdoors;

/// <summary>
/// The letting agent: greets the player, and moves the player into the better flat for the price of
/// one old rent, at the flat's higher rent from next month on.
/// </summary>
public sealed class Agent : Component
{
    public static string Speaker => DialogueLines.One("TownAgent");
    public static string Greeting => DialogueLines.One("TownAgentGreeting");
    /// <summary>Kept here until the bed's own component names it: the flat's bed restores health.</summary>
    public const string BedHealth = "BedHealth";

    public GameObject? ChatImageCanvas;
    public MoneyProperty? Money;
    public GameObject? CautionCanvas_Go;
    public GameObject? VerticalLayOut_ContactAgent;

    protected internal override void OnShow()
    {
        if (ChatImageCanvas != null) ChatImage.ShowChatRandomly(ChatImageCanvas, Speaker, new[] { Greeting });
    }

    /// <summary>The button for moving house.</summary>
    public void ChangeHouse()
    {
        if (CautionCanvas_Go == null)
        {
            Log.Line("the agent has no warning template; nobody moves");
            return;
        }
        if (CautionCanvas.ShowCaution(CautionCanvas_Go, MoneyProperty.InitialRent, "Money")) return;
        if (!Engine.Current.HasScene(Core.Home.GoodHome))
        {
            // The deal is not taken while there is no flat to move into.
            Log.Line("there is no GoodHome scene; nobody moves");
            return;
        }
        if (Money != null) Money.SetMoney(-MoneyProperty.InitialRent);
        else MoneyProperty.SetMoneyWithoutDisplay(-MoneyProperty.InitialRent);
        var menu = VerticalLayOut_ContactAgent?.GetComponent<ShowVerticalLayOut>();
        if (menu != null) menu.ifSpread = false;
        Prefs.SetString(Core.Home.HomeModel, Core.Home.GoodHome);
        Prefs.SetInt(MoneyProperty.Rent, MoneyProperty.NextRent);
        var next = MoneyProperty.NextMonth(DayTimeWeek.ReturnCurrentFullDateEndWithDay());
        Prefs.SetString(MoneyProperty.RentDay, next);
        Prefs.SetInt(BedHealth, 1);
        Prefs.SetInt(DayTimeWeek.DevHealth, 4);
        Log.Line($"moved to GoodHome, rent {MoneyProperty.NextRent} from {next}");
        // Bubbles outlive a scene; the agent's greeting must not follow the player into the new flat.
        while (ChatImage.CloseNewest())
        {
        }
        SceneManager.Load(Core.Home.GoodHome);
    }
}
