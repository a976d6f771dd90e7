using System.Globalization;
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Ui;

namespace IndieDream.Relationships;

/// <summary>
/// "Take home" in a person's menu, offered once the affection has reached 100: a girlfriend moves
/// into the better flat, one at a time; the cat becomes the player's pet whoever else lives there.
/// </summary>
public sealed class FeelingPeopleShowTakeHome : Component
{
    public static string CantInBadHome => CautionWord.NeedNewHome;
    public static string HaveGirlAlready => CautionWord.CantTakeHome;

    public string Owner = "";
    public GameObject? CautionCanvas_Go;
    public GameObject? FlashAfterAcitve;

    protected internal override void OnShow() => GameObject.Scale = Offered(Owner) ? Vec2.One : Vec2.Zero;

    /// <summary>Whether the option is offered for <paramref name="owner"/> now.</summary>
    public static bool Offered(string owner) =>
        Prefs.GetInt(Feeling.FeelingPeopleStatusKey(owner)) == Feeling.FeelingGood
        && (owner == Feeling.Feeling_Cat || Prefs.GetInt(Feeling.IfHaveGirl) != 1);

    public void TakeHome()
    {
        if (Prefs.GetString(Home.HomeModel) == Home.BadHome)
        {
            Warn(CantInBadHome);
            return;
        }
        if (Owner != Feeling.Feeling_Cat)
        {
            if (Prefs.GetInt(Feeling.IfHaveGirl) == 1)
            {
                Warn(HaveGirlAlready);
                return;
            }
            Prefs.SetInt(Feeling.IfHaveGirl, 1);
        }
        Prefs.SetInt(Feeling.FeelingPeopleStatusKey(Owner), Feeling.InHome);
        if (FlashAfterAcitve != null) Objects.Instantiate(FlashAfterAcitve);
        // The figure leaves its usual place at once: the player is told where to find them now.
        var moved = DialogueLines.Get("TakeHomeMovedIn");
        Warn(Owner == Feeling.Feeling_Cat ? moved[1] : string.Format(CultureInfo.InvariantCulture, moved[0], Owner));
        var menu = GameObject.GetComponentInParent<ShowVerticalLayOut>();
        if (menu != null) menu.ifSpread = false;
    }

    private void Warn(string text)
    {
        if (CautionCanvas_Go != null) CautionCanvas.ShowCaution(CautionCanvas_Go, text);
    }
}
