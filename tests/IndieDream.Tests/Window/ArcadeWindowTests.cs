using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Window;

/// <summary>The arcade machines in the real window: an upright canvas while playing, the landscape room after.</summary>
public sealed class ArcadeWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "indiedream-arcade-" + Guid.NewGuid().ToString("N"));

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
    public void A_machine_plays_upright_at_720_by_1280_and_the_room_comes_back_in_landscape()
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        using (var store = SqlitePrefStore.Open(data))
        {
            store.SetInt("IfNewPlayer", 1);
            store.SetString("LastGameScene", "GameRoom");
            store.SetInt("Time_H", 12);
            store.SetInt("Money", 100);
            store.Commit();
        }
        var (play, pause, room) = (Path.Combine(dir, "play.png"), Path.Combine(dir, "pause.png"), Path.Combine(dir, "room.png"));
        var run = DesktopRun.Start(data, Path.Combine(dir, "cache"), new[]
        {
            "wait 2.5", "click SmallGame1", "wait 6", "tap 360 500", "wait 0.2", $"screenshot {play}",
            "key Escape", "wait 0.3", $"screenshot {pause}", "click Leave", "wait 1.5", $"screenshot {room}", "quit",
        }, "--seed", "3");
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");

        var machine = Picture.Load(play);
        Assert.Equal((720, 1280), (machine.Width, machine.Height));
        // The launcher's white core at the foot of the field, and a field that is dark around it.
        Assert.True(machine.Lumas(352, 1188, 16, 16).Min() > 200, "no launcher at the foot of the field");
        // Left of where bricks can come (x from 108 at the widest).
        Assert.True(machine.Lumas(24, 900, 60, 80).Max() < 120, "the field is not the machine's dark glass");
        // The pause box's light card over the middle.
        var box = Picture.Load(pause);
        Assert.Equal((720, 1280), (box.Width, box.Height));
        Assert.True(box.Lumas(200, 558, 320, 12).Min() > 200, "no pause box over the field");

        var back = Picture.Load(room);
        Assert.Equal((1280, 720), (back.Width, back.Height));
        Assert.True(back.DistinctColours() > 200, "the game room is not drawn");
        Assert.Equal(99, SqlitePrefStoreValue(data, "Money"));
    }

    private static int SqlitePrefStoreValue(string data, string key)
    {
        using var store = SqlitePrefStore.Open(data);
        return store.GetInt(key);
    }
}
