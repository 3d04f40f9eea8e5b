using Runner.Platform;

namespace Runner.Engine;

/// <summary>A placement seen through the placement-content interface of the test advert service.</summary>
internal sealed class TestPlacementContent(TestAdService service, string placementId, bool rewarded) : IPlacementContent
{
    public string PlacementId { get; } = placementId;

    public bool IsReady => service.IsReady(PlacementId);

    public bool IsRewarded { get; } = rewarded;

    public void Show(Action<ShowResult>? onFinished = null) => service.Show(PlacementId, onFinished);
}
