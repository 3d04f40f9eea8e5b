using Runner.Engine;

namespace Runner.Desktop.Hosting;

/// <summary>
/// The menu's "watch my last run": the data folder's last-run replay, hurried through what came before
/// that run so the player sees the run itself at once. Its end (or any key) is the way back to the menu.
/// </summary>
internal sealed class LastRunWatch : IHostMode
{
    /// <summary>The most frames a watched replay hurries through per step before the run it shows begins.</summary>
    private const int FastForwardFrames = 3000;

    private readonly ReplayRun replay;

    private LastRunWatch(ReplayRun replay) => this.replay = replay;

    public World World => replay.World;

    /// <summary>The watch, or the reason the last run cannot be watched (nothing written: the caller tells the player).</summary>
    public static (LastRunWatch? Watch, string? Problem) Open(WorldMaker maker, string path)
    {
        var (run, problem) = ReplayRun.Open(maker, path, "the last run", error: null);
        return run is null ? (null, problem) : (new LastRunWatch(run), null);
    }

    public bool Step(float delta)
    {
        var hurry = FastForwardFrames;
        do
        {
            if (!replay.Step(delta))
            {
                return false;
            }
        }
        while (--hurry > 0 && !replay.InRun);
        return true;
    }

    public void Note(string line) => replay.Note(line);

    public bool Click(string name) => replay.Click(name);

    public void Finish() => replay.Finish();

    public void Dispose() => replay.Dispose();
}
