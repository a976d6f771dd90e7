using System.Diagnostics;
using System.Text;

namespace IndieDream.Tests.Window;

/// <summary>
/// One run of the real desktop executable, built next to the tests, on its own data folder and with an
/// automation script; the run's output and exit code for the assertions.
/// </summary>
public sealed class DesktopRun
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private DesktopRun(int exitCode, string output)
    {
        ExitCode = exitCode;
        Output = output;
    }

    public int ExitCode { get; }

    /// <summary>Standard output and error together, as the game wrote them.</summary>
    public string Output { get; }

    /// <summary>The game executable of the same build configuration as these tests.</summary>
    public static string Executable
    {
        get
        {
            // tests/IndieDream.Tests/bin/<Configuration>/net10.0/ → src/IndieDream.Desktop/bin/<Configuration>/net10.0/
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var framework = here.Name;
            var configuration = here.Parent!.Name;
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "IndieDream.sln"))) root = root.Parent;
            if (root == null) throw new InvalidOperationException("the tests do not run inside the source tree: " + AppContext.BaseDirectory);
            var name = OperatingSystem.IsWindows() ? "IndieDream.exe" : "IndieDream";
            return Path.Combine(root.FullName, "src", "IndieDream.Desktop", "bin", configuration, framework, name);
        }
    }

    /// <param name="cacheDir">The folder of the art cache (XDG_CACHE_HOME): the tests keep theirs away from the user's.</param>
    public static DesktopRun Start(string dataDir, string cacheDir, IEnumerable<string> script, params string[] extra) =>
        Start(dataDir, cacheDir, script, new Dictionary<string, string>(), extra);

    /// <param name="environment">Variables the game gets on top of the tests' own.</param>
    public static DesktopRun Start(string dataDir, string cacheDir, IEnumerable<string> script, IReadOnlyDictionary<string, string> environment,
        params string[] extra)
    {
        var exe = Executable;
        if (!File.Exists(exe)) throw new InvalidOperationException("the desktop host was not built next to the tests: " + exe);
        Directory.CreateDirectory(dataDir);
        var scriptFile = Path.Combine(dataDir, "script.txt");
        File.WriteAllLines(scriptFile, script);
        // Without a display the game gets a virtual screen of its own, the size ./test.sh gives its one.
        var xvfb = WindowFactAttribute.HasDisplay() ? null : WindowFactAttribute.XvfbRun();
        var start = new ProcessStartInfo(xvfb ?? exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (xvfb != null)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1600x900x24", exe }) start.ArgumentList.Add(a);
        }
        foreach (var a in new[] { "--data-dir", dataDir, "--script", scriptFile }.Concat(extra)) start.ArgumentList.Add(a);
        start.Environment["XDG_CACHE_HOME"] = cacheDir;
        foreach (var (name, value) in environment) start.Environment[name] = value;
        // A machine without a sound card still runs the real sound path.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSOFT_DRIVERS"))) start.Environment["ALSOFT_DRIVERS"] = "null";

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(true);
            process.WaitForExit();
            throw new TimeoutException($"the game did not finish its script within {Limit.TotalSeconds} s:\n{output}");
        }
        process.WaitForExit();
        lock (output) return new DesktopRun(process.ExitCode, output.ToString());
    }
}
