namespace Runner.Platform;

/// <summary>The advertising service's listener interface: placements shown by name, results sent to listeners.</summary>
public interface IAdsService
{
    bool IsInitialized { get; }

    void Initialize(string gameId, bool testMode);

    void AddListener(IAdsListener listener);

    void RemoveListener(IAdsListener listener);

    bool IsReady(string placementId);

    void Show(string placementId);

    void SetBannerPosition(BannerPosition position);

    void ShowBanner(string placementId);

    void HideBanner();
}
