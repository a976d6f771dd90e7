using System.Diagnostics;
using IndieDream.Tests.Content;
using Xunit;

namespace IndieDream.Tests.Proofs;

/// <summary>
/// ./play.sh starts the published game at once only while nothing it is made from changed. Each case runs the
/// real script in a small copy of the repository whose `dotnet` only counts its publishes.
/// </summary>
public sealed class PlayScriptTests : IDisposable
{
    private readonly TempFolders folders = new();

    public void Dispose() => folders.Dispose();

    /// <summary>
    /// A row holds the case's name for the failure message, a shell command run in the tree, and
    /// whether the second start must publish. The rows with false matter as much as the others:
    /// they keep build output and swap files from causing a publish at every start.
    /// </summary>
    public static TheoryData<string, string, bool> Changes => new()
    {
        { "nothing", "", false },
        { "a source edited in place", "echo '// more' >> src/IndieDream/core/Clock.cs", true },
        { "a source added", "echo 'class B {}' > src/IndieDream/core/Added.cs", true },
        { "a source removed", "rm src/IndieDream/core/Clock.cs", true },
        { "a source renamed", "mv src/IndieDream/core/Clock.cs src/IndieDream/core/Time.cs", true },
        { "a folder of sources added", "mkdir src/IndieDream/more", true },
        { "a host source edited", "echo '// more' >> src/IndieDream.Desktop/Program.cs", true },
        { "an asset edited", "echo '<!-- -->' >> assets/rooms/home.svg", true },
        { "an asset removed", "rm assets/rooms/home.svg", true },
        { "a project file edited", "echo '<!-- -->' >> src/IndieDream/IndieDream.csproj", true },
        { "the shared build properties edited", "echo '<!-- -->' >> Directory.Build.props", true },
        { "the script edited", "echo '# more' >> play.sh", true },
        { "another machine kind", "export HOSTTYPE=elsewhere", true },
        { "build output written", "echo x > src/IndieDream/obj/x.cache && echo x > src/IndieDream.Desktop/bin/y.dll", false },
        { "an editor's swap file written", "echo x >> src/IndieDream/core/.Clock.cs.swp", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_game_is_published_again_exactly_when_what_it_is_made_from_changed(string what, string change, bool publishes)
    {
        var tree = Fixture();
        Assert.Equal("game --headless", Play(tree, ""));
        Assert.Equal(1, Publishes(tree));
        Age(tree);

        Assert.Equal("game --headless", Play(tree, change));
        // The log keeps the first publish, so a second one makes 2 and a start without publishing
        // leaves 1.
        Assert.True(Publishes(tree) == (publishes ? 2 : 1), $"{what}: published {Publishes(tree)} times");
    }

    /// <summary>The script, the few files it looks at, a `dotnet` that publishes a stand-in game and a set-up check that passes.</summary>
    private string Fixture()
    {
        var tree = folders.New("play");
        // The swap file and the files under obj and bin exist from the start. The cases that write
        // them therefore change only a file's content and date, not the date of its folder, which
        // adding a new file would do.
        var files = new Dictionary<string, string>
        {
            ["Directory.Build.props"] = "<Project />",
            ["assets/rooms/home.svg"] = "<svg />",
            ["src/IndieDream/IndieDream.csproj"] = "<Project />",
            ["src/IndieDream/core/Clock.cs"] = "class A {}",
            ["src/IndieDream/core/.Clock.cs.swp"] = "",
            ["src/IndieDream/obj/x.cache"] = "",
            ["src/IndieDream.Desktop/IndieDream.Desktop.csproj"] = "<Project />",
            ["src/IndieDream.Desktop/Program.cs"] = "",
            ["src/IndieDream.Desktop/bin/y.dll"] = "",
            ["scripts/setup.sh"] = "#!/usr/bin/env bash\nexit 0\n",
            ["tools/dotnet"] = """
                #!/usr/bin/env bash
                [ "$1" = publish ] || exit 1
                while [ "$#" -gt 0 ]; do [ "$1" = -o ] && out=$2; shift; done
                mkdir -p "$out" && printf '#!/usr/bin/env bash\necho game "$@"\n' >"$out/IndieDream" && chmod +x "$out/IndieDream"
                echo published >>publishes.log
                """,
        };
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(tree, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Bash would read a carriage return as part of a command, so the scripts get bare line
            // feeds even when this source is checked out with Windows line ends.
            File.WriteAllText(full, text.Replace("\r\n", "\n") + "\n");
        }
        File.Copy(Path.Combine(ReferenceLint.Repo, "play.sh"), Path.Combine(tree, "play.sh"));
        // Windows has no execute bits; the script runs under a Unix shell only.
        if (OperatingSystem.IsWindows()) return tree;
        // The tree's scripts are started by path or found through PATH, and both need the execute
        // bit, which a newly written text file lacks.
        foreach (var exe in new[] { "play.sh", "scripts/setup.sh", "tools/dotnet" })
            File.SetUnixFileMode(Path.Combine(tree, exe), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return tree;
    }

    /// <summary>
    /// Dates every input an hour back and the stamp half an hour back, so the change a case makes is newer than the
    /// stamp however coarse the file system's clock.
    /// </summary>
    private static void Age(string tree)
    {
        var hourAgo = DateTime.UtcNow.AddHours(-1);
        // Folders are dated too, because adding, removing or renaming a file changes its folder's
        // date. The enumeration leaves out the root itself, hence the Append.
        foreach (var entry in Directory.EnumerateFileSystemEntries(tree, "*", SearchOption.AllDirectories).Append(tree))
        {
            if (Directory.Exists(entry)) Directory.SetLastWriteTimeUtc(entry, hourAgo);
            else File.SetLastWriteTimeUtc(entry, hourAgo);
        }
        // Set after the loop, which has just dated the stamp like everything else. The order in
        // time is then inputs at 60 minutes ago, stamp at 30, and the case's change now.
        File.SetLastWriteTimeUtc(Path.Combine(tree, "src/IndieDream.Desktop/bin/Release/play/.built-from"), hourAgo.AddMinutes(30));
    }

    private static string Play(string tree, string change)
    {
        var start = new ProcessStartInfo("bash")
        {
            WorkingDirectory = tree,
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var path = Path.Combine(tree, "tools") + ":" + Environment.GetEnvironmentVariable("PATH");
        // After -c and the command text, "play" becomes $0 and the path $1, so the path needs no
        // quoting of its own. The change runs in the same shell, which lets an exported variable
        // reach the script, and exec makes the script's exit code the one read below.
        foreach (var a in new[] { "-c", $"export PATH=\"$1\"; {change}\nexec ./play.sh --headless", "play", path }) start.ArgumentList.Add(a);
        using var play = Process.Start(start)!;
        // Output is read in the background while errors are read to their end; reading one pipe
        // after the other could block once the script had filled the second.
        var output = play.StandardOutput.ReadToEndAsync();
        var errors = play.StandardError.ReadToEnd();
        Assert.True(play.WaitForExit(TimeSpan.FromSeconds(30)), "play.sh still running");
        Assert.True(play.ExitCode == 0, $"play.sh exited with {play.ExitCode}: {errors}");
        return output.Result.Trim();
    }

    /// <summary>
    /// One line in the log is one publish; with no log yet the count is 0.
    /// </summary>
    private static int Publishes(string tree)
    {
        var log = Path.Combine(tree, "publishes.log");
        return File.Exists(log) ? File.ReadAllLines(log).Length : 0;
    }
}
