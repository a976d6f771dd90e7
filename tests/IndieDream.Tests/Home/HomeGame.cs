using IndieDream.Platform;
using IndieDream.Tests.Actions;
using IndieDream.Tests.Support;
using IndieDream.Ui;

namespace IndieDream.Tests.Home;

/// <summary>
/// A home opened over a store seeded from a line such as "Money=100 Time=22:00"; things of the room are
/// clicked the way a player does it, panning the view first when they are off screen.
/// </summary>
public sealed class HomeGame : IDisposable
{
    public HomeGame(string scene = "BadHome", string seed = "")
    {
        Game = new TestGame(seed: store => ActionGame.Seed(store, $"IfNewPlayer=1 HomeModel={scene} LastGameScene={scene} {seed}"));
        Game.Boot();
    }

    public TestGame Game { get; }

    public GameObject Object(string name) => Game.Object(name);

    public T Component<T>() where T : class => Game.Component<T>();

    /// <summary>Pans with the arrows until the thing is on screen, then clicks it and lets its menu open.</summary>
    public void ClickThing(string name)
    {
        var thing = Object(name);
        for (var i = 0; i < 4 && thing.ScreenCenter.X > 1180 && Object("PanRight").IsShown; i++) Pan("PanRight");
        for (var i = 0; i < 4 && thing.ScreenCenter.X < 100 && Object("PanLeft").IsShown; i++) Pan("PanLeft");
        Game.ClickObject(thing);
        Game.Frames(40);
    }

    private void Pan(string arrow)
    {
        Game.Click(arrow);
        Game.Frames(60);
    }

    /// <summary>The menu that opened, found by its name.</summary>
    public ShowVerticalLayOut Menu(string name) => Object(name).GetComponent<ShowVerticalLayOut>()!;

    /// <summary>Clicks a row of an open menu.</summary>
    public void ClickRow(string menu, string row)
    {
        Game.ClickObject(Object(menu).Find(row) ?? throw new InvalidOperationException($"{menu} has no {row}"));
        Game.Frames(2);
    }

    public int Int(string key) => Game.Int(key);

    public void Dispose() => Game.Dispose();
}
