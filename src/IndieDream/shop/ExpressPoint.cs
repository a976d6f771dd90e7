using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Shop;

/// <summary>
/// The parcel point of a home, where the goods ordered in the online shop are left. The schedule of
/// parcels lives in the store only: parcel n has its delivery date, its content code and, once it has
/// been put down here, its sent mark, each under the key word + "ex" + n. A parcel is put down from
/// 10:00 on its date: every due one when the home is loaded, and after each move of the clock the
/// ones that have just come due, with the point's bell.
/// </summary>
public sealed class ExpressPoint : Component, ITimedPresence
{
    public const string ExpressIndex = "ExpressIndex";
    public const string ExpressDate = "ExpressDate";
    public const string ExpressContent = "ExpressContent";
    public const string ExpressIfSent = "ExpressIfSent";
    public const int firstIndex = 1;
    /// <summary>The hour from which parcels can be collected.</summary>
    public const int expressTime = 10;
    /// <summary>
    /// Far past what a game orders (each of the goods once); the schedule is read up to the last number,
    /// so a damaged count beyond this would make every move of the clock read thousands of keys.
    /// </summary>
    public const int MaxIndex = 999;

    public GameObject? ExpressModel;
    public Property? property;
    public DayTimeWeek? time;
    public GameObject? KuziGo;
    public GameObject? HatGo;
    public GameObject? ShirtGo;
    public GameObject? RingGo;
    public GameObject? ShoesGo;
    public GameObject? GoodChairGo;
    public GameObject? NormalChairGo;
    public GameObject? BadBedGo;
    public GameObject? GoodBedGo;
    public GameObject? MidComputerGo;
    public GameObject? HighComputerGo;
    public GameObject? LowComputerGo;
    /// <summary>What the player figure of this home wears: a parcel of clothes he opens goes on him at once.</summary>
    public Actions.Outfit? Wearer;
    /// <summary>Where the parcels put down stand, in the point's own space, in the order they fill up.</summary>
    public List<Vec2> Spots = new();

    /// <summary>The parcels put down in this scene and not opened yet.</summary>
    public IEnumerable<Express> Waiting => placed.Where(e => !e.Taken && !e.GameObject.Destroyed);

    /// <summary>How many parcels wait here: read every frame by the badge, so counted without allocating.</summary>
    public int WaitingCount
    {
        get
        {
            var n = 0;
            foreach (var e in placed)
            {
                if (!e.Taken && !e.GameObject.Destroyed) n++;
            }
            return n;
        }
    }

    private readonly List<Express> placed = new();

    protected internal override void OnFirstFrame() => InitialExpress();

    public void Refresh() => ShowExpress();

    // --- the schedule ---------------------------------------------------------------------------

    /// <summary>The number of a new parcel: one past the last, written back.</summary>
    public static int IndexAddOne()
    {
        Initial();
        var n = Prefs.GetInt(ExpressIndex) + 1;
        if (n > MaxIndex)
        {
            // Only a damaged count gets here; the first number no parcel holds keeps the count in range.
            n = Enumerable.Range(firstIndex, MaxIndex).First(i => !Exists(i));
            Log.Line($"parcels: the count is at its top; parcel {n} is a free number");
            return n;
        }
        Prefs.SetInt(ExpressIndex, n);
        return n;
    }

    public static string ReturnExpressKey(string key, int index) => key + "ex" + index;

    /// <summary>Deletes, where present, the date, content and sent keys of the parcel.</summary>
    public static void DeleteKey(int index)
    {
        foreach (var key in new[] { ExpressDate, ExpressContent, ExpressIfSent })
        {
            var k = ReturnExpressKey(key, index);
            if (Prefs.HasKey(k)) Prefs.DeleteKey(k);
        }
    }

    /// <summary>From 10:00 on the delivery date, and on any later day from 10:00.</summary>
    public static bool JudgeExpressCanbeTook(int expressYear, int expressMonth, int expressDay)
    {
        if (DayTimeWeek.GetTime_H() < expressTime) return false;
        var now = (Prefs.GetInt(DayTimeWeek.Year), Prefs.GetInt(DayTimeWeek.Month), Prefs.GetInt(DayTimeWeek.Day));
        return now.CompareTo((expressYear, expressMonth, expressDay)) >= 0;
    }

    /// <summary>
    /// The rules of the schedule's keys, with their repairs: the count in range and never below the
    /// highest parcel stored (so a number is never handed out twice), each parcel's date a date.
    /// </summary>
    public static void Initial()
    {
        Stored.Int(ExpressIndex, 0, 0, MaxIndex);
        var highest = Enumerable.Range(firstIndex, MaxIndex).LastOrDefault(Exists);
        var count = Prefs.GetInt(ExpressIndex);
        if (highest > count) Stored.Repair(ExpressIndex, count.ToString(), $"below the highest parcel {highest}", highest);
        for (var n = firstIndex; n <= Prefs.GetInt(ExpressIndex); n++) Rules(n);
    }

    /// <summary>
    /// The rules of parcel n's keys. A date the game cannot read becomes today's, so goods paid for still
    /// come; a content code is kept whatever it holds (an unknown one opens to nothing).
    /// </summary>
    public static void Rules(int n)
    {
        Stored.CheckText(ReturnExpressKey(ExpressDate, n), DayTimeWeek.ReturnCurrentFullDateEndWithDay(), DayTimeWeek.IsDate, "a delivery date");
        Stored.CheckInt(ReturnExpressKey(ExpressContent, n), 0);
        Stored.CheckInt(ReturnExpressKey(ExpressIfSent, n), 0, 0, 1);
    }

    private static bool Exists(int n) =>
        Prefs.HasKey(ReturnExpressKey(ExpressDate, n)) || Prefs.HasKey(ReturnExpressKey(ExpressContent, n)) || Prefs.HasKey(ReturnExpressKey(ExpressIfSent, n));

    /// <summary>The parcels scheduled and not opened: number, date and content, in order.</summary>
    public static IEnumerable<(int Index, string Date, int Content)> Scheduled()
    {
        var last = Math.Min(Prefs.GetInt(ExpressIndex), MaxIndex);
        for (var n = firstIndex; n <= last; n++)
        {
            var date = ReturnExpressKey(ExpressDate, n);
            if (Prefs.HasKey(date)) yield return (n, Prefs.GetString(date), Prefs.GetInt(ReturnExpressKey(ExpressContent, n)));
        }
    }

    /// <summary>
    /// Whether parcel n is due now. A date that does not read as one is never due; the point, which would put it
    /// down, says so in the log (the lines that only count parcels, read every frame, stay quiet).
    /// </summary>
    public static bool IsDue(int n, bool say = false)
    {
        var date = Prefs.GetString(ReturnExpressKey(ExpressDate, n));
        if (!DayTimeWeek.IsDate(date))
        {
            if (say) Log.Line($"parcels: parcel {n} has no date the game can read ({StoredRule.Shown(date)}); left where it is");
            return false;
        }
        var parts = date.Split('-').Select(int.Parse).ToArray();
        return JudgeExpressCanbeTook(parts[0], parts[1], parts[2]);
    }

    // --- putting parcels down -----------------------------------------------------------------------

    /// <summary>Puts down every parcel that is due, whatever its sent mark says; no bell.</summary>
    public void InitialExpress()
    {
        Initial();
        foreach (var (n, _, _) in Scheduled().ToList())
        {
            if (IsDue(n, say: true)) Place(n, ring: false);
        }
    }

    /// <summary>Puts down the parcels that have just come due (due, and not put down before), with the bell.</summary>
    public void ShowExpress()
    {
        foreach (var (n, _, _) in Scheduled().ToList())
        {
            if (Prefs.GetInt(ReturnExpressKey(ExpressIfSent, n)) != 0) continue;
            if (IsDue(n, say: true)) Place(n, ring: true);
        }
    }

    private void Place(int n, bool ring)
    {
        if (ExpressModel == null)
        {
            Log.Line($"parcel point {GameObject.Path} has no parcel template; parcel {n} is not put down");
            return;
        }
        if (Waiting.Any(e => e.Index == n)) return;
        var copy = Objects.Instantiate(ExpressModel, GameObject);
        // Named by its number, so each parcel has a path of its own.
        copy.Name = ExpressModel.Name + n;
        copy.SetActive(true);
        Prefs.SetInt(ReturnExpressKey(ExpressIfSent, n), 1);
        if (ring) AudioControll.PlayAudioNormal(GameObject);
        var express = copy.Require<Express>();
        express.Index = n;
        express.ExpressContent = Prefs.GetInt(ReturnExpressKey(ExpressContent, n));
        express.Point = this;
        placed.RemoveAll(e => e.Taken || e.GameObject.Destroyed);
        placed.Add(express);
        Log.Line($"parcel {n} (content {express.ExpressContent}) is at the parcel point");
    }

    /// <summary>The spot of the next parcel put down: the first one no waiting parcel stands on.</summary>
    internal int FreeSpot(Express self)
    {
        var taken = Waiting.Where(e => e != self && e.Spot >= 0).Select(e => e.Spot).ToHashSet();
        for (var i = 0; i < Spots.Count; i++)
        {
            if (!taken.Contains(i)) return i;
        }
        return Spots.Count == 0 ? -1 : taken.Count % Spots.Count;
    }
}
