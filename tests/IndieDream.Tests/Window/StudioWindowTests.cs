using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Window;

/// <summary>The studio in the real window, at night with three staff: the lamps over the desks and the plates over the staff.</summary>
public sealed class StudioWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "indiedream-studio-" + Guid.NewGuid().ToString("N"));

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
    public void At_night_the_lamps_light_the_desks_and_every_member_wears_a_plate_a_worn_out_one_in_rose()
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        using (var store = SqlitePrefStore.Open(data))
        {
            store.SetInt("IfNewPlayer", 1);
            store.SetString("HomeModel", "BadHome");
            store.SetString("LastGameScene", "Studio");
            store.SetInt("Time_H", 20);
            store.SetInt("StudioStatus", 1);
            store.SetString("StudioName", "夜班工作室");
            store.SetInt("StudioRent", 45000);
            store.SetString("StudioRentTime", "1-2-1");
            foreach (var key in new[] { "StudioJobDeskGo1", "StudioJobDeskGo2", "StudioJobDeskGo3", "StudioPaints", "StudioPlants" }) store.SetInt(key, 1);
            store.SetString("StudioJobMember1", "高级程序员/15/5000/6/20000/86/0");
            store.SetString("StudioJobMember2", "中级设计师/2/10000/4/10000/15/0");
            store.SetString("StudioJobMember3", "初级策划/3/3000/2/5000/100/0");
            store.Commit();
        }
        var shot = Path.Combine(dir, "night.png");
        var run = DesktopRun.Start(data, Path.Combine(dir, "cache"), new[] { "wait 2", "drag World -640 0", "wait 1", $"screenshot {shot}", "quit" },
            "--seed", "5");
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        var night = Picture.Load(shot);
        Assert.Equal((1280, 720), (night.Width, night.Height));

        // Panned to the end, the desks' lamps hang at x 520, 820 and 1120: the brick just under each is lit, a little way off it is not.
        double Mean(int x, int y, int w, int h) => night.Lumas(x, y, w, h).Average();
        foreach (var lamp in new[] { 520, 820 })
        {
            var under = Mean(lamp - 10, 94, 20, 14);
            var between = Mean(lamp + 100, 94, 20, 14);
            Assert.True(under > between + 12, $"the lamp at {lamp} lights nothing: {under:0} under it, {between:0} beside it");
        }
        // The plates over the staff (centres 586, 866, 1146 at y 284): light paper, and rose for the one near quitting.
        foreach (var (x, worn) in new[] { (586, false), (866, true), (1146, false) })
        {
            var (r, g, b) = night[x - 60, 268];
            Assert.True(worn ? r > g + 25 : Picture.Luma((r, g, b)) > 200 && Math.Abs(r - g) < 30, $"the plate at {x} reads ({r}, {g}, {b})");
        }
    }
}
