namespace Runner.Engine;

/// <summary>What a world's clock reads at one moment: its frame count, its scaled and real seconds, its time scale and the time owed to physics.</summary>
public readonly record struct ClockState(int FrameCount, double ScaledSeconds, double UnscaledSeconds, float TimeScale, double FixedOwed);
