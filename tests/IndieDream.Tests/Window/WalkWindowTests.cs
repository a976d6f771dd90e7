using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Window;

/// <summary>The player in the real window: he walks off to the stove when told to cook, and comes back.</summary>
public sealed class WalkWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "indiedream-walk-" + Guid.NewGuid().ToString("N"));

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

    // The orange of his hoodie, as the daylight leaves it.
    internal static int Hoodie(Picture p, int left, int top, int width, int height) =>
        p.Count(left, top, width, height, (r, g, b) => r > 190 && g is > 95 and < 160 && b < 90 && r - g > 60);

    [WindowFact]
    public void Told_to_cook_he_walks_to_the_stove_the_meal_is_cooked_once_and_he_comes_back()
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        using (var store = SqlitePrefStore.Open(data))
        {
            store.SetInt("IfNewPlayer", 1);
            store.SetInt("Money", 500);
            store.SetInt("Time_H", 10);
            store.Commit();
        }
        string Shot(string name) => Path.Combine(dir, name);
        var run = DesktopRun.Start(data, Path.Combine(dir, "cache"), new[]
        {
            "wait 2", $"screenshot {Shot("rest.png")}", "click Kitchen", "wait 1", "click CookBySelf", "frames 10", $"screenshot {Shot("walking.png")}",
            // His line is put away, as a player does, so his place is in view again.
            "wait 3", "key Escape", "wait 1", $"screenshot {Shot("back.png")}", "quit",
        }, "--seed", "3");
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");

        // His place is in front of the desk (700, 712 on the floor); the stove is to the left, at 330.
        var (rest, walking, back) = (Picture.Load(Shot("rest.png")), Picture.Load(Shot("walking.png")), Picture.Load(Shot("back.png")));
        Assert.True(Hoodie(rest, 655, 540, 90, 60) > 1500, "nobody stands at the player's place");
        Assert.True(Hoodie(walking, 655, 540, 90, 60) < 200, "he has not left his place 10 frames after the press");
        Assert.True(Hoodie(walking, 420, 540, 230, 60) > 800, "he is not on his way to the stove");
        Assert.True(Hoodie(back, 655, 540, 90, 60) > 1500, "he did not come back to his place");
        using var after = SqlitePrefStore.Open(data);
        Assert.Equal(500 - 20, after.GetInt("Money"));
    }
}
