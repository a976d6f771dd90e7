using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Shop;
using IndieDream.Tests.Actions;
using IndieDream.Tests.Home;
using IndieDream.Tests.Support;
using IndieDream.Tests.Ui;

namespace IndieDream.Tests.Shop;

/// <summary>
/// A home with the shop on its computer and parcels at its point, seeded from a line such as
/// "Money=800 Time=23:58"; the player's taps go through hit-testing, the clock moves as actions move it.
/// </summary>
public sealed class ShopGame : IDisposable
{
    public ShopGame(string seed = "", string scene = "BadHome")
    {
        Home = new HomeGame(scene, seed);
        Game.Engine.Sound = Sound;
    }

    public HomeGame Home { get; }
    public TestGame Game => Home.Game;
    public RecordingSound Sound { get; } = new();

    /// <summary>A parcel of the given date and content written as the shop writes one.</summary>
    public static string Parcel(int n, string date, int content) => $"ExpressDateex{n}={date} ExpressContentex{n}={content}";

    public GameObject Card(string goods) => Home.Object("ShopAppPage").Find(goods)!;

    /// <summary>Sits at the computer and opens the shop app.</summary>
    public void OpenShop()
    {
        if (!Home.Object("ShopAppPage").IsShown)
        {
            if (!Home.Object(Scenes.ComputerScreen.Name).IsShown) Home.ClickThing("Computer");
            Game.ClickObject(Home.Object("Dock").Find("ShopApp")!);
            Game.Frames(3);
        }
    }

    /// <summary>Taps the goods' card and, when the question comes up, the buy button.</summary>
    public void Buy(string goods)
    {
        OpenShop();
        Game.ClickObject(Card(goods));
        Game.Frames(3);
        if (Home.Object("GoodsConfirm").IsShown) Game.ClickObject(Home.Object("GoodsConfirm").Find("Card/Purchase")!);
        Game.Frames(3);
    }

    public ExpressPoint Point => Home.Component<ExpressPoint>();

    /// <summary>The parcels at the point, by number.</summary>
    public List<Express> Parcels() => Point.Waiting.OrderBy(e => e.Index).ToList();

    /// <summary>Moves the clock as an action would, with every tick and the parcel point after it.</summary>
    public void Pass(int hours, int minutes)
    {
        Home.Component<DayTimeWeek>().SetTime(hours, minutes);
        Game.Frames(2);
    }

    /// <summary>Clicks the parcel and its row that opens it.</summary>
    public void Open(int n)
    {
        var parcel = Parcels().Single(e => e.Index == n).GameObject;
        var box = parcel.Find("Parcel")!;
        for (var i = 0; i < 4 && box.ScreenCenter.X > 1180 && Home.Object("PanRight").IsShown; i++)
        {
            Game.Click("PanRight");
            Game.Frames(60);
        }
        Game.ClickObject(box);
        Game.Frames(40);
        Game.ClickObject(parcel.FindDeep("TakeExpress")!);
        Game.Frames(3);
    }

    /// <summary>Whether the newest bubble covers any of <paramref name="thing"/> on the screen.</summary>
    public bool LineCovers(GameObject thing)
    {
        var (at, size) = Game.Engine.Run.OpenBubbles.Last().FullScreenRect;
        var (o, s) = thing.ScreenRect;
        return at.X < o.X + s.X && o.X < at.X + size.X && at.Y < o.Y + s.Y && o.Y < at.Y + size.Y;
    }

    public int Int(string key) => Game.Int(key);

    public List<string> Warnings() => ActionGame.WarningsUp();

    public void Dispose() => Home.Dispose();
}
