/*
 * Runs the real game through GameProcess with one thing wrong in its variables, arguments or data
 * folder, then checks its exit code and output. Each row of Faults gives its setup as strings,
 * which the theory sorts into arguments, variables and preparations on disk before the start.
 * Those rows must end with code 2, while the separate fact covers a relative XDG_DATA_HOME, which
 * the game reports and still ends with 0.
 */
using System.Diagnostics;
using Xunit;

namespace IndieDream.Tests.Proofs;

/// <summary>What the surroundings can get wrong: each is said in one line, once, and the game stops with code 2.</summary>
public sealed class EnvironmentFaultTests : IDisposable
{
    private readonly TempFolders folders = new();

    public void Dispose() => folders.Dispose();

    /// <summary>
    /// In a setup, a string starting with -- takes the next one as its value, NAME=value sets a
    /// variable and NAME= removes it. The bare words read-only and log-folder make the test prepare
    /// the disk.
    /// </summary>
    public static TheoryData<string, string[], string> Faults => new()
    {
        // A display that is named but not there: SDL would draw nowhere and the game would run unseen, holding its folder.
        { "display", new[] { "DISPLAY=:987", "WAYLAND_DISPLAY=" }, "the display DISPLAY=:987 cannot be opened" },
        { "script", new[] { "--script", "/proc/self/mem" }, "the script /proc/self/mem cannot be read" },
        { "no home", new[] { "HOME=", "XDG_DATA_HOME=" }, "HOME is not set, so there is no folder for the save" },
        { "relative home", new[] { "HOME=somewhere", "XDG_DATA_HOME=" }, "HOME=somewhere is not an absolute path" },
        { "empty data folder", new[] { "--data-dir", "" }, "--data-dir needs a folder, not an empty name" },
        { "read-only save", new[] { "read-only" }, "is read-only: the game cannot keep what you do" },
        { "log that is a folder", new[] { "log-folder" }, "cannot be used:" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_of_the_surroundings_is_one_line_once_and_exit_2(string what, string[] setup, string said)
    {
        var dir = folders.New("env-" + what.Replace(' ', '-'));
        var env = new Dictionary<string, string?>();
        var args = new List<string>();
        // Only the row that sets DISPLAY goes without --headless, since its fault lies in opening
        // a window.
        var window = setup.Any(s => s.StartsWith("DISPLAY=", StringComparison.Ordinal));
        if (!window) args.Add("--headless");
        // Rows that bring their own --data-dir or change HOME get no folder here, so the game has
        // to work from what the row gives it.
        var dataDir = !setup.Contains("--data-dir") && !setup.Any(s => s.StartsWith("HOME=", StringComparison.Ordinal));
        if (dataDir) args.AddRange(new[] { "--data-dir", dir });
        for (var i = 0; i < setup.Length; i++)
        {
            // The ++i consumes the option's value, so an empty one still reaches the game as an
            // argument. Variables split at the first '=': DISPLAY=:987 gives ":987", and HOME=
            // gives null, which StartWith removes.
            if (setup[i].StartsWith("--", StringComparison.Ordinal)) args.AddRange(new[] { setup[i], setup[++i] });
            else if (setup[i].Contains('=')) env[setup[i][..setup[i].IndexOf('=')]] = setup[i][(setup[i].IndexOf('=') + 1)..] is { Length: > 0 } v ? v : null;
        }
        args.AddRange(new[] { "--frames", "5" });
        if (setup.Contains("log-folder")) Directory.CreateDirectory(Path.Combine(dir, "game.log"));
        var readOnly = setup.Contains("read-only");
        if (readOnly)
        {
            // A healthy run has to create prefs.db and end before there is a file to protect.
            using (var first = GameProcess.Start("--headless", "--data-dir", dir, "--frames", "5")) Assert.Equal(0, first.Wait(TimeSpan.FromMinutes(1)));
            Protect(Path.Combine(dir, "prefs.db"), true);
        }
        try
        {
            using var game = GameProcess.StartWith(env, args.ToArray());
            Assert.Equal(2, game.Wait(TimeSpan.FromMinutes(1)));
            var lines = game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Exactly one line may hold the text: a missing message fails here, and so does a
            // repeated one.
            Assert.Single(lines, l => l.Contains(said));
            Assert.DoesNotContain(lines, l => l.Contains("Exception"));
        }
        finally
        {
            // Lifted even when an assertion fails, because a file with the immutable flag cannot
            // be deleted with its folder.
            if (readOnly) Protect(Path.Combine(dir, "prefs.db"), false);
        }
    }

    [Fact]
    public void An_xdg_data_home_that_is_no_absolute_path_is_left_aside_and_the_game_says_where_its_save_is()
    {
        var home = folders.New("env-home");
        Directory.CreateDirectory(home);
        // No --data-dir is passed, so the save folder has to come from HOME once the relative path
        // is refused.
        using var game = GameProcess.StartWith(new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = "relative/data" },
            "--headless", "--frames", "5");
        Assert.Equal(0, game.Wait(TimeSpan.FromMinutes(1)));
        var save = Path.Combine(home, ".local", "share", "IndieDream");
        Assert.Contains($"XDG_DATA_HOME=relative/data is not an absolute path and is left aside: the save is in {save}", game.Output);
        Assert.True(File.Exists(Path.Combine(save, "prefs.db")));
    }

    // Read-only for the game: file modes do not bind root, the immutable flag does.
    private static void Protect(string file, bool on)
    {
        if (Environment.UserName == "root" || Environment.GetEnvironmentVariable("USER") == "root")
        {
            using var chattr = Process.Start("chattr", new[] { on ? "+i" : "-i", file });
            chattr.WaitForExit();
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(file, on ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }
}
