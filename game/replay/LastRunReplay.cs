using Runner.Engine;

namespace Runner.Game.Replay;

/// <summary>The menu's "watch my last run": the host plays the run kept in the data folder, then comes back to the menu.</summary>
public sealed class LastRunReplay : Behaviour
{
    public void WatchLastRun() => World.Replays.WatchLastRun();
}
