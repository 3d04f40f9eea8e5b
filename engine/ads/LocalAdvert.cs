using Runner.Platform;

namespace Runner.Engine;

/// <summary>The test advert on screen: its placement, its countdown and whoever waits for its result.</summary>
public sealed class LocalAdvert
{
    internal LocalAdvert(string placementId, float length, double shownAt, Action<ShowResult>? onFinished)
    {
        PlacementId = placementId;
        Length = length;
        ShownAt = shownAt;
        OnFinished = onFinished;
    }

    public string PlacementId { get; }

    /// <summary>Seconds the advert counts down before it counts as watched.</summary>
    public float Length { get; }

    /// <summary>Unscaled simulated seconds of the world when it began.</summary>
    public double ShownAt { get; }

    internal Action<ShowResult>? OnFinished { get; }

    /// <summary>Seconds still to watch at the world's unscaled time <paramref name="now"/>; 0 once watched.</summary>
    public float Remaining(double now) => (float)Math.Max(0.0, Length - (now - ShownAt));
}
