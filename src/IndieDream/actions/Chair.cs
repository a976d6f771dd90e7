using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Actions;

/// <summary>The chair at the desk; the good one makes long hours at the screen cost less health.</summary>
public sealed class Chair : Component
{
    public const string ChairModel = "ChairModel";
    public const int NormalChair = 1;
    public const int GoodChair = 2;
    /// <summary>Health each development-type action costs once the good chair is owned.</summary>
    public const int GoodChairDevHealth = 4;

    public GameObject? NormalChairGo;
    public GameObject? GoodChairGo;

    /// <summary>Development-type actions cost one health less from now on.</summary>
    public static void AllActionNoDicreaseHealth() => Prefs.SetInt(DayTimeWeek.DevHealth, GoodChairDevHealth);

    protected internal override void OnFirstFrame()
    {
        Stored.Int(ChairModel, NormalChair, NormalChair, GoodChair);
        var normal = Prefs.GetInt(ChairModel) == NormalChair;
        NormalChairGo?.SetActive(normal);
        GoodChairGo?.SetActive(!normal);
    }
}
