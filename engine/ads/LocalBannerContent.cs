using Runner.Platform;

namespace Runner.Engine;

/// <summary>A banner placement seen through the placement-content interface: it can be asked about, not shown as an advert.</summary>
internal sealed class LocalBannerContent(LocalAdService service, string placementId) : IPlacementContent
{
    public string PlacementId { get; } = placementId;

    public bool IsReady => service.IsReady(PlacementId);
}
