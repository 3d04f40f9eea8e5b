namespace Runner.Engine;

/// <summary>What the game asks of the host about replays: the menu's "watch my last run". The host takes the request after the frame.</summary>
public sealed class ReplayRequests
{
    public bool WatchLastRunAsked { get; private set; }

    public void WatchLastRun() => WatchLastRunAsked = true;

    /// <summary>Hands the request to the host, once.</summary>
    public bool TakeWatchLastRun()
    {
        var asked = WatchLastRunAsked;
        WatchLastRunAsked = false;
        return asked;
    }
}
