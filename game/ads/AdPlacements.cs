using Runner.Engine;

namespace Runner.Game.Ads;

/// <summary>
/// The game's advert placements as the advert service is configured for them: full-screen videos count
/// down 5 seconds, the interstitial 3, and the banner is a strip.
/// </summary>
public static class AdPlacements
{
    public const string Video = "video";
    public const string RewardedVideo = "rewardedVideo";
    public const string Imagen = "imagen";
    public const string ReanudarJuego = "reanudarJuego";
    public const string VideoRemunerado = "videoRemunerado";
    public const string BannerAd = "bannerAd";

    private const float VideoSeconds = 5f;
    private const float InterstitialSeconds = 3f;

    public static IReadOnlyList<LocalPlacement> All { get; } =
    [
        new(Video, VideoSeconds),
        new(RewardedVideo, VideoSeconds, Rewarded: true),
        new(Imagen, InterstitialSeconds),
        // The revive offer is coloured by this one's readiness and kept by the revive video: it tells of that video.
        new(ReanudarJuego, VideoSeconds, Rewarded: true, ReadyAs: VideoRemunerado),
        new(VideoRemunerado, VideoSeconds, Rewarded: true),
        new(BannerAd, 0f, Banner: true),
    ];

    /// <summary>Gives the world its advert service, ending adverts as <paramref name="mode"/> says.</summary>
    public static LocalAdService Install(World world, LocalAdMode mode) => world.Ads = new LocalAdService(world, All, mode);
}
