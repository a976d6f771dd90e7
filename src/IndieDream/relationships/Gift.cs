using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// A gift button in a person's menu. The button's name is the gift's, which is also the key of how
/// many of it the player has; giving one changes the receiver's affection by the gift's amount.
/// </summary>
public sealed class Gift : Component
{
    public string Sender = "";
    public int feelingAmount;
    public Label? Amount;

    protected internal override void OnShow() => ShowText();

    public void ShowText()
    {
        if (Amount != null) Amount.Text = Count(GameObject.Name).ToString();
    }

    public static int Count(string gift) => Prefs.GetInt(gift);

    public void AddFeeing() => Feeling.Set(Sender, feelingAmount);

    // A count in a damaged save below none stays at none.
    public void DecreaseAmount() => Prefs.SetInt(GameObject.Name, Math.Max(0, Count(GameObject.Name) - 1));
}
