using IndieDream.Outdoors;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Scenes.Town;
using IndieDream.Tests.Actions;
using IndieDream.Tests.Support;
using IndieDream.Ui;

namespace IndieDream.Tests.Town;

/// <summary>
/// The game over a store seeded from a line such as "Time=21:50 BikeModel=1", opened in a scene of
/// the town or in one of the homes.
/// </summary>
public sealed class TownGame : IDisposable
{
    public TownGame(string seed, string scene)
    {
        // Trips start after the first day's tutorial unless the seed says otherwise: until the mother's call the
        // room takes no clicks.
        var played = seed.Contains("IfNewPlayer=") ? seed : seed + " IfNewPlayer=1";
        Game = new TestGame(seed: store => ActionGame.Seed(store, played));
        Game.Open(scene);
    }

    public TestGame Game { get; }

    public string Scene => Game.Engine.ActiveSceneName;

    public string Time => $"{Game.Int("Time_H"):00}:{Game.Int("Time_M"):00}";

    /// <summary>Opens the town map with the go-out button and picks a place's pin; the page of ways grows open.</summary>
    public void Choose(string placeKey)
    {
        if (!Deep("TownMap").IsShown)
        {
            Game.Click("GoOut");
            Game.Frames(2);
        }
        Game.Click(placeKey);
        Game.Frames(40);
    }

    /// <summary>Presses a way's button ("Foot", "Bike", "ElectroCar") on the open page, then lets the trip happen.</summary>
    public void Go(string way)
    {
        Game.Click(way);
        Game.Frames(3);
    }

    /// <summary>Opens the fold-out menu holding a button and presses the button, as the player would.</summary>
    public void Press(string button)
    {
        var target = Deep(button);
        var menu = target.GetComponentInParent<ShowVerticalLayOut>();
        if (menu != null && (!menu.ifSpread || !menu.GameObject.IsShown))
        {
            menu.Open();
            Game.Frames(40);
        }
        Game.ClickObject(target);
        Game.Frames(3);
    }

    public GameObject Deep(string name) =>
        Game.Engine.ActiveScene!.Root.FindDeep(name) ?? throw new InvalidOperationException($"no {name} in {Scene}");

    public ChooseVehicleTimeText Way(string way) => Deep(way + "Time").GetComponent<ChooseVehicleTimeText>()!;

    public string Minutes(string way) => Deep(way + "Time").GetComponent<Label>()!.Text;

    public List<string> Warnings() =>
        CautionCanvas.OnScreen().Where(c => !c.isClose).Select(c => c.GameObject.Find("Text")!.GetComponent<Label>()!.Text).ToList();

    public void Dispose() => Game.Dispose();
}
