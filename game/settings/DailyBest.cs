namespace Runner.Game.Settings;

/// <summary>The longest finished run on one day's daily road, in whole metres.</summary>
public readonly record struct DailyBest(DateOnly Day, int Distance);
