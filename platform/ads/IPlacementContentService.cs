namespace Runner.Platform;

/// <summary>The advertising service's placement-content interface: placements fetched as content, shown with their own handler.</summary>
public interface IPlacementContentService
{
    /// <summary>True once this interface has been initialised.</summary>
    bool IsContentInitialized { get; }

    /// <summary>Initialises this interface; a second call changes nothing.</summary>
    void InitializeContent(string gameId, bool testMode);

    bool IsReady(string placementId);

    /// <summary>The placement's content, or null for a placement the service does not know.</summary>
    IPlacementContent? GetPlacementContent(string placementId);
}
