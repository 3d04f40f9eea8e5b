using Runner.Desktop.Hosting;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Hosting;

/// <summary>The live recording of a world's runs: each one kept once as the last run when it ends, and a disk that fills up while it plays.</summary>
public sealed class LiveRecordingTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly string lastRun;
    private bool full;
    private int opened;

    public LiveRecordingTests()
    {
        t.World.Scenes.Register(SceneNames.NivelUno, static _ => { });
        t.World.Scenes.LoadNow(SceneNames.NivelUno);
        lastRun = Path.Combine(t.DataFolder, ReplayFormat.LastRunFileName);
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void A_disk_that_fills_keeps_the_last_whole_run_and_says_so_in_a_line_never_a_throw()
    {
        var recording = Open();
        Play(recording, 30);
        var kept = File.ReadAllBytes(lastRun);
        Assert.Null(ReplayFile.Read(lastRun, "--replay").Problem);

        full = true;
        Play(recording, 30);
        recording.End(t.World);
        recording.Dispose();

        Assert.Equal(kept, File.ReadAllBytes(lastRun));
        Assert.Equal(2, t.World.Log.Lines.Count(line => line == "warning: replay: the last run could not be kept: No space left on device"));
        Assert.Equal([ReplayFormat.LastRunFileName], Directory.GetFiles(t.DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void Each_run_is_written_once_when_it_ends_and_the_file_holds_that_run_alone_from_its_own_start()
    {
        var recording = Open();
        var ends = new List<int>();
        foreach (var frames in new[] { 40, 7, 90, 15 })
        {
            var began = t.World.Time.FrameCount;
            var writes = opened;
            Play(recording, frames);
            Assert.Equal(writes + 1, opened);
            ends.Add(t.World.Time.FrameCount);

            // The file is the run just ended: its frames from its start to the restart that ended it, no more.
            var (data, problem) = ReplayFile.Read(lastRun, "--replay");
            Assert.Null(problem);
            Assert.Equal(frames + 1, data!.Frames);
            Assert.Equal(0, data.RunStart);
            if (began > 0)
            {
                Assert.Equal(began, data.Header.RunStart!.Clock.FrameCount);
            }
        }

        recording.Dispose();
        Assert.Equal(4, opened);
    }

    [Fact]
    public void A_run_past_the_recording_limit_is_one_warning_and_the_last_run_kept_stays_until_a_whole_one_ends()
    {
        var recording = Open();
        Play(recording, 10);
        var kept = File.ReadAllBytes(lastRun);

        // Long host lines every frame fill the run's recording in a few thousand frames.
        var line = new string('x', ReplayFormat.MaxNoteText - 1);
        for (var i = 0; i < (ReplayFormat.MaxBytes / ReplayFormat.MaxNoteText) + 100; i++)
        {
            recording.Note(t.World, line);
            Frame(recording);
        }

        t.World.Scenes.Load(SceneNames.NivelUno);
        Frame(recording);

        Assert.Equal(kept, File.ReadAllBytes(lastRun));
        Assert.Single(t.World.Log.Lines, l => l.StartsWith("warning: replay: this run passed the recording limit of 64 MB; lastrun.replay keeps the last run recorded whole", StringComparison.Ordinal));

        Play(recording, 20);
        Assert.Equal(21, ReplayFile.Read(lastRun, "--replay").Data!.Frames);
        recording.Dispose();
    }

    [Fact]
    public void The_runs_of_the_attract_demo_are_not_kept_over_the_last_run_the_player_played()
    {
        var store = t.World.CreateObject("progreso").AddComponent<mDatos>();
        var recording = Open();
        Play(recording, 30);

        // The player's run under way when the demo starts ends as the player's.
        store.Demo = true;
        Play(recording, 25);
        var kept = File.ReadAllBytes(lastRun);
        Assert.Equal(26, ReplayFile.Read(lastRun, "--replay").Data!.Frames);

        Play(recording, 40);
        Assert.Equal(kept, File.ReadAllBytes(lastRun));

        // The demo's last run, ended by the player's return, goes unkept too; the player's next one is kept.
        store.Demo = false;
        Play(recording, 10);
        Assert.Equal(kept, File.ReadAllBytes(lastRun));
        Play(recording, 12);
        Assert.Equal(13, ReplayFile.Read(lastRun, "--replay").Data!.Frames);
        recording.Dispose();
    }

    private LiveRecording Open()
    {
        var (recording, problem) = LiveRecording.Open(null, t.DataFolder, new ReplayHeader { GameVersion = ReplayFile.GameVersion, Scene = SceneNames.NivelUno, AdvertMode = "Finish" }, t.Input, path =>
        {
            opened++;
            return new FillingFile(path, () => full);
        });
        Assert.Null(problem);
        recording!.Began(t.World);
        return recording;
    }

    /// <summary>Some frames of a run, then a restart, which ends the run and keeps it as the last one.</summary>
    private void Play(LiveRecording recording, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(recording);
        }

        t.World.Scenes.Load(SceneNames.NivelUno);
        Frame(recording);
    }

    private void Frame(LiveRecording recording)
    {
        recording.BeforeStep(t.World, TestWorld.FrameDelta);
        t.World.Step(TestWorld.FrameDelta);
        recording.AfterStep(t.World);
    }

    /// <summary>A real file on a disk that fills when told: every write and flush from then on fails.</summary>
    private sealed class FillingFile(string path, Func<bool> full) : FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 16)
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            Check();
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            Check();
            base.Write(buffer);
        }

        public override void Flush(bool flushToDisk)
        {
            Check();
            base.Flush(flushToDisk);
        }

        private void Check()
        {
            if (full())
            {
                throw new IOException("No space left on device");
            }
        }
    }
}
