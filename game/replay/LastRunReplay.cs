using Runner.Engine;

namespace Runner.Game.Replay;

/// <summary>
/// The menu's "watch my last run": the host plays the run kept in the data folder, then comes back to the menu.
/// Before any run is kept there is nothing to watch, and the menu says so rather than leave the press unanswered.
/// </summary>
public sealed class LastRunReplay : Behaviour
{
    public const string NothingYet = "Aún no hay ninguna carrera";

    /// <summary>The press found no run kept: the menu's message spot tells the player.</summary>
    public event Action? NothingToWatch;

    public void WatchLastRun()
    {
        if (!Files.Exists(Files.Combine(Files.PersistentDataPath, ReplayFormat.LastRunFileName)))
        {
            NothingToWatch?.Invoke();
            return;
        }

        World.Replays.WatchLastRun();
    }
}
