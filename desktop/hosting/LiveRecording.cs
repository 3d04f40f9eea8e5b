using Runner.Engine;
using Runner.Game;
using Runner.Game.Daily;
using Runner.Game.Progress;
using Runner.Platform;

namespace Runner.Desktop.Hosting;

/// <summary>
/// Records a live world as it plays: for the --record file when one is asked for (under a temporary
/// name beside it until the recording is finished, so an old file there stays whole until then),
/// else into a temporary file that goes when the program does. Each time a run of the level ends, a finished copy
/// of the recording so far becomes the data folder's last-run replay (temporary file, then rename, as
/// the save is written), marked with the frame that run began at.
/// </summary>
internal sealed class LiveRecording : IDisposable
{
    private readonly FileStream stream;
    private readonly string? recordPath;
    private string? recordTemp;
    private readonly string dataFolder;
    private int loadsSeen;
    private bool inRun;
    private int runStart;
    private bool warned;
    private LocalAdvert? showing;
    private World? world;

    private LiveRecording(FileStream stream, string? recordPath, string? recordTemp, string dataFolder, ReplayHeader header, IInputBackend input)
    {
        this.stream = stream;
        this.recordPath = recordPath;
        this.recordTemp = recordTemp;
        this.dataFolder = dataFolder;
        Recorder = new ReplayRecorder(input, new ReplayWriter(stream, header));
    }

    public ReplayRecorder Recorder { get; }

    /// <summary>A recording of the world about to be made; null, with the reason, when no file can be opened for it.</summary>
    /// <param name="openHidden">Opens the hidden recording's file at a path; tests pass one that fails as a full disk would.</param>
    public static (LiveRecording? Recording, string? Problem) Open(string? recordPath, string dataFolder, ReplayHeader header, IInputBackend input, Func<string, FileStream>? openHidden = null)
    {
        try
        {
            if (recordPath is not null)
            {
                var (file, temp) = OutputFile.Create(recordPath);
                return (new LiveRecording(file, recordPath, temp, dataFolder, header, input), null);
            }

            // Sharing nothing, the file is under the system's advisory lock while it is open, which is
            // how a later start tells a recording of a copy still running from one a kill left behind.
            var name = $"{StaleFiles.RecordingPrefix}{Environment.ProcessId}-{Guid.NewGuid():N}{StaleFiles.RecordingSuffix}";
            var path = Path.Combine(Path.GetTempPath(), name);
            var hidden = openHidden?.Invoke(path) ?? new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, 4096, FileOptions.DeleteOnClose);
            return (new LiveRecording(hidden, null, null, dataFolder, header, input), null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, ex.Message.TrimEnd('.'));
        }
    }

    /// <summary>Where the world stands once its first scene is loaded: a run begins at frame 0 if that scene is the level.</summary>
    public void Began(World world)
    {
        this.world = world;
        loadsSeen = world.Scenes.Loads;
        inRun = world.Scenes.ActiveScene == SceneNames.NivelUno;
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
            Recorder.Writer.Advert(closed.PlacementId, closed.Result);
        }

        showing = null;
        Recorder.BeginFrame(delta, world.Ui.ScreenSize);
    }

    /// <summary>After each frame: a scene load ends the run under way (a restart begins the next one at once).</summary>
    public void AfterStep(World world)
    {
        showing = world.Ads?.Current;
        if (Recorder.Writer.Frames % ReplayDigest.EveryFrames == 0)
        {
            Recorder.Writer.Check(ReplayDigest.Of(world));
        }

        if (Recorder.Writer.Failure is { } failure && !warned)
        {
            warned = true;
            Note(world, $"warning: replay: the recording stopped: {failure}");
        }
        else if (Recorder.Writer.Full && !warned)
        {
            warned = true;
            Note(world, $"warning: replay: the recording reached its limit of {ReplayFormat.MaxBytes / (1024 * 1024)} MB and stops here; {ReplayFormat.LastRunFileName} keeps the last run recorded whole");
        }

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
        if (inRun)
        {
            Keep(world, ReplayFormat.LastRunFileName, "the last run");
        }

        inRun = world.Scenes.ActiveScene == SceneNames.NivelUno;
        runStart = Recorder.Writer.Frames;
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

        Recorder.Writer.Click(name);
        button.Click();
        return true;
    }

    /// <summary>The world is done: a run still under way is kept, and the --record file is finished.</summary>
    public void End(World world)
    {
        if (inRun)
        {
            inRun = false;
            Keep(world, ReplayFormat.LastRunFileName, "the last run");
        }

        if (recordPath is null)
        {
            return;
        }

        try
        {
            Recorder.Writer.Finish(runStart);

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
        try
        {
            stream.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            world?.Log.Warn($"replay: the recording could not be closed: {ex.Message.TrimEnd('.')}");
        }

        OutputFile.Discard(recordTemp);
        recordTemp = null;
    }

    /// <summary>Only a day's replay name: a plain file name the game makes, never a path.</summary>
    private static bool IsDailyReplayName(string name) =>
        name.StartsWith(DailyRoad.ReplayPrefix, StringComparison.Ordinal)
        && name.EndsWith(DailyRoad.ReplaySuffix, StringComparison.Ordinal)
        && DailyDate.TryParse(name[DailyRoad.ReplayPrefix.Length..^DailyRoad.ReplaySuffix.Length], out _);

    private void Keep(World world, string fileName, string what)
    {
        // The copy of the game that holds the data folder keeps its own last run there.
        if (world.Files.ReadOnly)
        {
            return;
        }

        // Past its limit the recording no longer holds the run that just ended: the last one kept stays.
        if (Recorder.Writer.Full)
        {
            return;
        }

        var target = Path.Combine(dataFolder, fileName);

        // This process's own temporary name, new each time: nothing already there is written through.
        var temp = SaveFile.TempFor(target);
        try
        {
            File.Delete(temp);
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                // Not forced to the disk as the save is: a last run lost to a power cut is refused as cut short, and costs nothing.
                Recorder.Writer.CopyFinished(file, runStart);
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
