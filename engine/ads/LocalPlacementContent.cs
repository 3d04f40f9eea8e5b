using Runner.Platform;

namespace Runner.Engine;

/// <summary>A full-screen placement seen through the placement-content interface of the local advert service.</summary>
internal sealed class LocalPlacementContent(LocalAdService service, string placementId, bool rewarded) : IShowAdPlacementContent
{
    public string PlacementId { get; } = placementId;

    public bool IsReady => service.IsReady(PlacementId);

    public bool IsRewarded { get; } = rewarded;

    public void Show() => service.Show(PlacementId, null);

    public void Show(Action<ShowResult> onFinished) => service.Show(PlacementId, onFinished);
}
