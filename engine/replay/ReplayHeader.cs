namespace Runner.Engine;

/// <summary>How a recorded run began: what the world was made with, and the data files it found.</summary>
public sealed record ReplayHeader
{
    public int FormatVersion { get; init; } = ReplayFormat.Version;

    /// <summary>The program that recorded; a replay plays back only in the same version.</summary>
    public required string GameVersion { get; init; }

    public int Seed { get; init; }

    public required string Scene { get; init; }

    /// <summary>How the run's adverts ended when nobody closed them by hand; empty when no adverts were set up.</summary>
    public string AdvertMode { get; init; } = string.Empty;

    /// <summary>Played in a window (which opens web pages) rather than headless (which logs them).</summary>
    public bool Windowed { get; init; }

    /// <summary>The calendar day the host gave the world, as "yyyy-MM-dd" (the daily road's day); empty when none.</summary>
    public string Day { get; init; } = string.Empty;

    /// <summary>The world began on the day's road rather than reaching it from the menu.</summary>
    public bool StartsOnDailyRoad { get; init; }

    /// <summary>
    /// Where the world stood when the recorded run began, for a replay of one run taken from a world that
    /// had played before it (the last run kept in the data folder); null for a recording from the world's birth.
    /// </summary>
    public RunStartState? RunStart { get; init; }

    /// <summary>The data files (the save) as they were before the first frame, by file name.</summary>
    public IReadOnlyDictionary<string, byte[]> Files { get; init; } = new Dictionary<string, byte[]>();
}
