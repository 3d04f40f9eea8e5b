using Runner.Desktop.Bot;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Daily;
using Runner.Platform;

namespace Runner.Desktop.Hosting;

/// <summary>The live game: the player's (or script's, or bot's) input, recorded frame by frame as the world is given it.</summary>
internal sealed class LivePlay : IHostMode
{
    private readonly LiveRecording? recording;

    private LivePlay(World world, LiveRecording? recording)
    {
        World = world;
        this.recording = recording;
    }

    public World World { get; }

    /// <summary>The recorder the script's and the bot's notes go to; none when the run is not recorded.</summary>
    public ReplayRecorder? Recorder => recording?.Recorder;

    /// <summary>Set by the frame in which the menu asked to watch the last run.</summary>
    public bool WatchAsked { get; private set; }

    /// <summary>
    /// A live world booted into its scene; null, with the reason written, when it cannot start. Only the
    /// session's first world records to the command line's file; every one keeps the data folder's last run.
    /// </summary>
    public static LivePlay? Open(WorldMaker maker, RunOptions worldOptions)
    {
        var first = maker.WorldsMade == 0;
        var folder = HostSetup.DataFolderFor(worldOptions);
        var header = new ReplayHeader
        {
            GameVersion = ReplayFile.GameVersion,
            Seed = worldOptions.Seed,
            Scene = worldOptions.Scene ?? GameBoot.DefaultScene,
            AdvertMode = HostSetup.AdModeFor(worldOptions).ToString(),
            Windowed = !worldOptions.Headless,
            Day = DailyDate.Name(maker.Day),
            StartsOnDailyRoad = worldOptions.Daily is not null,
            Files = ReplayFile.ReadStartFiles(folder),
        };
        var (opened, problem) = LiveRecording.Open(first ? worldOptions.RecordPath : null, folder, header, maker.Live);
        if (opened is null && worldOptions.RecordPath is not null && first)
        {
            maker.Error.WriteLine($"error: {worldOptions.RecordPath}: cannot record the replay: {problem}");
            return null;
        }

        var world = maker.Make(worldOptions, (IInputBackend?)opened?.Recorder ?? maker.Live, maker.Browser, maker.Day, worldOptions.Daily is not null);
        if (world is null)
        {
            opened?.Dispose();
            return null;
        }

        if (opened is null)
        {
            world.Log.Warn($"replay: this run is not recorded: {problem}");
        }

        maker.Script?.Attach(world);

        // The bot plays live worlds only; a replay's input is its recording, the bot's touches included.
        (maker.Live as BotInput)?.Attach(world);
        opened?.Began(world);
        return new LivePlay(world, opened);
    }

    public bool Step(float delta)
    {
        recording?.BeforeStep(World, delta);
        World.Step(delta);
        recording?.AfterStep(World);
        WatchAsked = World.Replays.TakeWatchLastRun();
        return true;
    }

    /// <summary>The recording keeps the host's lines, so its playback writes them too.</summary>
    public void Note(string line)
    {
        if (recording is not null)
        {
            recording.Note(World, line);
        }
        else
        {
            World.Log.Info(line);
        }
    }

    public bool Click(string name)
    {
        if (recording is not null)
        {
            return recording.Click(World, name);
        }

        if (World.Ui.FindPressable(name) is not { } button)
        {
            return false;
        }

        button.Click();
        return true;
    }

    public void Finish() => recording?.End(World);

    public void Dispose()
    {
        recording?.Dispose();
        World.Dispose();
    }
}
