using System.Globalization;
using System.Text;
using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// The day's downloads, income and marketing of every published game, kept together under one key
/// ("GameLedger") instead of in each game's record and history: an hour's tick then writes one short row,
/// however many games are out. A game's record holds its downloads up to the days folded in, its history
/// the points of those days; the ledger holds the rest, day by day. When a day is over its entries are
/// folded into the records and histories a share at a time over the next day's hours, so no single hour
/// rewrites every game, and every entry older than yesterday is folded at once. Readers see the sum:
/// <see cref="Game.ReadRecord"/> and <see cref="GameHistory"/> lay the ledger over what is stored, so the
/// shown downloads and chart are the same whether a day is folded or not. Stored as
/// "day,game,downloads,income,marketing" entries joined by ";".
/// </summary>
public static class GameLedger
{
    public const string Key = "GameLedger";
    private const char EntrySeparator = ';';
    private const char FieldSeparator = ',';
    private const int HoursInDay = 24;

    /// <summary>One game's day not yet folded into its record and history.</summary>
    private struct Entry
    {
        public int Day;
        public int Game;
        public int Downloads;
        public int Income;
        public int Marketing;
    }

    /// <summary>The ledger as read from its text; kept while the text is the one it was read from or written as.</summary>
    private sealed class State
    {
        public string? Text;
        // By game number, each game's days in order.
        public readonly SortedDictionary<int, List<Entry>> ByGame = new();
        public bool Dirty;
    }

    private static State Current()
    {
        var state = Engine.Current.Run.Of<State>();
        if (state.Dirty) return state;
        var text = Prefs.GetString(Key);
        if (ReferenceEquals(text, state.Text)) return state;
        state.ByGame.Clear();
        // A text that does not read (repaired on load) counts as no ledger.
        if (!Read(text, state.ByGame)) state.ByGame.Clear();
        state.Text = text;
        return state;
    }

    /// <summary>Gives the ledger's key its rule, and folds the ledger into the records when the game closes.</summary>
    public static void Load()
    {
        Stored.Text(Key, "", Usable, "the day's downloads of the games");
        // A save closed cleanly holds every day in the records and histories, as a tool reading it expects.
        Engine.Current.WhenClosing(FoldAll);
    }

    /// <summary>Whether a stored text is a ledger the game wrote (the rule its key keeps).</summary>
    public static bool Usable(string text)
    {
        var state = Engine.CurrentOrNull?.Run.Of<State>();
        if (state != null && ReferenceEquals(text, state.Text)) return true;
        return Read(text, new SortedDictionary<int, List<Entry>>());
    }

    private static bool Read(string text, SortedDictionary<int, List<Entry>> into)
    {
        if (text.Length == 0) return true;
        foreach (var part in text.Split(EntrySeparator))
        {
            var f = part.Split(FieldSeparator);
            if (f.Length != 5) return false;
            if (!Int(f[0], out var day) || !Int(f[1], out var game) || !Int(f[2], out var downloads) || !Int(f[3], out var income)
                || !Int(f[4], out var marketing) || game < 1 || marketing is < 0 or > 1)
            {
                return false;
            }
            if (!into.TryGetValue(game, out var days)) into[game] = days = new List<Entry>(2);
            // Days of a game in order and each once: anything else is not a ledger the game wrote.
            if (days.Count > 0 && days[^1].Day >= day) return false;
            days.Add(new Entry { Day = day, Game = game, Downloads = downloads, Income = income, Marketing = marketing });
        }
        return true;
    }

    private static bool Int(string s, out int value) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>The game number of a record key ("GameInfo" + N), or 0.</summary>
    private static int GameOf(string key) =>
        key.StartsWith(Game.GameInfo, StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(Game.GameInfo.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>The downloads of the game's days not yet folded into its record.</summary>
    public static long DownloadsNotFolded(string key)
    {
        var n = GameOf(key);
        if (n == 0 || !Current().ByGame.TryGetValue(n, out var days)) return 0;
        var sum = 0L;
        foreach (var e in days) sum += e.Downloads;
        return sum;
    }

    /// <summary>The game's days not yet folded into its history, as history points.</summary>
    public static IEnumerable<SeriesPoint> Points(string key)
    {
        var n = GameOf(key);
        if (n == 0 || !Current().ByGame.TryGetValue(n, out var days)) yield break;
        foreach (var e in days) yield return new SeriesPoint(e.Day, e.Downloads, e.Income, e.Marketing);
    }

    /// <summary>Adds an hour's downloads and income to the game's entry for <paramref name="today"/>.</summary>
    public static void Add(string key, int today, int downloads, int income, bool inMarketing)
    {
        var n = GameOf(key);
        if (n == 0) return;
        var state = Current();
        var marketing = inMarketing ? 1 : 0;
        if (!state.ByGame.TryGetValue(n, out var days)) state.ByGame[n] = days = new List<Entry>(2);
        if (days.Count > 0 && days[^1].Day == today)
        {
            var e = days[^1];
            if (downloads == 0 && income == 0 && e.Marketing >= marketing) return;
            e.Downloads = Game.SaturatingAdd(e.Downloads, downloads);
            e.Income = Game.SaturatingAdd(e.Income, income);
            e.Marketing = Math.Max(e.Marketing, marketing);
            days[^1] = e;
        }
        else if (days.Count > 0 && days[^1].Day > today)
        {
            // A calendar set back (a repaired date): the hour goes straight into the stored history.
            GameHistory.AddStored(key, today, downloads, income, inMarketing);
            Game.AddStoredDownloads(key, downloads);
            return;
        }
        else
        {
            days.Add(new Entry { Day = today, Game = n, Downloads = downloads, Income = income, Marketing = marketing });
        }
        state.Dirty = true;
    }

    /// <summary>
    /// Folds the days before <paramref name="today"/> into the records and histories: every entry older than
    /// yesterday, and of yesterday's a share such that all are folded by the end of today
    /// (<paramref name="hour"/> is the clock's hour now).
    /// </summary>
    public static void FoldPast(int today, int hour)
    {
        var state = Current();
        var yesterdays = 0;
        foreach (var days in state.ByGame.Values)
        {
            if (days[0].Day == today - 1) yesterdays++;
        }
        var hoursLeft = Math.Max(1, HoursInDay - Math.Clamp(hour, 0, HoursInDay - 1) - 1);
        var share = (yesterdays + hoursLeft - 1) / hoursLeft;
        List<int>? emptied = null;
        foreach (var (n, days) in state.ByGame)
        {
            while (days.Count > 0 && days[0].Day < today)
            {
                if (days[0].Day == today - 1)
                {
                    if (share == 0) break;
                    share--;
                }
                Fold(days[0]);
                days.RemoveAt(0);
                state.Dirty = true;
            }
            if (days.Count == 0) (emptied ??= new List<int>()).Add(n);
        }
        if (emptied != null)
        {
            foreach (var n in emptied) state.ByGame.Remove(n);
        }
    }

    /// <summary>Folds every entry into the records and histories (a day's end for tools that read the save, on leaving).</summary>
    public static void FoldAll()
    {
        var state = Current();
        if (state.ByGame.Count == 0) return;
        foreach (var days in state.ByGame.Values)
        {
            foreach (var e in days) Fold(e);
        }
        state.ByGame.Clear();
        state.Dirty = true;
        Flush();
    }

    private static void Fold(Entry e)
    {
        var key = Game.RecordKey(e.Game);
        // A game sold or a record that cannot be read earns nothing: its entry goes with it.
        if (!Game.AddStoredDownloads(key, e.Downloads)) return;
        GameHistory.AddStored(key, e.Day, e.Downloads, e.Income, e.Marketing == 1);
    }

    /// <summary>A sold game leaves the ledger with its record.</summary>
    public static void Forget(string key)
    {
        var n = GameOf(key);
        var state = Current();
        if (n == 0 || !state.ByGame.Remove(n)) return;
        state.Dirty = true;
        Flush();
    }

    /// <summary>Writes the ledger's text when it changed: once at the end of the hour's tick, not per game.</summary>
    public static void Flush()
    {
        var state = Engine.Current.Run.Of<State>();
        if (!state.Dirty) return;
        var text = new StringBuilder();
        foreach (var days in state.ByGame.Values)
        {
            foreach (var e in days)
            {
                if (text.Length > 0) text.Append(EntrySeparator);
                text.Append(CultureInfo.InvariantCulture, $"{e.Day}{FieldSeparator}{e.Game}{FieldSeparator}{e.Downloads}{FieldSeparator}{e.Income}{FieldSeparator}{e.Marketing}");
            }
        }
        var written = text.ToString();
        Prefs.SetString(Key, written);
        state.Text = written;
        state.Dirty = false;
    }
}
