using System.Text.Json;
using Runner.Engine;
using Runner.Game.Settings;

namespace Runner.Game.Daily;

/// <summary>
/// The day's road for the whole process: which day it is (the host says, in UTC, so everybody has
/// the same day), the seed the road is drawn from, and whether the level being played is on it. The
/// menu's "Carrera del día" puts the next level on it; going back to the menu takes it off.
/// </summary>
public sealed class DailyRoad : Behaviour, IReportable
{
    public const string ObjectName = "carreraDelDia";

    /// <summary>The replay of a day's best daily run, in the data folder.</summary>
    public const string ReplayPrefix = "daily-";
    public const string ReplaySuffix = ".replay";

    private RunHistory? history;
    private int runsSeen;

    public DateOnly Day { get; private set; }

    public int Seed => DailyDate.Seed(Day);

    /// <summary>True while the level loaded (and its restarts) is the day's road.</summary>
    public bool OnRoad { get; private set; }

    public string ReportName => "daily";

    /// <summary>Today's best from the settings, in whole metres; 0 before any finished daily run.</summary>
    public int BestToday => DailyBests.Of(SettingsStore.Of(World).Current.DailyBests, Day);

    public static string ReplayFileName(DateOnly day) => ReplayPrefix + DailyDate.Name(day) + ReplaySuffix;

    /// <summary>Made by the host before the first frame, with the day it is; <paramref name="onRoad"/> when the run starts on the road.</summary>
    public static DailyRoad Install(World world, DateOnly day, bool onRoad)
    {
        var road = Find(world) ?? Make(world);
        road.Day = day;
        road.OnRoad = onRoad;
        return road;
    }

    public static DailyRoad? Find(World world) => world.FindBehaviour<DailyRoad>() is { IsDestroyed: false } road ? road : null;

    /// <summary>The next level loaded is the day's road.</summary>
    public void TakeRoad() => OnRoad = true;

    /// <summary>The menu is back: the next level is the normal one unless the road is taken again.</summary>
    public void LeaveRoad() => OnRoad = false;

    /// <summary>
    /// A run on the road ended on the final menu at <paramref name="distance"/> metres: a best of the day
    /// is kept in the settings and its replay asked of the host. True when it was the day's best.
    /// </summary>
    public bool RecordRun(int distance)
    {
        if (!OnRoad || !SettingsStore.Of(World).RecordDaily(Day, distance))
        {
            return false;
        }

        World.Replays.KeepRun(ReplayFileName(Day));
        return true;
    }

    // A run that reached the final menu is in the history by the end of its frame; on the road, it may be the day's best.
    protected override void LateUpdate()
    {
        history ??= World.FindBehaviour<RunHistory>();
        if (history is null || history.Runs.Count == runsSeen)
        {
            return;
        }

        var finished = history.Runs.Count > runsSeen ? history.Runs[^1] : (FinishedRun?)null;
        runsSeen = history.Runs.Count;
        if (finished is { } run)
        {
            RecordRun(run.Distance);
        }
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteString("date", DailyDate.Name(Day));
        writer.WriteNumber("seed", Seed);
        writer.WriteNumber("bestToday", BestToday);
        writer.WriteBoolean("onRoad", OnRoad);
    }

    private static DailyRoad Make(World world)
    {
        var holder = world.CreateObject(ObjectName);
        world.DontDestroyOnLoad(holder);
        return holder.AddComponent<DailyRoad>();
    }
}
