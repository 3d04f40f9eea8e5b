using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Ads;

/// <summary>
/// The simple advert manager: starts the advert service and shows three kinds of advert on request. It
/// grants nothing; a rewarded advert watched to the end is only written to the log.
/// </summary>
public sealed class GeneralAds : Behaviour, IAdsListener
{
    /// <summary>The manager of the world running on this thread, for callers that hold no world of their own.</summary>
    public static GeneralAds? generalAds
    {
        get => World.Current?.Registry.Get<GeneralAds>();
        set => World.Current?.Registry.Set(value);
    }

    public string videoAd = AdPlacements.Video;
    public string rewardedVideoAd = AdPlacements.RewardedVideo;
    public string interestecial = AdPlacements.Imagen;
    public string Banner = AdPlacements.BannerAd;

    private readonly string gameIdPlayStore = BuildSettings.AdGameId;

    private IAdsService? Service => World.Ads;

    public void VerInterestecial() => ShowIfReady(interestecial);

    public void VerVideoAd() => ShowIfReady(videoAd);

    public void VerRecompensadoAd() => ShowIfReady(rewardedVideoAd);

    public void OnAdsReady(string placementId)
    {
    }

    public void OnAdsError(string message)
    {
    }

    public void OnAdsStarted(string placementId)
    {
    }

    public void OnAdsFinished(string placementId, ShowResult result)
    {
        if (result == ShowResult.Finished && placementId == rewardedVideoAd)
        {
            Log.Info("Se reguardo a jugador");
        }
    }

    protected override void Awake() =>
        World.Registry.Claim(this, "primer Advertisement", "copia advertisements");

    protected override void Start()
    {
        if (Service is not { } ads)
        {
            Log.Warn("GeneralAds: no advert service in this world");
            return;
        }

        ads.AddListener(this);
        ads.Initialize(gameIdPlayStore, testMode: true);
    }

    private void ShowIfReady(string placement)
    {
        if (Service is { } ads && ads.IsReady(placement))
        {
            ads.Show(placement);
        }
    }
}
