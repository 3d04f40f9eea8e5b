namespace Runner.Game.Progress;

/// <summary>
/// A behaviour of the store's own scene that reads the store only after the store has read the save
/// (the skin shop): the first store made tells it to wait, so it loads late rather than too early.
/// </summary>
public interface IWaitsForStore
{
    bool primeraVez { get; set; }
}
