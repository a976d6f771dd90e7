using IndieDream.Core;
using IndieDream.Development;
using D = IndieDream.Development.Develop;
using IndieDream.Outdoors;
using IndieDream.Platform;
using IndieDream.Platform.Hosting;

namespace IndieDream.DeepPlay;

/// <summary>
/// What a goal row reads to decide how much it is wanted now: the store's values under their owners'
/// names, the scene, and whether a button can be pressed. Read-only: goals act only through their presses.
/// </summary>
public sealed class DeepView
{
    public DeepView(Engine engine, Random random, long frame)
    {
        Engine = engine;
        Random = random;
        Frame = frame;
    }

    public Engine Engine { get; }
    /// <summary>The run's random source, for a route that picks (a genre, a price).</summary>
    public Random Random { get; }
    /// <summary>Frames since the run began.</summary>
    public long Frame { get; }

    public IPrefStore Store => Engine.Store;
    public int Int(string key) => Store.GetInt(key);
    public string Text(string key) => Store.GetString(key);
    public bool Has(string key) => Store.HasKey(key);

    public string Scene => Engine.ActiveSceneName ?? "";
    public bool AtHome => ChooseVehicleTimeText.IsHomeScene(Scene);
    /// <summary>Out in the town: a place with the map's go-out button, not a home.</summary>
    public bool InTown => !AtHome && Town.Places.Any(p => !p.Soon && p.Scene == Scene);
    /// <summary>The game is lost: its game-over screen stands until it is restarted.</summary>
    public bool Lost => Int(Property.GameOver) == 1;

    public int Energy => Int(Property.Action);
    public int MaxEnergy => Math.Max(1, Int(Property.MaxAction));
    public double EnergyShare => (double)Energy / MaxEnergy;
    public int Health => Int(Property.Healthy);
    public int Clean => Int(Property.Clean);
    public int Money => Int(MoneyProperty.Money);
    public int Rent => Int(MoneyProperty.Rent);
    public int Hour => Int(DayTimeWeek.Time_H);
    public int HoursAwake => Int(DayTimeWeek.NotSleepTime);
    /// <summary>Days since the calendar's start, as the random player counts them.</summary>
    public long DayNumber => (Int(DayTimeWeek.Year) - 1L) * 360 + (Int(DayTimeWeek.Month) - 1L) * 30 + Int(DayTimeWeek.Day);

    /// <summary>Days until the next rent is taken (0 on the day itself), from the stored rent day.</summary>
    public long DaysToRent
    {
        get
        {
            var date = Text(MoneyProperty.RentDay);
            if (!DayTimeWeek.IsDate(date)) return 30;
            int.TryParse(DayTimeWeek.ReturnDateFromFullDate(date, "Year"), out var y);
            int.TryParse(DayTimeWeek.ReturnDateFromFullDate(date, "Month"), out var m);
            int.TryParse(DayTimeWeek.ReturnDateFromFullDate(date, "Day"), out var d);
            return Math.Max(0, (y - 1L) * 360 + (m - 1L) * 30 + d - DayNumber);
        }
    }

    public bool HasProject => Text(D.GameName_InDev).Length > 0;
    public int DevPage => Int(D.DevProgressPage);
    public int Progress => Int(D.GameProgress_InDev);
    public int NeedProgress => Int(D.GameFinalProgress);
    public int Bugs => Int(D.GameBug_InDev);
    /// <summary>The project has all its progress: it only waits for its bugs to be fixed, or to be published.</summary>
    public bool ProjectDone => HasProject && DevPage == D.DevelopmentPage && NeedProgress > 0 && Progress >= NeedProgress;
    /// <summary>The published games still on the platform (a sold one is gone), by their records; a damaged count is looked at no further than 1,000.</summary>
    public IReadOnlyList<GameRecord> Games => games ??= Enumerable.Range(1, Math.Clamp(Int(Game.GameAmount), 0, 1000))
        .Select(n => Has(Game.RecordKey(n)) ? GameRecord.Parse(Text(Game.RecordKey(n))) : null).OfType<GameRecord>().ToList();
    private List<GameRecord>? games;
    public int GamesOnPlatform => Games.Count;
    public int Coding => Int(D.Coding);
    public int Score => Int(D.GameScore_InDev);
    public int Balance => Int(GamePlatForm.MyBalance);

    private List<(GameObject Target, Vec2 Point)>? pressable;

    /// <summary>True when a shown button of this name (or path end) could be pressed now.</summary>
    public bool CanPress(string name)
    {
        pressable ??= RandomPlayer.Pressable(Engine);
        return pressable.Any(t => t.Target.Name == name || t.Target.Path.EndsWith("/" + name, StringComparison.Ordinal));
    }

    /// <summary>True when an object of this name is shown (in the scene or among the kept-alive objects).</summary>
    public bool Showing(string name) => Automation.AllShown(Engine).Any(o => o.Name == name);
}
