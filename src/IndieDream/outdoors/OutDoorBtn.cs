using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;
using IndieDream.Scenes;

namespace IndieDream.Outdoors;

/// <summary>
/// A destination on the town map. Pressing it opens the page of the three ways of travelling with
/// each way's minutes, worked out from the distance on the map, and whether the place will still be
/// open when the player gets there.
/// </summary>
public sealed class OutDoorBtn : Component
{
    /// <summary>The destination that stands for whichever home the player lives in.</summary>
    public const string Home = "Home";

    /// <summary>Where the player is on the map; taken from the scene's <see cref="Core.ScenePoint"/> when one is set.</summary>
    public Point2 CurrentPoint;
    public GameObject? ScenePoint;
    public bool IfHaveTwoPoint;
    public Point2 BtnPoint_BadHome;
    public Point2 BtnPoint_GoodHome;
    public GameObject? ChooseVehiclePageGo;
    public int OpenTime;
    public int CloseTime;
    public string TheSceneToGo = "";
    public Label? FootTime;
    public Label? BikeTime;
    public Label? ElectroCarTime;

    protected internal override void OnFirstFrame() => PickCurrentPoint();

    /// <summary>The player's own point: the scene's second point once moved out of the shabby room.</summary>
    public void PickCurrentPoint()
    {
        var point = ScenePoint?.GetComponent<ScenePoint>();
        if (point == null) return;
        CurrentPoint = point.IfHaveTwoPoint && Prefs.GetString(Core.Home.HomeModel) != Core.Home.BadHome
            ? point.CurrentPoint2
            : point.CurrentPoint1;
    }

    /// <summary>Where the destination lies for the home the player lives in now.</summary>
    public Point2 Destination => IfHaveTwoPoint && Prefs.GetString(Core.Home.HomeModel) != Core.Home.BadHome
        ? BtnPoint_GoodHome
        : BtnPoint_BadHome;

    /// <summary>The destination button: opens the page of ways and fills in their minutes and opening state.</summary>
    public void ShowChooseVehicle()
    {
        var page = ChooseVehiclePageGo;
        if (page == null)
        {
            Log.Line($"destination {GameObject.Path} has no page of ways");
            return;
        }
        page.SetActive(true);
        page.Scale = Vec2.Zero;
        var menu = page.GetComponent<ShowVerticalLayOut>();
        menu?.SpreadInPlace();

        var distance = Distance(CurrentPoint, Destination);
        if (TheSceneToGo == Home) TheSceneToGo = Prefs.GetString(Core.Home.HomeModel) == Core.Home.BadHome ? Core.Home.BadHome : Core.Home.GoodHome;
        foreach (var text in new[] { FootTime, BikeTime, ElectroCarTime })
        {
            var way = text?.GetComponent<ChooseVehicleTimeText>();
            if (text == null || way == null) continue;
            var minutes = Minutes(distance, way.Speed);
            way.Time = minutes;
            text.Text = Words.Format("TownWayMinutes", minutes);
            CalculateIfInOpenTime(text, minutes);
            way.TheSceneToGo = TheSceneToGo;
        }
    }

    /// <summary>Sets whether the destination will be closed when this way arrives, and marks the way so before it is taken.</summary>
    internal void CalculateIfInOpenTime(Label timeText, int consumeTime)
    {
        var way = timeText.GetComponent<ChooseVehicleTimeText>();
        if (way == null) return;
        way.IfCaution = !OpenAfter(consumeTime);
        way.ShowClosedOnArrival();
    }

    /// <summary>Whether the place is open when a trip of <paramref name="minutes"/> from now gets there.</summary>
    public bool OpenAfter(int minutes) => IsOpenAt(ArrivalHour(DayTimeWeek.GetTime_H(), DayTimeWeek.GetTime_M(), minutes), OpenTime, CloseTime);

    /// <summary>Whether the place is open on arrival by a way of <paramref name="speed"/>, from where the player is now.</summary>
    public bool OpenOnArrival(int speed)
    {
        PickCurrentPoint();
        return OpenAfter(Minutes(Distance(CurrentPoint, Destination), speed));
    }

    /// <summary>The distance between two map points, in single precision as the map has always measured it.</summary>
    public static float Distance(Point2 a, Point2 b)
    {
        float dx = a.X - b.X;
        float dy = a.Y - b.Y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Whole minutes of a trip, never under one. A way without speed is treated as the slowest there is.</summary>
    public static int Minutes(float distance, int speed)
    {
        if (speed < 1)
        {
            Log.Line($"a way of travelling has speed {speed}; counted as 1");
            speed = 1;
        }
        var minutes = (int)(distance / speed);
        return minutes <= 1 ? 1 : minutes;
    }

    /// <summary>The clock hour on arrival, wrapping at midnight.</summary>
    public static int ArrivalHour(int h, int m, int consumeTime) => (h + (m + consumeTime) / 60) % 24;

    /// <summary>Opening hours from openTime up to closeTime, across midnight when closeTime is smaller; equal hours are always open.</summary>
    public static bool IsOpenAt(int hour, int openTime, int closeTime) => new OpeningHours(openTime, closeTime).IsOpenAt(hour);
}
