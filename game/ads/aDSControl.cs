using System.Collections;
using System.Text.Json;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Ads;

/// <summary>
/// The game's advert manager: starts the advert service, shows placements on request, remembers which
/// reward each rewarded advert was shown for and grants it when the advert is watched to the end. The
/// first manager made in a world is the one everybody in that world uses (its registry's, also known as
/// <see cref="instance"/>).
/// </summary>
public sealed class aDSControl : Behaviour, IAdsListener, IReportable
{
    // A wait holds only its length, so every banner routine can yield the same one.
    private static readonly WaitForSeconds BannerRetry = new(0.5f);

    /// <summary>The manager of the world running on this thread, for callers that hold no world of their own.</summary>
    public static aDSControl? instance
    {
        get => World.Current?.Registry.Get<aDSControl>();
        set => World.Current?.Registry.Set(value);
    }

    private readonly string storeAndroi_ID = BuildSettings.AdGameId;
    private readonly string video_ad = AdPlacements.Video;
    private readonly string rewarded_video_ad = AdPlacements.RewardedVideo;
    private readonly string imagen_ad = AdPlacements.Imagen;
    private readonly string reanudar_Juegoo = AdPlacements.ReanudarJuego;
    private readonly string videoRemunerado = AdPlacements.VideoRemunerado;
    private readonly string bannerAd = AdPlacements.BannerAd;

    public bool gemas;
    public bool fichas;
    public bool reanudar;
    public bool listo = true;
    public bool listoB = true;

    private bool recompensaA;
    private bool recompensaB;
    private bool recompensaC;
    private bool recompensaD;

    public bool modoTest = true;

    private IAdsService? Service => World.Ads;

    public void EstaDisponibleA() => listo = IsReady(rewarded_video_ad);

    public void EstaDisponibleB() => listoB = IsReady(reanudar_Juegoo);

    public void MostrarVideo() => ShowIfReady(video_ad);

    public void MostarImagen() => ShowIfReady(imagen_ad);

    public void MostrarVideoRecompensado() => recompensaA |= ShowIfReady(rewarded_video_ad);

    public void LLenarTanque() => recompensaD |= ShowIfReady(rewarded_video_ad);

    public void MostrarVideoReanudar() => recompensaB |= ShowIfReady(videoRemunerado);

    public void VideoAumento() => recompensaC |= ShowIfReady(videoRemunerado);

    /// <summary>Starts one more routine that shows the banner once it is ready, and puts the banner at the top.</summary>
    public void MostrarBanner()
    {
        StartRoutine(ShowBannerWhenReady());
        Service?.SetBannerPosition(BannerPosition.TopCenter);
    }

    public void StopCorrutineB() => StopAllRoutines();

    public void HideBanner() => Service?.HideBanner();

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
        if (result is ShowResult.Failed or ShowResult.Skipped)
        {
            recompensaA = recompensaB = recompensaC = recompensaD = false;
            gemas = fichas = reanudar = false;
            return;
        }

        if (result != ShowResult.Finished)
        {
            return;
        }

        if (recompensaA && placementId == rewarded_video_ad)
        {
            GrantGemOrCoins();
        }

        if (recompensaB && placementId == videoRemunerado)
        {
            recompensaB = false;
            AdRewards.Revive(World);
        }

        if (recompensaC && placementId == videoRemunerado)
        {
            recompensaC = false;
            AdRewards.DoubleRunCoins(World);
        }

        if (recompensaD && placementId == rewarded_video_ad)
        {
            recompensaD = false;
            AdRewards.Refill(World);
        }
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteBoolean(nameof(gemas), gemas);
        writer.WriteBoolean(nameof(fichas), fichas);
        writer.WriteBoolean(nameof(reanudar), reanudar);
        writer.WriteBoolean(nameof(listo), listo);
        writer.WriteBoolean(nameof(listoB), listoB);
        writer.WriteBoolean(nameof(recompensaA), recompensaA);
        writer.WriteBoolean(nameof(recompensaB), recompensaB);
        writer.WriteBoolean(nameof(recompensaC), recompensaC);
        writer.WriteBoolean(nameof(recompensaD), recompensaD);
        writer.WriteBoolean(nameof(modoTest), modoTest);
    }

    protected override void Awake()
    {
        World.Registry.Claim(this, "Soy el Primer Ads", "soy una copia de ads, me autodestruyo");
    }

    protected override void Start()
    {
        if (Service is not { } ads)
        {
            Log.Warn("aDSControl: no advert service in this world");
            return;
        }

        ads.AddListener(this);
        ads.Initialize(storeAndroi_ID, modoTest);
    }

    private bool IsReady(string placement) => Service?.IsReady(placement) ?? false;

    /// <summary>True if the placement was ready and has been asked to show.</summary>
    private bool ShowIfReady(string placement)
    {
        if (!IsReady(placement))
        {
            return false;
        }

        Service!.Show(placement);
        return true;
    }

    private void GrantGemOrCoins()
    {
        Log.Info("se termino de ver el video");
        recompensaA = false;
        if (gemas)
        {
            gemas = false;
            if (AdRewards.GrantGem(World))
            {
                Log.Info("Se agregaro 1 gema");
            }
        }
        else if (fichas)
        {
            fichas = false;
            AdRewards.GrantCoins(World);
        }
        else if (reanudar)
        {
            reanudar = false;
        }
    }

    private IEnumerator ShowBannerWhenReady()
    {
        while (!IsReady(bannerAd))
        {
            yield return BannerRetry;
        }

        Service!.ShowBanner(bannerAd);
    }
}
