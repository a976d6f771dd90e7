using IndieDream.Actions;
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Window;

/// <summary>The player in the real window wears what he bought: the hat on his head, the shirt over his hoodie.</summary>
public sealed class OutfitWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "indiedream-outfit-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(dir, true);
        }
        catch (IOException)
        {
        }
    }

    [WindowFact]
    public void Bought_clothes_are_on_him_in_his_room()
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        using (var store = SqlitePrefStore.Open(data))
        {
            store.SetInt("IfNewPlayer", 1);
            store.SetInt("Money", 500);
            store.SetInt("Time_H", 10);
            foreach (var item in Outfit.Items) store.SetInt(item.Key, 1);
            store.Commit();
        }
        var shot = Path.Combine(dir, "dressed.png");
        var run = DesktopRun.Start(data, Path.Combine(dir, "cache"), new[] { "wait 2", $"screenshot {shot}", "quit" }, "--seed", "3");
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");

        // He stands with his feet at (700, 712): his head from about 412, his chest from 552.
        var p = Picture.Load(shot);
        // The hat's mustard crown and the shirt's blue, as the morning light leaves them.
        var hat = p.Count(650, 418, 100, 40, (r, g, b) => r > 170 && g is > 135 and < 175 && b < 90 && r - g is > 25 and < 55);
        var shirt = p.Count(655, 552, 90, 60, (r, g, b) => b > 150 && g is > 130 and < 190 && r is > 80 and < 150);
        var hoodie = WalkWindowTests.Hoodie(p, 655, 552, 90, 60);
        Assert.True(hat > 800, $"no hat on his head ({hat} pixels of its straw)");
        Assert.True(shirt > 1500 && hoodie < 100, $"the shirt is not over his hoodie ({shirt} pixels of shirt, {hoodie} of hoodie)");
    }
}
