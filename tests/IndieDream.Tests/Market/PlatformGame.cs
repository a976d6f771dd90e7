using IndieDream.Platform;
using IndieDream.Tests.Home;

namespace IndieDream.Tests.Market;

/// <summary>The shabby room with the computer's platform app open, over a store seeded from a line (see <see cref="HomeGame"/>).</summary>
public sealed class PlatformGame : IDisposable
{
    public PlatformGame(string seed)
    {
        Home = new HomeGame("BadHome", seed);
        Home.ClickThing("Computer");
        Click("Dock/PlatformApp");
    }

    public HomeGame Home { get; }

    public GameObject Page => Home.Object("PlatformAppPage");

    public GameObject Object(string path) => Page.Find(path) ?? Home.Object(path);

    public void Click(string path)
    {
        Home.Game.ClickObject(Home.Object("ComputerMenu").Find(path) ?? Page.Find(path) ?? throw new InvalidOperationException("no " + path));
        Home.Game.Frames(3);
    }

    public void ClickIn(GameObject parent, string path)
    {
        Home.Game.ClickObject(parent.Find(path) ?? throw new InvalidOperationException($"{parent.Name} has no {path}"));
        Home.Game.Frames(3);
    }

    /// <summary>The rows now shown in a page's list, top to bottom.</summary>
    public List<GameObject> Rows(string page) =>
        Page.Find(page)!.Descendants().Where(o => o.Name == "Rows").SelectMany(r => r.Children).Where(r => !r.Destroyed && r.IsShown).ToList();

    public static string Text(GameObject row, string path) => row.Find(path)?.GetComponent<Label>()?.Text ?? throw new InvalidOperationException("no label " + path);

    public int Warnings(string text) => Home.Game.LogLines.Count(l => l == "warning: " + text);

    public void Dispose() => Home.Dispose();
}
