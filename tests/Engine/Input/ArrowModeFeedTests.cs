/*
 * Checks that an input backend can read the active scene's arrow-key mode from the feed passed to
 * Poll. Two scenes are loaded in turn with one frame each, and a backend that only notes the mode
 * gives one entry per frame. The theory runs this with the backend attached directly and again
 * behind a ReplayRecorder, which has to pass the mode on.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Input;

/// <summary>The scene's arrow-key mode reaches the backend with the feed it writes, also through a recorder in between.</summary>
public sealed class ArrowModeFeedTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_backend_reads_the_active_scenes_arrow_mode_from_its_feed_and_each_load_starts_it_on(bool recorded)
    {
        using var t = new TestWorld();
        var backend = new ModeSeen();
        using var stream = new MemoryStream();
        var recorder = new ReplayRecorder(backend, new ReplayWriter(stream, new ReplayHeader { GameVersion = "test", Scene = "keys" }));
        t.World.InputBackend = recorded ? recorder : backend;
        t.World.Scenes.Register("keys", w => w.Scenes.ArrowKeysAsSwipes = false);
        // Sets nothing, so the true seen in its frame shows that a load puts the mode back on
        // after "keys" turned it off.
        t.World.Scenes.Register("swipes", _ => { });

        t.World.Scenes.LoadNow("keys");
        Step(t, recorder);
        t.World.Scenes.LoadNow("swipes");
        Step(t, recorder);

        Assert.Equal([false, true], backend.Seen);
    }

    /// <summary>
    /// BeginFrame comes before the world's frame, so the recorder has its delta and screen size
    /// when it is polled. It is called in both cases, also when the world polls the backend
    /// directly.
    /// </summary>
    private static void Step(TestWorld t, ReplayRecorder recorder)
    {
        recorder.BeginFrame(TestWorld.FrameDelta, new Vector2(540, 960));
        t.Frames(1);
    }

    private sealed class ModeSeen : IInputBackend
    {
        public List<bool> Seen { get; } = [];

        public void Poll(IInputFeed feed, float unscaledDelta) => Seen.Add(feed.ArrowKeysAsSwipes);
    }
}
