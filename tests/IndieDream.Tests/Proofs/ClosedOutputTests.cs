/*
 * Runs the desktop executable from bash with standard output closed, alone or together with
 * standard error, and checks that it still exits with 0 and writes its log file.
 */
using System.Diagnostics;
using IndieDream.Tests.Window;
using Xunit;

namespace IndieDream.Tests.Proofs;

public sealed class ClosedOutputTests : IDisposable
{
    private readonly TempFolders folders = new();

    public void Dispose() => folders.Dispose();

    [Theory]
    [InlineData(">&-")]
    [InlineData(">&- 2>&-")]
    public void With_standard_output_closed_the_game_plays_to_its_end_and_keeps_its_log_file(string closing)
    {
        var dir = folders.New("closed");
        var start = new ProcessStartInfo("bash") { UseShellExecute = false, RedirectStandardError = true };
        // After -c and the script, bash takes the next words as $0 and $1, so neither path needs
        // escaping. exec puts the game in the shell's place, so the exit code is the game's own.
        foreach (var a in new[] { "-c", $"exec \"$0\" --headless --frames 200 --data-dir \"$1\" {closing}", DesktopRun.Executable, dir }) start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)));
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {errors}");
        Assert.Contains("scene BadHome", File.ReadAllText(Path.Combine(dir, "game.log")));
    }
}
