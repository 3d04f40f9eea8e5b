using Runner.Engine;
using Runner.Game.Settings;

namespace Runner.Desktop.Hosting;

/// <summary>A replay played from its file: each frame takes its recorded delta and input, whatever the host's frame was.</summary>
internal sealed class ReplayRun : IHostMode
{
    private readonly ReplayPlayback playback;
    private readonly Action<string> echo;

    private ReplayRun(World world, ReplayPlayback playback, Action<string> echo)
    {
        World = world;
        this.playback = playback;
        this.echo = echo;
    }

    public World World { get; }

    /// <summary>Whether the recorded run itself (not what led to it) has begun.</summary>
    public bool InRun => playback.Input.Frame >= playback.Data.RunStart;

    /// <summary>
    /// The replay's world booted into its scene, or the reason it cannot play. A command-line replay
    /// writes that reason on <paramref name="error"/>; a watched one leaves it to the caller.
    /// </summary>
    public static (ReplayRun? Run, string? Problem) Open(WorldMaker maker, string path, string option, TextWriter? error)
    {
        var (opened, problem) = ReplayPlayback.Open(path, option);
        if (opened is null)
        {
            error?.WriteLine($"error: {problem}");
            return (null, problem);
        }

        var worldOptions = opened.WorldOptions(maker.Options);
        var world = maker.Make(worldOptions, opened.Input, opened.Data.Header.Windowed ? ReplayBrowser.Instance : null, opened.Day, opened.Data.Header.StartsOnDailyRoad);
        if (world is null)
        {
            opened.Dispose();
            return (null, "its world could not be made");
        }

        if (opened.Data.Header.RunStart is { } start && !RunStartReplay.Enter(world, opened.Data.Header.Scene, start))
        {
            opened.Dispose();
            return (null, $"{path}: damaged: its run starts in a scene this game does not have");
        }

        opened.Attach(world, static (w, _, result) => w.Ads?.Close(result));
        opened.Input.SourceNoted = byBot => world.FindBehaviour<RunHistory>()?.NoteInput(byBot);
        return (new ReplayRun(world, opened, maker.Echo), null);
    }

    /// <summary>One recorded frame, whatever the host's delta; false once the recording has run out.</summary>
    public bool Step(float delta)
    {
        if (!playback.Input.TryBeginFrame(out var recorded))
        {
            return false;
        }

        World.Step(recorded);

        // A replay never leaves itself: the recorded run's own "watch" press is the end of its recording.
        World.Replays.TakeWatchLastRun();
        return true;
    }

    /// <summary>A replay's log is the recorded run's, host lines included, so the host's own lines only reach the console.</summary>
    public void Note(string line) => echo(line);

    /// <summary>A replay presses only what its recording says.</summary>
    public bool Click(string name) => false;

    public void Finish()
    {
    }

    public void Dispose()
    {
        World.Dispose();
        playback.Dispose();
    }
}
