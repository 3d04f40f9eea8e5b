namespace Runner.Platform;

/// <summary>The advertising service's placement-content interface.</summary>
public interface IPlacementContentService
{
    IPlacementContent? GetPlacementContent(string placementId);
}
