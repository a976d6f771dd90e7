using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Tests.Actions;
using IndieDream.Tests.Home;
using IndieDream.Tests.Support;

namespace IndieDream.Tests.Development;

/// <summary>
/// The shabby room over a store seeded from a line such as "Coding=20 GameName_InDev=星际小镇", with the
/// computer's game-making app open. Buttons are pressed through hit-testing like the player's.
/// </summary>
public sealed class DevDesk : IDisposable
{
    public DevDesk(string seed = "", string scene = "BadHome")
    {
        Home = new HomeGame(scene, "Time=10:00 " + seed);
        Open();
    }

    public HomeGame Home { get; }
    public TestGame Game => Home.Game;

    /// <summary>Opens the computer (when it is folded) and its game-making app.</summary>
    public void Open()
    {
        if (!Home.Object(ComputerScreen.Name).IsShown || !Home.Menu(ComputerScreen.Name).ifSpread) Home.ClickThing("Computer");
        Game.ClickObject(Home.Object("Dock").Find("DevelopApp")!);
        Game.Frames(2);
    }

    public GameObject Object(string name) => Home.Object(name);

    public bool Shown(string name) => Home.Object(name).IsShown;

    /// <summary>Clicks a shown object of the screen or of the celebration and lets two frames pass.</summary>
    public void Press(string name)
    {
        var target = Home.Object(name);
        if (!target.IsShown) throw new InvalidOperationException($"{name} is not shown");
        Game.ClickObject(target);
        Game.Frames(2);
    }

    /// <summary>Clicks a field and types into it as the player does.</summary>
    public void Type(string field, string text)
    {
        Press(field);
        Game.Type(text);
    }

    public InputField Field(string name) => Home.Object(name).GetComponent<InputField>()!;

    public string Text(string name) => Home.Object(name).GetComponent<Label>()!.Text;

    public int Int(string key) => Game.Int(key);
    public string Str(string key) => Game.Str(key);

    public Dictionary<string, object> Snapshot() => ActionGame.Snapshot(Game);
    public List<string> Warnings() => ActionGame.WarningsUp();
    public string? Line() => ActionGame.Line(Game);

    /// <summary>Closes the bubble and the warnings a press left, so the next press finds its button.</summary>
    public void Dismiss()
    {
        while (IndieDream.Ui.ChatImage.CloseNewest()) { }
        while (IndieDream.Ui.CautionCanvas.CloseNewest()) { }
        Game.Frames(30);
    }

    public void Dispose() => Home.Dispose();
}
