using System.Globalization;

namespace IndieDream.Development;

/// <summary>One built-in game as stored under "BuildInGame" + N: its name and downloads joined by "/".</summary>
public sealed record BuildInGameRecord(string Name, int Downloads)
{
    /// <summary>Downloads of built-in game N when it is created: the first starts highest, each later one 250 lower.</summary>
    public static int InitialDownloads(int n) => 8000 - 250 * n;

    /// <summary>
    /// Reads built-in game N. A damaged record falls back to the game's own name and its first-run
    /// downloads, so the ranking always has its ten competitors.
    /// </summary>
    public static BuildInGameRecord Parse(int n, string stored)
    {
        var f = stored.Split('/');
        var name = f[0].Length > 0 ? f[0] : Game.BuildInGame[n - 1];
        return new BuildInGameRecord(name, DownloadsOf(n, stored));
    }

    /// <summary>The downloads <see cref="Parse"/> reads from <paramref name="stored"/>, read without splitting it.</summary>
    public static int DownloadsOf(int n, string stored)
    {
        var rest = stored.AsSpan();
        var cut = rest.IndexOf('/');
        if (cut < 0) return InitialDownloads(n);
        rest = rest[(cut + 1)..];
        cut = rest.IndexOf('/');
        if (cut >= 0) rest = rest[..cut];
        return int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out var d) ? d : InitialDownloads(n);
    }

    /// <summary>True when <paramref name="stored"/> is built-in game N as the game writes it: its own name and downloads from 0.</summary>
    public static bool IsRecordOf(int n, string stored)
    {
        var f = stored.Split('/');
        return f.Length == 2 && f[0] == Game.BuildInGame[n - 1]
            && int.TryParse(f[1], NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }

    public string Format() => Name + "/" + Downloads.ToString(CultureInfo.InvariantCulture);

    public override string ToString() => Format();
}
