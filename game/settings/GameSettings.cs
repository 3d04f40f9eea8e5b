namespace Runner.Game.Settings;

/// <summary>The player's choices and best run, kept in a file of their own beside the save file.</summary>
public sealed record GameSettings
{
    public static readonly GameSettings Defaults = new();

    /// <summary>Loudness of every sound, 0 to 1.</summary>
    public float Volume { get; init; } = 1f;

    public bool Muted { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>
    /// The share of the window's width and height the 3D view is drawn at (the UI is always drawn at full
    /// size): null lets the window choose (full on a graphics card, less where the CPU draws), else
    /// <see cref="MinRenderScale"/> to 1.
    /// </summary>
    public float? RenderScale { get; init; }

    public const float MinRenderScale = 0.25f;

    /// <summary>The longest finished run, in whole metres as the final menu shows them.</summary>
    public int BestDistance { get; init; }

    /// <summary>The most coins one finished run gathered.</summary>
    public int BestCoins { get; init; }

    /// <summary>The best distance of each of the last days' daily roads, newest first.</summary>
    public IReadOnlyList<DailyBest> DailyBests { get; init; } = [];
}
