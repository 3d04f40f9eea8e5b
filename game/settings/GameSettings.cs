namespace Runner.Game.Settings;

/// <summary>The player's choices and best run, kept in a file of their own beside the save file.</summary>
public sealed record GameSettings
{
    public static readonly GameSettings Defaults = new();

    /// <summary>Loudness of every sound, 0 to 1.</summary>
    public float Volume { get; init; } = 1f;

    public bool Muted { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The longest finished run, in whole metres as the final menu shows them.</summary>
    public int BestDistance { get; init; }

    /// <summary>The most coins one finished run gathered.</summary>
    public int BestCoins { get; init; }

    /// <summary>The best distance of each of the last days' daily roads, newest first.</summary>
    public IReadOnlyList<DailyBest> DailyBests { get; init; } = [];
}
