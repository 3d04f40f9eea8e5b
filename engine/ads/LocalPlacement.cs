namespace Runner.Engine;

/// <summary>
/// One placement the local advert service knows: its name, how long its test advert counts down, whether
/// watching it rewards the player, and whether it is a banner (shown as a strip, never full screen).
/// <see cref="ReadyAs"/> names another placement whose advert this one only reports on: it is ready exactly
/// when that one is, so an offer coloured by it is one the other placement can keep.
/// </summary>
public sealed record LocalPlacement(string Name, float Length, bool Rewarded = false, bool Banner = false, string? ReadyAs = null);
