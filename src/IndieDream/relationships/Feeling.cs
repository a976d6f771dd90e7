using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// Affection and relationship status of the five characters. As a component it shows the affection
/// of the character named by <see cref="Feeling_Person"/>.
/// </summary>
public sealed class Feeling : Component
{
    // The affection keys are the characters' names, kept in their catalogue.
    public static readonly string Feeling_AWei = Characters.Awei.FeelingKey;
    public static readonly string Feeling_MeiQi = Characters.MeiQi.FeelingKey;
    public static readonly string Feeling_You = Characters.You.FeelingKey;
    public static readonly string Feeling_HaiHua = Characters.HaiHua.FeelingKey;
    public static readonly string Feeling_Cat = Characters.Cat.FeelingKey;
    public const string Status = "Status";
    public const string IfHaveGirl = "IfHaveGirl";
    public const int JustKnow = 1;
    public const int FeelingGood = 2;
    public const int InHome = 3;
    public const int LeaveHome = 4;

    public static readonly string[] People = Characters.All.Select(c => c.FeelingKey).ToArray();

    /// <summary>The object whose name is the character shown.</summary>
    public GameObject? Feeling_Person;

    public static int Get(string feeling_key) => Prefs.GetInt(feeling_key);

    /// <summary>The one way a status key is made from a character's name.</summary>
    public static string FeelingPeopleStatusKey(string people) => people + Status;

    /// <summary>Adds a change to the affection and applies the status rules.</summary>
    public static void Set(string feeling_key, int feeling_value)
    {
        // Gifts add up over a long game; a sum past the integer range stays at its end instead of wrapping round.
        var value = (int)Math.Clamp((long)Get(feeling_key) + feeling_value, int.MinValue, int.MaxValue);
        var statusKey = FeelingPeopleStatusKey(feeling_key);
        if (value <= 0)
        {
            if (Prefs.GetInt(statusKey) == InHome)
            {
                Prefs.SetInt(statusKey, LeaveHome);
                if (feeling_key != Feeling_Cat) Prefs.SetInt(IfHaveGirl, 0);
            }
            value = 0;
        }
        else if (value >= 100 && Prefs.GetInt(statusKey) != InHome)
        {
            Prefs.SetInt(statusKey, FeelingGood);
        }
        Prefs.SetInt(feeling_key, value);
    }

    /// <summary>
    /// The rules of the stored affection (from 0; gifts add up to the end of the integers) and of each status
    /// (none, just met, good, at home, gone), so a damaged value is repaired before a card shows it.
    /// </summary>
    public static void Initial()
    {
        foreach (var person in People)
        {
            Core.Stored.CheckInt(person, 0, 0);
            Core.Stored.CheckInt(FeelingPeopleStatusKey(person), 0, 0, LeaveHome);
        }
        Core.Stored.CheckInt(IfHaveGirl, 0, 0, 1);
    }

    /// <summary>Clears the girlfriend flag when none of the three women lives with the player.</summary>
    public static void FixTheFeelingBug()
    {
        foreach (var woman in new[] { Feeling_You, Feeling_HaiHua, Feeling_MeiQi })
        {
            if (Prefs.GetInt(FeelingPeopleStatusKey(woman)) == InHome) return;
        }
        Prefs.SetInt(IfHaveGirl, 0);
    }

    protected internal override void OnFrame()
    {
        var label = GameObject.GetComponent<Label>();
        if (label == null) return;
        var name = Feeling_Person?.Name ?? "";
        label.Text = Array.IndexOf(People, name) >= 0 ? Get(name).ToString() : "0";
    }
}
