using System.Globalization;
using System.Runtime.InteropServices;

namespace IndieDream.Desktop;

/// <summary>
/// Mesa's software renderer compiles its shaders with LLVM, a library of some 100 MB whose start-up alone touches
/// some 35 MB of its code, and each compile some more; in between it does nothing. Those are clean pages of the
/// library's file, the kind the system itself drops under memory pressure and reads back when they run again, so
/// they are given back after the window opens and after each scene's first frames (its compiles): a later compile
/// faults in the few it needs from the file cache. Only code mappings are touched, never data. Elsewhere than on
/// Linux, and with a driver that has no LLVM, nothing happens.
/// </summary>
public static class CompilerPages
{
    private const int DontNeed = 4;

    /// <summary>
    /// Gives back the resident code pages of the shader compiler; returns the bytes of code advised. Only while the
    /// graphics driver stays loaded: the addresses read here would belong to whatever is mapped next once it unloads.
    /// </summary>
    public static long GiveBack()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        long advised = 0;
        try
        {
            foreach (var (start, length) in CodeOf(File.ReadLines("/proc/self/maps")))
            {
                if (Advise((nint)start, (nuint)length, DontNeed) == 0) advised += length;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No table to read (a system without /proc): nothing is given back.
        }
        return advised;
    }

    /// <summary>The code mappings (readable, executable, never writable, private) of LLVM's library in a /proc/PID/maps listing.</summary>
    public static IEnumerable<(long Start, long Length)> CodeOf(IEnumerable<string> maps)
    {
        foreach (var line in maps)
        {
            // "7f63...-7f64... r-xp 00012000 08:01 123456    /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1"; a game
            // process has a thousand lines or more, so the others are passed over before anything is split.
            if (!line.Contains("libLLVM", StringComparison.Ordinal)) continue;
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[1] != "r-xp") continue;
            var file = Path.GetFileName(fields[5].Trim());
            if (!file.StartsWith("libLLVM", StringComparison.Ordinal) || !file.Contains(".so", StringComparison.Ordinal)) continue;
            var range = fields[0].Split('-');
            if (range.Length != 2
                || !long.TryParse(range[0], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var from)
                || !long.TryParse(range[1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var to)
                || to <= from) continue;
            yield return (from, to - from);
        }
    }

    [DllImport("libc", EntryPoint = "madvise")]
    private static extern int Advise(nint address, nuint length, int advice);
}
