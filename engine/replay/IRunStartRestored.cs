namespace Runner.Engine;

/// <summary>
/// A behaviour kept across loads whose plain fields a replay may set (see <see cref="RunStartCapture"/>)
/// and that holds them to its own rules afterwards: a replay file is outside input, as a save file is.
/// </summary>
public interface IRunStartRestored
{
    /// <summary>Called once the recorded values are in place, before the run's scene is built.</summary>
    void Restored();
}
