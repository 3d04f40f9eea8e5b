namespace Runner.Game.Settings;

/// <summary>One run that reached the final menu, and who played it: "player", "bot" or "bot+player".</summary>
public readonly record struct FinishedRun(int Distance, int Coins, int Crashes, int Revives, string Driver);
