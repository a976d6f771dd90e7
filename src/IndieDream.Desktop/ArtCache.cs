using System.Globalization;
using System.IO.Compression;
using IndieDream.Platform;

namespace IndieDream.Desktop;

/// <summary>
/// Art rasterised in an earlier run, kept on disk (the user's cache folder, not the save): a later start
/// draws its rooms from here and never loads the SVG library, which costs more memory than the pictures.
/// Entries are named after the picture's content, so an edited picture is drawn anew; an entry that cannot
/// be read is ignored and replaced. Every method is safe on any thread.
/// </summary>
public sealed class ArtCache
{
    private const int Magic = 0x31414449; // "IDA1"
    private readonly string? folder;
    private int writeFailed;
    // Versions of pictures known to have pixels kept, from this run's reads and writes: asked for every picture
    // let go after a first start, which would otherwise list the whole folder each time.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> known = new(StringComparer.Ordinal);

    public ArtCache(string? folder) => this.folder = folder;

    /// <summary>$XDG_CACHE_HOME/IndieDream/art (~/.cache/IndieDream/art), the local application data folder elsewhere.</summary>
    public static string? DefaultFolder()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return local.Length == 0 ? null : Path.Combine(local, "IndieDream", "cache", "art");
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "IndieDream", "art");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length == 0 ? null : Path.Combine(home, ".cache", "IndieDream", "art");
    }

    /// <summary>The art's bounds (left, top, width, height) as recorded when it was first read.</summary>
    public (float Left, float Top, float Width, float Height)? ReadBounds(string name, string key)
    {
        if (File(name, key, "size") is not { } path) return null;
        try
        {
            if (!System.IO.File.Exists(path)) return null;
            var parts = System.IO.File.ReadAllText(path).Split(' ');
            if (parts.Length != 4) return null;
            var v = parts.Select(p => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : float.NaN).ToArray();
            if (v.Any(f => !float.IsFinite(f)) || v[2] <= 0 || v[3] <= 0) return null;
            return (v[0], v[1], v[2], v[3]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Records the bounds of a newly read picture and drops what was kept of its earlier versions.</summary>
    public void WriteBounds(string name, string key, (float Left, float Top, float Width, float Height) b)
    {
        if (File(name, key, "size") is not { } path) return;
        var text = string.Join(' ', new[] { b.Left, b.Top, b.Width, b.Height }.Select(f => f.ToString("R", CultureInfo.InvariantCulture)));
        if (!Write(path, s => s.Write(System.Text.Encoding.ASCII.GetBytes(text)))) return;
        try
        {
            var prefix = Safe(name) + "-";
            foreach (var old in Directory.EnumerateFiles(folder!, prefix + "*"))
            {
                if (!Path.GetFileName(old).StartsWith(prefix + key, StringComparison.Ordinal)) System.IO.File.Delete(old);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Stale entries only take room; they are tried again next time.
        }
    }

    /// <summary>Fills the first w x h x 4 bytes of <paramref name="into"/> with the kept pixels, if there are any.</summary>
    public bool TryRead(string name, string key, int w, int h, byte[] into) => TryRead(name, key, w, h, into, h, (_, _) => { });

    /// <summary>
    /// Reads the kept pixels <paramref name="rowsPerBand"/> rows at a time into the start of <paramref name="band"/>,
    /// handing each band on as it comes (its first row and its number of rows): a big picture goes to its texture
    /// without ever being whole in memory. False when nothing is kept, or what is kept turns out unreadable (some
    /// bands may have been handed on by then).
    /// </summary>
    public bool TryRead(string name, string key, int w, int h, byte[] band, int rowsPerBand, Action<int, int> take)
    {
        if (File(name, key, $"{w}x{h}.rgba") is not { } path) return false;
        try
        {
            if (!System.IO.File.Exists(path)) return false;
            using var file = System.IO.File.OpenRead(path);
            Span<int> header = stackalloc int[3];
            file.ReadExactly(System.Runtime.InteropServices.MemoryMarshal.AsBytes(header));
            if (header[0] != Magic || header[1] != w || header[2] != h) return Discard(path);
            using var z = new ZLibStream(file, CompressionMode.Decompress);
            for (var row = 0; row < h; row += rowsPerBand)
            {
                var rows = Math.Min(rowsPerBand, h - row);
                z.ReadExactly(band, 0, rows * w * 4);
                take(row, rows);
            }
            known[Version(name, key)] = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Discard(path);
        }
    }

    /// <summary>Whether the pixels of this version of the picture are kept at this size.</summary>
    public bool Has(string name, string key, int w, int h) => File(name, key, $"{w}x{h}.rgba") is { } path && System.IO.File.Exists(path);

    /// <summary>Whether any pixels of this version of the picture are kept (the cache can be written at all).</summary>
    public bool Kept(string name, string key)
    {
        if (folder == null || Volatile.Read(ref writeFailed) != 0) return false;
        if (known.ContainsKey(Version(name, key))) return true;
        try
        {
            var kept = Directory.Exists(folder) && Directory.EnumerateFiles(folder, $"{Safe(name)}-{key}.*.rgba").Any();
            if (kept) known[Version(name, key)] = true;
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Write(string name, string key, int w, int h, byte[] pixels)
    {
        if (File(name, key, $"{w}x{h}.rgba") is not { } path) return;
        var written = Write(path, s =>
        {
            Span<int> header = stackalloc int[] { Magic, w, h };
            s.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(header));
            using var z = new ZLibStream(s, CompressionLevel.Fastest, leaveOpen: true);
            z.Write(pixels, 0, w * h * 4);
        });
        if (written) known[Version(name, key)] = true;
    }

    private static string Version(string name, string key) => Safe(name) + "-" + key;

    private string? File(string name, string key, string kind) => folder == null ? null : Path.Combine(folder, $"{Safe(name)}-{key}.{kind}");

    /// <summary>Art names are paths under assets/ ("rooms/badhome"); kept flat, with nothing but letters, digits, '_' and '-'.</summary>
    private static string Safe(string name) =>
        string.Concat(name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_'));

    /// <summary>Writes a whole file or nothing: a crash in the middle leaves no half entry behind.</summary>
    private bool Write(string path, Action<Stream> fill)
    {
        if (Volatile.Read(ref writeFailed) != 0) return false;
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(folder!);
            using (var s = new FileStream(temp, FileMode.CreateNew, FileAccess.Write)) fill(s);
            System.IO.File.Move(temp, path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Discard(temp);
            if (Interlocked.Exchange(ref writeFailed, 1) == 0) Log.Line($"art cache {folder} cannot be written ({e.Message}): art is drawn anew each start");
            return false;
        }
    }

    private static bool Discard(string path)
    {
        try
        {
            System.IO.File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return false;
    }
}
