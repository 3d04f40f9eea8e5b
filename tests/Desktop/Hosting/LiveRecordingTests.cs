using Runner.Desktop.Hosting;
using Runner.Engine;
using Runner.Game;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Hosting;

/// <summary>The hidden recording of a live world on a disk that fills up while it plays.</summary>
public sealed class LiveRecordingTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly string lastRun;
    private FillingFile? file;

    public LiveRecordingTests()
    {
        t.World.Scenes.Register(SceneNames.NivelUno, static _ => { });
        t.World.Scenes.LoadNow(SceneNames.NivelUno);
        lastRun = Path.Combine(t.DataFolder, ReplayFormat.LastRunFileName);
    }

    public void Dispose()
    {
        file?.Dispose();
        t.Dispose();
    }

    [Fact]
    public void A_disk_that_fills_keeps_the_last_whole_run_and_closing_says_so_in_a_line_never_a_throw()
    {
        var (recording, problem) = LiveRecording.Open(null, t.DataFolder, new ReplayHeader { GameVersion = ReplayFile.GameVersion, Scene = SceneNames.NivelUno, AdvertMode = "Finish" }, t.Input, path => file = new FillingFile(path));
        Assert.Null(problem);
        recording!.Began(t.World);
        Play(recording, 30);
        var kept = File.ReadAllBytes(lastRun);
        Assert.Null(ReplayFile.Read(lastRun, "--replay").Problem);

        file!.Full = true;
        Play(recording, 30);
        recording.End(t.World);
        recording.Dispose();

        Assert.Equal(kept, File.ReadAllBytes(lastRun));
        var lines = t.World.Log.Lines;
        Assert.Single(lines, line => line.StartsWith("warning: replay: the last run could not be kept: the recording stopped: No space left on device", StringComparison.Ordinal));
        Assert.Contains("warning: replay: the recording could not be closed: No space left on device", lines);
        Assert.Equal([ReplayFormat.LastRunFileName], Directory.GetFiles(t.DataFolder).Select(Path.GetFileName));
    }

    /// <summary>Some frames of a run, then a restart, which ends the run and keeps it as the last one.</summary>
    private void Play(LiveRecording recording, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            recording.BeforeStep(t.World, TestWorld.FrameDelta);
            t.World.Step(TestWorld.FrameDelta);
            recording.AfterStep(t.World);
        }

        t.World.Scenes.LoadNow(SceneNames.NivelUno);
        recording.BeforeStep(t.World, TestWorld.FrameDelta);
        t.World.Step(TestWorld.FrameDelta);
        recording.AfterStep(t.World);
    }

    /// <summary>A real file on a disk that fills when told: every write and flush from then on fails, closing too.</summary>
    private sealed class FillingFile(string path) : FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, 16, FileOptions.DeleteOnClose)
    {
        public bool Full { get; set; }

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

        protected override void Dispose(bool disposing)
        {
            base.Dispose(disposing);
            if (disposing && Full)
            {
                Full = false;
                throw new IOException("No space left on device");
            }
        }

        private void Check()
        {
            if (Full)
            {
                throw new IOException("No space left on device");
            }
        }
    }
}
