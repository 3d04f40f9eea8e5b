namespace Runner.Engine;

/// <summary>
/// What the game asks of the host about replays: the menu's "watch my last run", and keeping the run
/// that just ended under a name of the data folder's. The host takes each request after the frame.
/// </summary>
public sealed class ReplayRequests
{
    public bool WatchLastRunAsked { get; private set; }

    /// <summary>The data file the run that just ended should be kept as; null when none was asked for.</summary>
    public string? KeepRunAsked { get; private set; }

    public void WatchLastRun() => WatchLastRunAsked = true;

    public void KeepRun(string fileName) => KeepRunAsked = fileName;

    /// <summary>Hands the request to the host, once.</summary>
    public bool TakeWatchLastRun()
    {
        var asked = WatchLastRunAsked;
        WatchLastRunAsked = false;
        return asked;
    }

    /// <summary>Hands the keep request to the host, once.</summary>
    public string? TakeKeepRun()
    {
        var asked = KeepRunAsked;
        KeepRunAsked = null;
        return asked;
    }
}
