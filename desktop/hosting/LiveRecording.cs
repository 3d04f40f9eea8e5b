using Runner.Engine;
using Runner.Game;
using Runner.Game.Daily;
using Runner.Game.Progress;
using Runner.Platform;

namespace Runner.Desktop.Hosting;

/// <summary>
/// Records a live world as it plays. Each run of the level is recorded on its own, in memory, from the
/// state its world held when it began (see <see cref="RunStartState"/>); when it ends it becomes the
/// data folder's last-run replay, written once (temporary file, then rename, as the save is), and the
/// next run starts a recording of its own, so memory and disk hold one run however many are played.
/// A --record file, when asked for, keeps the world's whole life beside that (under a temporary name
/// beside it until it is finished, so an old file there stays whole until then).
/// </summary>
internal sealed class LiveRecording : IDisposable
{
    /// <summary>A run's recording that grew past this is let go at the next run's start rather than kept at its size.</summary>
    private const int KeptCapacity = 4 * 1024 * 1024;

    /// <summary>Room for about an hour of play (some five bytes a frame), so a run's recording does not grow, and leave garbage, while it is played.</summary>
    private const int StartCapacity = 1024 * 1024;

    private readonly FileStream? stream;
    private readonly string? recordPath;
    private readonly string dataFolder;
    private readonly ReplayHeader header;
    private readonly Func<string, FileStream> openKept;
    private string? recordTemp;
    private MemoryStream runBytes = new(StartCapacity);
    private ReplayHeader? pendingRun;
    private int loadsSeen;
    private bool inRun;

    // The run under way is the menu's attract demo: the player only watched it, and the last run the
    // player played stays the one kept.
    private bool demoRun;
    private int runStart;
    private bool warned;
    private bool runWarned;
    private LocalAdvert? showing;
    private World? world;

    private LiveRecording(FileStream? stream, string? recordPath, string? recordTemp, string dataFolder, ReplayHeader header, IInputBackend input, Func<string, FileStream>? openKept)
    {
        this.stream = stream;
        this.recordPath = recordPath;
        this.recordTemp = recordTemp;
        this.dataFolder = dataFolder;
        this.header = header;
        this.openKept = openKept ?? (static path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None));
        Recorder = new ReplayRecorder(input, stream is null ? null : new ReplayWriter(stream, header));
    }

    public ReplayRecorder Recorder { get; }

    /// <summary>A recording of the world about to be made; null, with the reason, when the --record file cannot be opened.</summary>
    /// <param name="openKept">Opens the last run's temporary file at a path; tests pass one that fails as a full disk would.</param>
    public static (LiveRecording? Recording, string? Problem) Open(string? recordPath, string dataFolder, ReplayHeader header, IInputBackend input, Func<string, FileStream>? openKept = null)
    {
        if (recordPath is null)
        {
            return (new LiveRecording(null, null, null, dataFolder, header, input, openKept), null);
        }

        try
        {
            var (file, temp) = OutputFile.Create(recordPath);
            return (new LiveRecording(file, recordPath, temp, dataFolder, header, input, openKept), null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, ex.Message.TrimEnd('.'));
        }
    }

    /// <summary>
    /// Where the world stands once its first scene is made, before its first frame: from here on each
    /// build of the level takes the state its run starts from.
    /// </summary>
    public void Began(World world)
    {
        this.world = world;
        loadsSeen = world.Scenes.Loads;
        world.Scenes.Building += TakeRunStart;
        if (world.Scenes.ActiveScene == SceneNames.NivelUno)
        {
            // Built before the recording could hear it: a world made straight into the level has no past to carry.
            pendingRun = RunHeader(world);
            StartRun();
        }
    }

    /// <summary>
    /// Before each frame: an advert that was on screen after the last frame and is gone now was closed
    /// by the player in between, and its result goes into the recording at this point. Adverts that end
    /// by themselves end inside a frame, the same way on playback, and need no record.
    /// </summary>
    public void BeforeStep(World world, float delta)
    {
        if (showing is not null && world.Ads is { Current: null, Records: [.., var closed] })
        {
            Recorder.Advert(closed.PlacementId, closed.Result);
        }

        showing = null;
        Recorder.BeginFrame(delta, world.Ui.ScreenSize);
    }

    /// <summary>After each frame: a scene load ends the run under way (a restart begins the next one at once).</summary>
    public void AfterStep(World world)
    {
        showing = world.Ads?.Current;
        Recorder.Check(world);
        WarnOnce(world);

        // The day's best run is kept by the name the game gave, the run so far being that run.
        if (world.Replays.TakeKeepRun() is { } name && inRun && IsDailyReplayName(name))
        {
            Keep(world, name, "the day's best run");
        }

        if (world.Scenes.Loads == loadsSeen)
        {
            return;
        }

        loadsSeen = world.Scenes.Loads;
        if (inRun && !demoRun)
        {
            Keep(world, ReplayFormat.LastRunFileName, "the last run");
        }

        inRun = false;
        Recorder.RunWriter = null;
        runStart = Recorder.Writer?.Frames ?? 0;
        if (world.Scenes.ActiveScene == SceneNames.NivelUno)
        {
            StartRun();
        }
    }

    /// <summary>A line the host writes into the world's log, kept so playback writes it at the same point.</summary>
    public void Note(World world, string line)
    {
        world.Log.Info(line);
        Recorder.Note(line);
    }

    /// <summary>Presses a button by name between frames (the window's pause key); the recording keeps the press.</summary>
    public bool Click(World world, string name)
    {
        if (world.Ui.FindPressable(name) is not { } button)
        {
            return false;
        }

        Recorder.Click(name);
        button.Click();
        return true;
    }

    /// <summary>The world is done: a run still under way is kept, and the --record file is finished.</summary>
    public void End(World world)
    {
        if (inRun)
        {
            inRun = false;
            if (!demoRun)
            {
                Keep(world, ReplayFormat.LastRunFileName, "the last run");
            }

            Recorder.RunWriter = null;
        }

        if (recordPath is null || stream is null)
        {
            return;
        }

        try
        {
            Recorder.Writer!.Finish(runStart);

            // Closed before the rename, which some systems refuse for a file still open.
            stream.Dispose();
            OutputFile.Commit(recordTemp!, recordPath);
            recordTemp = null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Note(world, $"error: {recordPath}: the replay could not be finished: {ex.Message.TrimEnd('.')}");
        }
    }

    /// <summary>
    /// Closes the recording; a --record file that was never finished leaves the old one at its name.
    /// Closing flushes what is buffered, which a full disk refuses: that is a line, never a throw, as
    /// the program is on its way out.
    /// </summary>
    public void Dispose()
    {
        if (world is not null)
        {
            world.Scenes.Building -= TakeRunStart;
        }

        try
        {
            stream?.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            world?.Log.Warn($"replay: the recording could not be closed: {ex.Message.TrimEnd('.')}");
        }

        OutputFile.Discard(recordTemp);
        recordTemp = null;
    }

    /// <summary>
    /// The level is about to be built: what the world holds now is where its run starts. The save and
    /// settings are taken as the files hold them, every change before this moment being saved as it is made.
    /// </summary>
    private void TakeRunStart(string scene)
    {
        if (scene == SceneNames.NivelUno && world is not null)
        {
            pendingRun = RunHeader(world) with { RunStart = RunStartCapture.Take(world, header.Scene) };
        }
    }

    private ReplayHeader RunHeader(World world) => header with { Scene = SceneNames.NivelUno, Files = ReplayFile.ReadStartFiles(dataFolder) };

    /// <summary>The run's own recording starts with the next frame; the last run's frames are let go.</summary>
    private void StartRun()
    {
        inRun = true;
        demoRun = world?.Registry.Live<mDatos>() is { Demo: true };
        runWarned = false;
        if (runBytes.Capacity > KeptCapacity)
        {
            runBytes = new MemoryStream(StartCapacity);
        }

        runBytes.SetLength(0);
        try
        {
            Recorder.RunWriter = pendingRun is null ? null : new ReplayWriter(runBytes, pendingRun);
        }
        catch (ArgumentException ex)
        {
            Recorder.RunWriter = null;
            world?.Log.Warn($"replay: this run is not recorded: {ex.Message}");
        }

        pendingRun = null;
    }

    private void WarnOnce(World world)
    {
        if (Recorder.Writer is { } whole && !warned && (whole.Failure is not null || whole.Full))
        {
            warned = true;
            Note(world, whole.Failure is { } failure
                ? $"warning: replay: the recording stopped: {failure}"
                : $"warning: replay: {recordPath}: the recording reached its limit of {ReplayFormat.MaxBytes / (1024 * 1024)} MB and stops here");
        }

        if (Recorder.RunWriter is { Full: true } && !runWarned)
        {
            runWarned = true;
            Note(world, $"warning: replay: this run passed the recording limit of {ReplayFormat.MaxBytes / (1024 * 1024)} MB; {ReplayFormat.LastRunFileName} keeps the last run recorded whole");
        }
    }

    /// <summary>Only a day's replay name: a plain file name the game makes, never a path.</summary>
    private static bool IsDailyReplayName(string name) =>
        name.StartsWith(DailyRoad.ReplayPrefix, StringComparison.Ordinal)
        && name.EndsWith(DailyRoad.ReplaySuffix, StringComparison.Ordinal)
        && DailyDate.TryParse(name[DailyRoad.ReplayPrefix.Length..^DailyRoad.ReplaySuffix.Length], out _);

    /// <summary>Writes the run under way, from its start, as a finished replay by the data folder's file name given.</summary>
    private void Keep(World world, string fileName, string what)
    {
        // The copy of the game that holds the data folder keeps its own last run there; a run past its limit is not whole.
        if (world.Files.ReadOnly || Recorder.RunWriter is not { Full: false } run)
        {
            return;
        }

        var target = Path.Combine(dataFolder, fileName);

        // This process's own temporary name, cleared first: no other copy of the game writes through it.
        var temp = SaveFile.TempFor(target);
        try
        {
            File.Delete(temp);
            using (var file = openKept(temp))
            {
                // Not forced to the disk as the save is: a last run lost to a power cut is refused as cut short, and costs nothing.
                run.CopyFinished(file, 0);
            }

            File.Move(temp, target, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Note(world, $"warning: replay: {what} could not be kept: {ex.Message.TrimEnd('.')}");
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // A temporary file the system will not delete is left; the next run's write replaces it.
            }
        }
    }
}
