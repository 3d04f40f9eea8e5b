namespace Runner.Game.Events;

/// <summary>
/// The run's coins gathered so far go into the saved coin total now (the progress store banks each coin
/// once, and saves). <paramref name="EndsRun"/> also closes the run, so the next one counts from zero.
/// </summary>
public readonly record struct BankRunCoins(bool EndsRun);
