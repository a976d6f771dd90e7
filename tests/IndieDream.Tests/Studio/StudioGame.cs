using IndieDream.Platform;
using IndieDream.Tests.Actions;
using IndieDream.Tests.Support;
using IndieDream.Ui;

namespace IndieDream.Tests.Studio;

/// <summary>
/// The studio opened over a store seeded from a line such as "Money=100 StudioStatus=1", the player living
/// in the shabby room; things are clicked the way a player does, panning first when they are off screen.
/// </summary>
public sealed class StudioGame : IDisposable
{
    public const string Opened = "StudioStatus=1 StudioName=梦想社 StudioRent=10000 StudioRentTime=9-9-9";

    public StudioGame(string seed = "")
    {
        Game = new TestGame(seed: store => ActionGame.Seed(store, $"IfNewPlayer=1 HomeModel=BadHome LastGameScene=Studio Time=10:00 {seed}"));
        Game.Boot();
    }

    public TestGame Game { get; }

    public GameObject Object(string name) => Game.Object(name);

    public T Component<T>() where T : class => Game.Component<T>();

    public bool Shown(string name) => Object(name).IsShown;

    /// <summary>Pans until the thing is on screen, then clicks it and lets what it opens come up.</summary>
    public void Click(string name)
    {
        var thing = Object(name);
        for (var i = 0; i < 6 && thing.ScreenCenter.X > 1180; i++) Pan("PanRight");
        for (var i = 0; i < 6 && thing.ScreenCenter.X < 100; i++) Pan("PanLeft");
        Game.ClickObject(thing);
        Game.Frames(40);
    }

    private void Pan(string arrow)
    {
        if (!Object(arrow).IsShown) return;
        Game.ClickObject(Object(arrow));
        Game.Frames(60);
    }

    /// <summary>Opens a thing's menu and presses its row.</summary>
    public void Press(string thing, string row)
    {
        Click(thing);
        Game.ClickObject(Object(thing + "Menu").Find(row) ?? throw new InvalidOperationException($"{thing}Menu has no {row}"));
        Game.Frames(3);
    }

    public void NextDay()
    {
        Component<IndieDream.Core.DayTimeWeek>().SetTime(24, 0);
        Game.Frames(3);
    }

    public int Int(string key) => Game.Int(key);
    public string Str(string key) => Game.Str(key);
    public List<string> Warnings() => ActionGame.WarningsUp();

    /// <summary>The notices up now, each warning's text with its second line; a whole day awake is warned of too, and left out.</summary>
    public List<string> Notices() =>
        CautionCanvas.OnScreen().Where(c => !c.isClose && c.GameObject.GetComponentInChildren<Label>()!.Text != CautionWord.LateSleep)
            .Select(c => string.Join("|", c.GameObject.GetComponentsInChildren<Label>().Where(l => l.GameObject.IsShown).Select(l => l.Text)))
            .ToList();

    public void Dismiss()
    {
        while (ChatImage.CloseNewest()) { }
        while (CautionCanvas.CloseNewest()) { }
        Game.Frames(30);
    }

    public void Dispose() => Game.Dispose();
}
