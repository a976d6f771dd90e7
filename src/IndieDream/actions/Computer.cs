using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;

namespace IndieDream.Actions;

/// <summary>
/// The computer on the desk. Its grade feeds development; it is also where the four skills and the
/// other development values start, so a first run gets them here, before the game-making app is opened.
/// </summary>
public sealed class Computer : Component
{
    public const string ComputerModel = "ComputerModel";
    public const int LowComputerNum = 1;
    public const int MidComputerNum = 2;
    public const int HighComputerNum = 3;

    public GameObject? LowComputer;
    public GameObject? MidComputer;
    public GameObject? HighComputer;

    private const int StartingSkill = 20;
    private const int StartingCeiling = 1500;
    private static readonly string[] Skills = { "Coding", "Music", "Art", "Plan" };

    protected internal override void OnFirstFrame()
    {
        Stored.Int(ComputerModel, LowComputerNum, LowComputerNum, HighComputerNum);
        foreach (var skill in Skills)
        {
            Stored.Int("Max" + skill, StartingCeiling, StartingCeiling, Develop.FinalMaxPropertyValue);
            Stored.Int(skill, StartingSkill, 0, Develop.FinalMaxPropertyValue);
        }
        Development.Develop.Initial();
        IntialComputer();
    }

    /// <summary>Shows the model the player owns; an unknown grade counts as the best.</summary>
    public void IntialComputer()
    {
        var model = Grade(Prefs.GetInt(ComputerModel));
        LowComputer?.SetActive(model == LowComputerNum);
        MidComputer?.SetActive(model == MidComputerNum);
        HighComputer?.SetActive(model == HighComputerNum);
    }

    /// <summary>1 and 2 are themselves; every other stored value is the high-end machine.</summary>
    public static int Grade(int stored) => stored is LowComputerNum or MidComputerNum ? stored : HighComputerNum;
}
