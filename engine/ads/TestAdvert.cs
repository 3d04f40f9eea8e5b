namespace Runner.Engine;

/// <summary>The test advert on screen: which placement, and how long it runs before it may close as watched.</summary>
public sealed class TestAdvert(string placementId, float length, Action<Runner.Platform.ShowResult>? onFinished)
{
    public string PlacementId { get; } = placementId;

    public float Length { get; } = length;

    internal Action<Runner.Platform.ShowResult>? OnFinished { get; } = onFinished;
}
