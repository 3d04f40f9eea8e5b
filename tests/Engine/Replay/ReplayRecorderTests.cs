/*
 * Records a world's input and frame times through ReplayRecorder, plays the bytes back through
 * ReplayInput, and compares what the two worlds saw. On the recording side BeginFrame comes before
 * World.Step, and ReplayWriter.Finish comes before the bytes are read. On the playback side
 * TryBeginFrame hands out each frame's delta until it returns false. Frame turns a world's
 * readable input into text, so whole runs can be compared as lists of strings.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Replay;

public class ReplayRecorderTests
{
    private static readonly ReplayHeader Header = new() { GameVersion = "test", Seed = 5, Scene = "NivelUno" };

    [Fact]
    public void What_the_source_fed_plays_back_frame_for_frame_into_another_world()
    {
        // The swipe, double tap and key hold overlap in part, so some frames carry touches and
        // keys together.
        var script = new ScriptedInput()
            .Swipe(new Vector2(100, 100), new Vector2(300, 100), frames: 5, atFrame: 2)
            .DoubleTap(new Vector2(50, 60), atFrame: 10)
            .Hold(Key.Space, 3, atFrame: 4);
        using var stream = new MemoryStream();
        var writer = new ReplayWriter(stream, Header);
        var recorder = new ReplayRecorder(script, writer);
        using var live = new TestWorld();
        live.World.InputBackend = recorder;
        var seen = new List<string>();
        for (var i = 0; i < 20; i++)
        {
            // The eighth frame is longer than the rest, so playback must bring back each frame's
            // own delta and not one fixed rate. The recorder and the world have to be given the
            // same value.
            recorder.BeginFrame(i == 7 ? 0.05f : 1f / 60f, new Vector2(540, 960));
            live.World.Step(i == 7 ? 0.05f : 1f / 60f);
            seen.Add(Frame(live.World));
        }

        writer.Finish(runStart: 3);
        var bytes = stream.ToArray();
        var data = ReplayReader.Read(bytes, bytes.Length, "test", []);
        var playback = new ReplayInput(data);
        using var again = new TestWorld();
        again.World.InputBackend = playback;
        playback.Attach(again.World);
        var replayed = new List<string>();
        while (playback.TryBeginFrame(out var delta))
        {
            again.World.Step(delta);
            replayed.Add(Frame(again.World));
        }

        Assert.Equal((20, 3), (data.Frames, data.RunStart));
        Assert.Equal(seen, replayed);
        // Guards against an empty success: two runs without any input would also be equal, so the
        // double tap must have reached the live world.
        Assert.Contains(seen, f => f.Contains("Began", StringComparison.Ordinal) && f.Contains("tap 2", StringComparison.Ordinal));
        Assert.False(playback.Diverged);
    }

    [Fact]
    public void Who_played_each_frame_is_told_again_in_the_same_frame_on_playback()
    {
        using var stream = new MemoryStream();
        var writer = new ReplayWriter(stream, Header);
        var source = new NotingInput();
        var recorder = new ReplayRecorder(source, writer);
        // Source and recorder need each other: the recorder polls the source, and the source
        // reports to the recorder. The link back can therefore be set only after both exist.
        source.Recorder = recorder;
        using var live = new TestWorld();
        live.World.InputBackend = recorder;
        for (var i = 0; i < 30; i++)
        {
            recorder.BeginFrame(1f / 60f, new Vector2(540, 960));
            live.World.Step(1f / 60f);
        }

        writer.Finish(runStart: 0);
        var bytes = stream.ToArray();
        var playback = new ReplayInput(ReplayReader.Read(bytes, bytes.Length, "test", []));
        using var again = new TestWorld();
        again.World.InputBackend = playback;
        var told = new List<(int Frame, bool ByBot)>();
        // The callback reads the playing world's FrameCount while the frame runs, and NotingInput
        // counts its polls from 1. The lists match only if a note arrives during the same frame it
        // was made in.
        playback.SourceNoted = byBot => told.Add((again.World.Time.FrameCount, byBot));
        while (playback.TryBeginFrame(out var delta))
        {
            again.World.Step(delta);
        }

        Assert.Equal(source.Noted, told);
        // NotingInput notes frames 3, 6, 9 and so on, as the bot's when even. Thirty frames give
        // five notes of each kind, and these two checks make sure both values were covered.
        Assert.Contains(told, t => t.ByBot);
        Assert.Contains(told, t => !t.ByBot);
    }

    [Fact]
    public void A_playback_that_nobody_asks_who_played_still_reads_every_record_after_it()
    {
        using var stream = new MemoryStream();
        var writer = new ReplayWriter(stream, Header);
        var source = new NotingInput();
        var recorder = new ReplayRecorder(source, writer);
        source.Recorder = recorder;
        using var live = new TestWorld();
        live.World.InputBackend = recorder;
        var seen = new List<string>();
        for (var i = 0; i < 30; i++)
        {
            recorder.BeginFrame(1f / 60f, new Vector2(540, 960));
            live.World.Step(1f / 60f);
            seen.Add(Frame(live.World));
        }

        writer.Finish(runStart: 0);
        var bytes = stream.ToArray();
        // SourceNoted is left unset here. The notes are still in the stream and must be read past,
        // or the touches and times after them would be read out of place.
        var playback = new ReplayInput(ReplayReader.Read(bytes, bytes.Length, "test", []));
        using var again = new TestWorld();
        again.World.InputBackend = playback;
        playback.Attach(again.World);
        var replayed = new List<string>();
        while (playback.TryBeginFrame(out var delta))
        {
            again.World.Step(delta);
            replayed.Add(Frame(again.World));
        }

        Assert.Equal(seen, replayed);
    }

    [Fact]
    public void A_full_disk_stops_the_recording_and_never_the_run()
    {
        using var t = new TestWorld();
        // The stream throws on the first write that would take it beyond 4096 bytes. A tap in each
        // of 3000 frames gives the writer enough data to get there.
        var writer = new ReplayWriter(new FullDiskStream(after: 4096), Header);
        var recorder = new ReplayRecorder(t.Input, writer);
        t.World.InputBackend = recorder;
        for (var i = 0; i < 3000; i++)
        {
            t.Input.Tap(new Vector2(10, 10));
            recorder.BeginFrame(1f / 60f, new Vector2(540, 960));
            t.World.Step(1f / 60f);
        }

        Assert.Equal(3000, t.World.Time.FrameCount);
        Assert.Equal("No space left on device", writer.Failure);
        // The failure stays quiet while frames run, kept as text in Failure, and is thrown only
        // when the caller asks to finish the recording.
        Assert.Throws<IOException>(() => writer.Finish(0));
    }

    /// <summary>What the game could read of a frame: its time and every touch and key.</summary>
    private static string Frame(World world)
    {
        // The time is rounded to four decimals and keys go in enum order, so equal frames give
        // equal text. A key shows as down in its first frame and as held after that; a released
        // key leaves no entry.
        var input = world.Input;
        var parts = new List<string> { $"{world.Time.UnscaledSeconds:0.####}" };
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            parts.Add($"{touch.FingerId} {touch.Phase} {touch.Position} tap {touch.TapCount}");
        }

        foreach (var key in Enum.GetValues<Key>())
        {
            if (input.GetKey(key))
            {
                parts.Add($"{key} {(input.GetKeyDown(key) ? "down" : "held")}");
            }
        }

        return string.Join("; ", parts);
    }
}
