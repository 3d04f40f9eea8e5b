using Runner.Desktop.Bot;
using Runner.Engine;
using Runner.Game;
using Runner.Platform;

namespace Runner.Desktop.Hosting;

/// <summary>
/// The worlds one run of the program plays, one at a time, stepped by either host. Each world is played
/// by one mode: <see cref="LivePlay"/>, <see cref="ReplayRun"/> for a replay asked for on the command
/// line, or <see cref="LastRunWatch"/> for the menu's "watch my last run", which ends the live world,
/// plays the last run and then opens a fresh live world in the menu.
/// </summary>
public sealed class RunSession : IDisposable
{
    private readonly WorldMaker maker;
    private readonly GhostKeeper ghosts;
    private IHostMode? mode;

    private RunSession(RunOptions options, IInputBackend live, Action<string> echo, TextWriter error, Action<World> prepare, IBrowser? browser)
    {
        maker = new WorldMaker(options, live, echo, error, prepare, browser);
        ghosts = new GhostKeeper(HostSetup.DataFolderFor(options), maker.Day, echo);

        // A script's own log lines (its presses) are kept with the recording, so playback writes them too.
        if (maker.Script is { } scripted)
        {
            scripted.Noted = line => (mode as LivePlay)?.Recorder?.Note(line);
        }

        // Who played each frame goes into the run's history; the recording keeps it for playback to tell again.
        if (live is BotInput bot)
        {
            bot.Noted = byBot => (mode as LivePlay)?.Recorder?.NoteSource(byBot);
        }
    }

    /// <summary>The world being played (after a failed start, the world that failed; its log says why).</summary>
    public World World => maker.Current!;

    /// <summary>The ghost running beside the live daily run, for the window to draw; null when none runs.</summary>
    internal GhostWorld? Ghost => mode is LivePlay ? ghosts.Racing : null;

    /// <summary>True once a replay asked for on the command line has played to its end.</summary>
    public bool Finished { get; private set; }

    /// <summary>True while the menu's "watch my last run" plays.</summary>
    public bool Watching => mode is LastRunWatch;

    public bool Replaying => mode is ReplayRun or LastRunWatch;

    /// <summary>
    /// The session's first world, booted into its scene: the replay's, or a live one recorded as it plays.
    /// Null, with one line on <paramref name="error"/>, when the run cannot start.
    /// </summary>
    /// <param name="prepare">Called with each new world before its first frame (the window binds its sound, the headless host its screen).</param>
    /// <param name="browser">What opens web pages for a live world; none headless, where the game logs the link.</param>
    public static RunSession? Start(RunOptions options, IInputBackend live, Action<string> echo, TextWriter error, Action<World> prepare, IBrowser? browser = null)
    {
        var session = new RunSession(options, live, echo, error, prepare, browser);
        session.mode = options.ReplayPath is { } path
            ? ReplayRun.Open(session.maker, path, "--replay", error).Run
            : LivePlay.Open(session.maker, options);
        if (session.mode is null)
        {
            session.Dispose();
            return null;
        }

        return session;
    }

    /// <summary>One frame of the current world: live frames are recorded, replay frames take their recorded delta instead.</summary>
    public void Step(float delta)
    {
        if (Finished || mode is null)
        {
            return;
        }

        if (!mode.Step(delta))
        {
            if (mode is LastRunWatch)
            {
                BackToMenu();
            }
            else
            {
                Finished = true;
            }

            return;
        }

        if (mode is LivePlay live)
        {
            ghosts.AfterStep(live.World);
        }

        if (mode is LivePlay { WatchAsked: true })
        {
            WatchLastRun();
        }
    }

    /// <summary>A replay offered as the ghost of the next daily run (--ghost, or a file dropped on the window): taken, and the one line saying so or why not (for the console, and for the screen).</summary>
    public (bool Taken, string Line, string Shown) OfferGhost(string path, string option) => ghosts.Offer(path, option);

    /// <summary>A line the host writes into the current world's log (a replay's only reach the console).</summary>
    public void Note(string line)
    {
        if (mode is not null)
        {
            mode.Note(line);
        }
        else
        {
            maker.Current?.Log.Info(line);
        }
    }

    /// <summary>
    /// The host presses a button of the live world by name between frames (the window's pause key),
    /// true if one could be pressed. A replay presses only what its recording says.
    /// </summary>
    public bool Click(string name) => mode?.Click(name) ?? false;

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
        if (!Replaying)
        {
            maker.Script?.EndRun();
            mode?.Finish();
        }
    }

    public void Dispose()
    {
        ghosts.Dispose();
        mode?.Dispose();
        mode = null;
        maker.Current?.Dispose();
    }

    private void WatchLastRun()
    {
        var path = Path.Combine(HostSetup.DataFolderFor(maker.Options), ReplayFormat.LastRunFileName);
        if (!File.Exists(path))
        {
            Note("replay: there is no run to watch yet");
            return;
        }

        EndWorld();
        var (watch, problem) = LastRunWatch.Open(maker, path);
        mode = watch;
        if (watch is null)
        {
            BackToMenu();
            Note($"warning: replay: the last run cannot be watched: {problem}");
        }
    }

    /// <summary>From a watched replay, or one that could not start, to a fresh live world in the menu.</summary>
    private void BackToMenu()
    {
        EndWorld();
        var options = maker.Options;
        var next = options with { Seed = options.Seed + maker.WorldsMade, Scene = GameBoot.DefaultScene, ReplayPath = null, Daily = null };
        mode = LivePlay.Open(maker, next);

        // The data folder went away while the replay played; the reason is already written.
        Finished = mode is null;
    }

    /// <summary>The current world ends (the script does not: its presses carry on into the next world).</summary>
    private void EndWorld()
    {
        ghosts.Leave();
        mode?.Finish();
        mode?.Dispose();
        mode = null;
        maker.Current?.Dispose();
    }
}
