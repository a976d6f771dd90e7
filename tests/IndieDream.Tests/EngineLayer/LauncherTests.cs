using IndieDream.Platform.Hosting;
using IndieDream.Scenes;
using Xunit;

namespace IndieDream.Tests.EngineLayer;

public sealed class LauncherTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "indiedream-launch-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_save_stops_the_start_with_one_line_and_code_2()
    {
        Directory.CreateDirectory(dir);
        var notAFolder = Path.Combine(dir, "file");
        File.WriteAllText(notAFolder, "a file where the data folder should be");
        var error = new StringWriter();
        var was = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = Launcher.Main(new[] { "--headless", "--data-dir", Path.Combine(notAFolder, "save"), "--frames", "1" },
                SceneCatalog.Register, SceneCatalog.BootScene, null);
        }
        finally
        {
            Console.SetError(was);
        }
        Assert.Equal(2, code);
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("the data folder ", lines[0]);
        Assert.Equal("a file where the data folder should be", File.ReadAllText(notAFolder));
    }
}
