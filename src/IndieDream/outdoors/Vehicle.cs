using IndieDream.Platform;

namespace IndieDream.Outdoors;

/// <summary>The bicycle and the electric bike parked at home, each shown once the player owns it.</summary>
public sealed class Vehicle : Component
{
    public const string BikeModel = "BikeModel";
    public const string ElectroCarModel = "ElectroCarModel";

    public GameObject? BikeGo;
    public GameObject? ElectroCarGo;

    protected internal override void OnFirstFrame()
    {
        BikeGo?.SetActive(Prefs.GetInt(BikeModel) == 1);
        ElectroCarGo?.SetActive(Prefs.GetInt(ElectroCarModel) == 1);
    }
}
