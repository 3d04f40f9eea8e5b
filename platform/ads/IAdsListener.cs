namespace Runner.Platform;

/// <summary>Notifications of the advertising service, delivered on the game's main loop.</summary>
public interface IAdsListener
{
    void OnAdsReady(string placementId);

    void OnAdsError(string message);

    void OnAdsStarted(string placementId);

    void OnAdsFinished(string placementId, ShowResult result);
}
