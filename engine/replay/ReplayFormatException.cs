namespace Runner.Engine;

/// <summary>A replay that cannot be played; the message says why in a few words.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
