using System.Text.Json;
using Runner.Engine;

namespace Runner.Game.Settings;

/// <summary>Every run the process finished, for the report; whoever gives input says so, so each run knows who played it.</summary>
public sealed class RunHistory : Behaviour, IReportable
{
    public const string ObjectName = "carreras";

    private readonly List<FinishedRun> runs = [];
    private bool botPlayed;
    private bool playerPlayed;

    public IReadOnlyList<FinishedRun> Runs => runs;

    /// <summary>The process's history, made on first use.</summary>
    public static RunHistory Of(World world)
    {
        if (world.FindBehaviour<RunHistory>() is { } kept)
        {
            return kept;
        }

        var holder = world.CreateObject(ObjectName);
        world.DontDestroyOnLoad(holder);
        return holder.AddComponent<RunHistory>();
    }

    /// <summary>Called by an input source each frame it gives input to the run under way.</summary>
    public void NoteInput(bool byBot)
    {
        if (byBot)
        {
            botPlayed = true;
        }
        else
        {
            playerPlayed = true;
        }
    }

    /// <summary>A fresh level starts a fresh run: what was noted before it belonged to the menu or the last run.</summary>
    public void BeginRun() => (botPlayed, playerPlayed) = (false, false);

    public FinishedRun Add(int distance, int coins, int crashes, int revives)
    {
        var driver = botPlayed ? (playerPlayed ? "bot+player" : "bot") : "player";
        var run = new FinishedRun(distance, coins, crashes, revives, driver);
        runs.Add(run);
        BeginRun();
        return run;
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteNumber("finished", runs.Count);
        writer.WriteStartArray("runs");
        foreach (var r in runs)
        {
            writer.WriteStartObject();
            writer.WriteNumber("distance", r.Distance);
            writer.WriteNumber("coins", r.Coins);
            writer.WriteNumber("crashes", r.Crashes);
            writer.WriteNumber("revives", r.Revives);
            writer.WriteString("driver", r.Driver);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }
}
