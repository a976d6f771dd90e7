/*
 * Starts the game through Launcher.Main without a window and checks how it copes with a save
 * folder or log it cannot use. Each test works in its own temporary folder, prepares the obstacle
 * there, and then compares the exit code and the lines written to the console. The console streams
 * belong to the whole process, so each swap is undone in a finally block. Code 2 stands for a
 * start or a save that failed, 0 for a normal end.
 */
using IndieDream.Platform.Hosting;
using IndieDream.Scenes;
using Xunit;

namespace IndieDream.Tests.EngineLayer;

public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. xUnit creates a new instance for each test, so no two tests
    /// share a folder; a test that puts files in it before a launch must create it first.
    /// </summary>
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
            // The save folder is asked for beneath a plain file, where no directory can be
            // created.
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

    /// <summary>
    /// Dropping empty entries keeps the final line break from counting as a second error line.
    /// </summary>
    private (int Code, string[] Errors) Launch(params string[] args)
    {
        var error = new StringWriter();
        var was = Console.Error;
        Console.SetError(error);
        try
        {
            var code = Launcher.Main(args, SceneCatalog.Register, SceneCatalog.BootScene, null);
            return (code, error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Console.SetError(was);
        }
    }

    [Fact]
    public void A_second_copy_on_a_folder_in_use_refuses_to_start_with_one_line_naming_it()
    {
        // The open GameApp holds the folder until this block ends; the launch after it succeeds,
        // which shows that disposing gives the folder back.
        using (var first = new GameApp(dir, SceneCatalog.Register, logToConsole: false))
        {
            var (code, errors) = Launch("--headless", "--data-dir", dir, "--frames", "1");
            Assert.Equal(2, code);
            Assert.StartsWith($"the data folder {dir} is in use by another copy of the game", Assert.Single(errors));
        }
        Assert.Equal(0, Launch("--headless", "--data-dir", dir, "--frames", "1").Code);
    }

    [Fact]
    public void A_save_that_cannot_be_written_stops_the_game_with_one_line_and_code_2_keeping_what_was_committed()
    {
        using (var store = Platform.SqlitePrefStore.Open(dir))
        {
            store.SetInt("Money", 777);
            store.Commit();
        }
        // Without pooling, closing the connection really lets go of the database file before the
        // game opens it.
        using (var conn = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(dir, "prefs.db")};Pooling=False"))
        {
            conn.Open();
            using var cmd = conn.CreateCommand();
            // The trigger stands in for a full disk: inserts into prefs fail, while opening and
            // reading still work. The constraint error it raises is SQLite's number 19, hence the
            // number in the expected message.
            cmd.CommandText = "CREATE TRIGGER full BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;";
            cmd.ExecuteNonQuery();
        }
        var (code, errors) = Launch("--headless", "--data-dir", dir, "--frames", "200");
        Assert.Equal(2, code);
        Assert.Equal($"the save {Path.Combine(dir, "prefs.db")} cannot be written: SQLite Error 19: 'database or disk is full'.", Assert.Single(errors));
        using var again = Platform.SqlitePrefStore.Open(dir);
        Assert.Equal(777, again.GetInt("Money"));
        Assert.Equal(1, File.ReadAllText(Path.Combine(dir, "game.log")).Split('\n').Count(l => l.StartsWith("the save ")));
    }

    [Fact]
    public void A_log_on_a_full_disk_is_dropped_with_one_line_and_the_game_plays_on()
    {
        // /dev/full is a Linux device on which every write fails for lack of space; elsewhere the
        // test passes without checking anything.
        if (!File.Exists("/dev/full")) return;
        Directory.CreateDirectory(dir);
        File.CreateSymbolicLink(Path.Combine(dir, "game.log"), "/dev/full");
        var output = new StringWriter();
        var was = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            code = Launch("--headless", "--data-dir", dir, "--frames", "120").Code;
        }
        finally
        {
            Console.SetOut(was);
        }
        Assert.Equal(0, code);
        Assert.Single(output.ToString().Split('\n'), l => l.StartsWith("the log cannot be written to "));
    }

    [Fact]
    public void The_log_keeps_the_last_few_megabytes_in_two_files()
    {
        Directory.CreateDirectory(dir);
        var log = Path.Combine(dir, "game.log");
        using (var sink = new Platform.ConsoleLogSink(dir, console: false, maxFileBytes: 1000))
        {
            // A line is 20 characters and a line break, so 300 of them come to about 6300 bytes,
            // six times the limit. The log is therefore rolled over several times, yet only the
            // current file and one older one may remain.
            for (var i = 0; i < 300; i++) sink.Write($"line {i:000} of the soak");
        }
        Assert.InRange(new FileInfo(log).Length, 1, 1100);
        Assert.InRange(new FileInfo(log + ".1").Length, 1000, 1100);
        Assert.Equal("line 299 of the soak", File.ReadAllLines(log)[^1]);
        Assert.Equal(new[] { "game.log", "game.log.1" }, Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        // A log already past its size at the start is set aside before the first line.
        File.WriteAllText(log, new string('x', 2000));
        using (var sink = new Platform.ConsoleLogSink(dir, console: false, maxFileBytes: 1000)) sink.Write("fresh");
        Assert.Equal(new[] { "fresh" }, File.ReadAllLines(log));
    }
}
