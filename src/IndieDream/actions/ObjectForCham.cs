using IndieDream.Platform;

namespace IndieDream.Actions;

/// <summary>The clothes and accessories in the room: each is there once the player owns it.</summary>
public sealed class ObjectForCham : Component
{
    public const string Ring = "Ring";
    public const string Hat = "Hat";
    public const string CoolShirt = "CoolShirt";
    public const string CoolKuzi = "CoolKuzi";
    public const string CoolShoe = "CoolShoe";

    /// <summary>Base charm each item adds when it is delivered.</summary>
    public const int RingCham = 2;
    public const int HatCham = 2;
    public const int CoolShirtCham = 4;
    public const int CoolKuziCham = 3;
    public const int CoolShoeCham = 5;

    public GameObject? RingGo;
    public GameObject? HatGo;
    public GameObject? CoolShirtGo;
    public GameObject? CoolKuziGo;
    public GameObject? CoolShoeGo;

    protected internal override void OnFirstFrame()
    {
        ShowIfOwned(RingGo, Ring);
        ShowIfOwned(HatGo, Hat);
        ShowIfOwned(CoolShirtGo, CoolShirt);
        ShowIfOwned(CoolKuziGo, CoolKuzi);
        ShowIfOwned(CoolShoeGo, CoolShoe);
    }

    private static void ShowIfOwned(GameObject? item, string key) => item?.SetActive(Prefs.GetInt(key) == 1);
}
