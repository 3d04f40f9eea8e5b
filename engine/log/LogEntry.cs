namespace Runner.Engine;

/// <summary>One log line with the frame and the simulated seconds it was written at.</summary>
public readonly record struct LogEntry(int Frame, double Seconds, string Text);
