namespace Runner.Engine;

/// <summary>
/// One placement the local advert service knows: its name, how long its test advert counts down, whether
/// watching it rewards the player, and whether it is a banner (shown as a strip, never full screen).
/// </summary>
public sealed record LocalPlacement(string Name, float Length, bool Rewarded = false, bool Banner = false);
