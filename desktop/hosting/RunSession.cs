using Runner.Desktop.Bot;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Daily;
using Runner.Game.Settings;
using Runner.Platform;

namespace Runner.Desktop.Hosting;

/// <summary>
/// The worlds one run of the program plays, one at a time, stepped by either host: the live game,
/// recorded as it goes, or a replay fed from its file. The menu's "watch my last run" ends the live
/// world, plays the data folder's last-run replay (hurrying through what came before that run), and
/// then opens a fresh live world in the menu.
/// </summary>
public sealed class RunSession : IDisposable
{
    /// <summary>The most frames a watched replay hurries through per step before the run it shows begins.</summary>
    private const int FastForwardFrames = 3000;

    private readonly RunOptions options;
    private readonly IInputBackend live;
    private readonly Action<string> echo;
    private readonly TextWriter error;
    private readonly Action<World> prepare;
    private readonly IBrowser? browser;
    private LiveRecording? recording;
    private ReplayPlayback? playback;
    private readonly DateOnly day;
    private int worldsMade;

    private RunSession(RunOptions options, IInputBackend live, Action<string> echo, TextWriter error, Action<World> prepare, IBrowser? browser)
    {
        this.browser = browser;
        this.options = options;
        this.live = live;
        this.echo = echo;
        this.error = error;
        this.prepare = prepare;
        day = HostSetup.DayFor(options);

        // A script's own log lines (its presses) are kept with the recording, so playback writes them too.
        if (Script is { } scripted)
        {
            scripted.Noted = line => recording?.Recorder.Note(line);
        }

        // Who played each frame goes into the run's history; the recording keeps it for playback to tell again.
        if (live is BotInput bot)
        {
            bot.Noted = byBot => recording?.Recorder.NoteSource(byBot);
        }
    }

    public World World { get; private set; } = null!;

    /// <summary>True once a replay asked for on the command line has played to its end.</summary>
    public bool Finished { get; private set; }

    /// <summary>True while the menu's "watch my last run" plays.</summary>
    public bool Watching { get; private set; }

    public bool Replaying => playback is not null;

    /// <summary>The headless script behind the live input, itself or behind the bot.</summary>
    private ScriptedInput? Script => live as ScriptedInput ?? (live as BotInput)?.Player as ScriptedInput;

    /// <summary>
    /// The session's first world, booted into its scene: the replay's, or a live one recorded as it plays.
    /// Null, with one line on <paramref name="error"/>, when the run cannot start.
    /// </summary>
    /// <param name="prepare">Called with each new world before its first frame (the window binds its sound, the headless host its screen).</param>
    /// <param name="browser">What opens web pages for a live world; none headless, where the game logs the link.</param>
    public static RunSession? Start(RunOptions options, IInputBackend live, Action<string> echo, TextWriter error, Action<World> prepare, IBrowser? browser = null)
    {
        var session = new RunSession(options, live, echo, error, prepare, browser);
        var started = options.ReplayPath is { } path ? session.StartReplay(path, "--replay") is null : session.StartLive(options);
        if (!started)
        {
            session.Dispose();
            return null;
        }

        return session;
    }

    /// <summary>One frame of the current world: live frames are recorded, replay frames take their recorded delta instead.</summary>
    public void Step(float delta)
    {
        if (Finished)
        {
            return;
        }

        if (playback is not null)
        {
            StepReplay();
            return;
        }

        recording?.BeforeStep(World, delta);
        World.Step(delta);
        recording?.AfterStep(World);
        if (World.Replays.TakeWatchLastRun())
        {
            WatchLastRun();
        }
    }

    /// <summary>
    /// A line the host writes into the current world's log; a live world's recording keeps it. A replay's
    /// log is the recorded run's, host lines included, so the host's own lines only reach the console.
    /// </summary>
    public void Note(string line)
    {
        if (playback is not null)
        {
            echo(line);
        }
        else if (recording is not null)
        {
            recording.Note(World, line);
        }
        else
        {
            World.Log.Info(line);
        }
    }

    /// <summary>
    /// The host presses a button of the live world by name between frames (the window's pause key),
    /// true if one could be pressed. A replay presses only what its recording says.
    /// </summary>
    public bool Click(string name)
    {
        if (playback is not null)
        {
            return false;
        }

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

    /// <summary>Ends a watched replay early (the player pressed something) and goes back to the menu.</summary>
    public void StopWatching()
    {
        if (Watching)
        {
            BackToMenu();
        }
    }

    /// <summary>The host is done: a script's unanswered presses are logged and the live recording is finished.</summary>
    public void End()
    {
        if (playback is null)
        {
            Script?.EndRun();
            recording?.End(World);
        }
    }

    public void Dispose()
    {
        recording?.Dispose();
        recording = null;
        World?.Dispose();
        playback?.Dispose();
        playback = null;
    }

    private void StepReplay()
    {
        var playback = this.playback!;
        var hurry = Watching ? FastForwardFrames : 1;
        do
        {
            if (!playback.Input.TryBeginFrame(out var recorded))
            {
                if (Watching)
                {
                    BackToMenu();
                }
                else
                {
                    Finished = true;
                }

                return;
            }

            World.Step(recorded);

            // A replay never leaves itself: the recorded run's own "watch" press is the end of its recording.
            World.Replays.TakeWatchLastRun();
        }
        while (--hurry > 0 && playback.Input.Frame < playback.Data.RunStart);
    }

    private bool StartLive(RunOptions worldOptions)
    {
        var folder = HostSetup.DataFolderFor(worldOptions);
        var header = new ReplayHeader
        {
            GameVersion = ReplayFile.GameVersion,
            Seed = worldOptions.Seed,
            Scene = worldOptions.Scene ?? GameBoot.DefaultScene,
            AdvertMode = HostSetup.AdModeFor(worldOptions).ToString(),
            Windowed = !worldOptions.Headless,
            Day = DailyDate.Name(day),
            StartsOnDailyRoad = worldOptions.Daily is not null,
            Files = ReplayFile.ReadStartFiles(folder),
        };
        var (opened, problem) = LiveRecording.Open(worldsMade == 0 ? worldOptions.RecordPath : null, folder, header, live);
        if (opened is null && worldOptions.RecordPath is not null && worldsMade == 0)
        {
            error.WriteLine($"error: {worldOptions.RecordPath}: cannot record the replay: {problem}");
            return false;
        }

        recording = opened;
        var world = HostSetup.CreateWorld(worldOptions, (IInputBackend?)opened?.Recorder ?? live, echo, error);
        if (world is null)
        {
            return false;
        }

        world.Browser = browser;
        if (!Begin(world, worldOptions, day, worldOptions.Daily is not null))
        {
            return false;
        }

        if (opened is null)
        {
            World.Log.Warn($"replay: this run is not recorded: {problem}");
        }

        Script?.Attach(World);

        // The bot plays live worlds only; a replay's input is its recording, the bot's touches included.
        (live as BotInput)?.Attach(World);
        recording?.Began(World);
        return true;
    }

    /// <summary>Starts playing a replay file; null when it plays, else the reason (already written for a command-line replay).</summary>
    private string? StartReplay(string path, string option)
    {
        var (opened, problem) = ReplayPlayback.Open(path, option);
        if (opened is null)
        {
            if (!Watching)
            {
                error.WriteLine($"error: {problem}");
            }

            return problem;
        }

        playback = opened;
        var worldOptions = opened.WorldOptions(options);
        var world = HostSetup.CreateWorld(worldOptions, opened.Input, echo, error);
        if (world is not null)
        {
            world.Browser = opened.Data.Header.Windowed ? ReplayBrowser.Instance : null;
        }

        if (world is null || !Begin(world, worldOptions, opened.Day, opened.Data.Header.StartsOnDailyRoad))
        {
            return "its world could not be made";
        }

        opened.Attach(World, static (w, _, result) => w.Ads?.Close(result));
        var replayed = World;
        opened.Input.SourceNoted = byBot => replayed.FindBehaviour<RunHistory>()?.NoteInput(byBot);
        return null;
    }

    private bool Begin(World world, RunOptions worldOptions, DateOnly worldDay, bool onDailyRoad)
    {
        worldsMade++;
        World = world;
        prepare(world);

        // Before the first scene: the menu's daily button and a level started on the road both ask for it as they are built.
        DailyRoad.Install(world, worldDay, onDailyRoad);
        if (!HostSetup.StartScene(world, worldOptions, error))
        {
            return false;
        }

        // The settings' store is made before the first frame in every host, so the window's settings
        // overlay finds it made rather than making it between two frames, where no replay could follow.
        SettingsStore.Of(world);
        return true;
    }

    private void WatchLastRun()
    {
        var path = Path.Combine(HostSetup.DataFolderFor(options), ReplayFormat.LastRunFileName);
        if (!File.Exists(path))
        {
            Note("replay: there is no run to watch yet");
            return;
        }

        EndWorld();
        Watching = true;
        if (StartReplay(path, "the last run") is { } problem)
        {
            BackToMenu();
            Note($"warning: replay: the last run cannot be watched: {problem}");
        }
    }

    /// <summary>From a watched replay, or one that could not start, to a fresh live world in the menu.</summary>
    private void BackToMenu()
    {
        EndWorld();
        Watching = false;
        var next = options with { Seed = options.Seed + worldsMade, Scene = GameBoot.DefaultScene, ReplayPath = null, Daily = null };

        // The data folder went away while the replay played; the reason is already written.
        Finished = !StartLive(next);
    }

    /// <summary>The current world ends (the script does not: its presses carry on into the next world).</summary>
    private void EndWorld()
    {
        if (playback is null)
        {
            recording?.End(World);
        }

        recording?.Dispose();
        recording = null;
        World.Dispose();
        playback?.Dispose();
        playback = null;
    }
}
