using System.Text.Json;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Ads;

/// <summary>
/// The second advert manager, on the placement-content interface: each rewarded advert is shown with a
/// completion handler of its own, which grants the reward. No pending flags, no banner. The first one made
/// in a world is the one that lives (its registry's, also known as <see cref="instanceB"/>).
/// </summary>
public sealed class AdsControlCopy : Behaviour, IReportable
{
    /// <summary>The manager of the world running on this thread, for callers that hold no world of their own.</summary>
    public static AdsControlCopy? instanceB
    {
        get => World.Current?.Registry.Get<AdsControlCopy>();
        set => World.Current?.Registry.Set(value);
    }

    private readonly string storeAndroi_ID = BuildSettings.AdGameId;
    private readonly string video_ad = AdPlacements.Video;
    private readonly string rewarded_video_ad = AdPlacements.RewardedVideo;
    private readonly string imagen_ad = AdPlacements.Imagen;
    private readonly string reanudar_Juegoo = AdPlacements.ReanudarJuego;

    public bool gemas;
    public bool fichas;
    public bool reanudar;
    public bool listo = true;
    public bool listoB = true;

    private IPlacementContentService? Service => World.Ads;

    public void EstaDisponibleA() => listo = Service?.IsReady(rewarded_video_ad) ?? false;

    public void EstaDisponibleB() => listoB = Service?.IsReady(reanudar_Juegoo) ?? false;

    public void MostrarVideo() => Show(video_ad, null);

    public void MostarImagen() => Show(imagen_ad, null);

    public void MostrarVideoRecompensado() => Show(rewarded_video_ad, AdFinished);

    public void MostrarVideoReanudar() => Show(reanudar_Juegoo, AdTerminado);

    public void VideoAumento() => Show(rewarded_video_ad, FichasPorDos);

    public void LLenarTanque() => Show(rewarded_video_ad, SeLLenoTanque);

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteBoolean(nameof(gemas), gemas);
        writer.WriteBoolean(nameof(fichas), fichas);
        writer.WriteBoolean(nameof(reanudar), reanudar);
        writer.WriteBoolean(nameof(listo), listo);
        writer.WriteBoolean(nameof(listoB), listoB);
    }

    protected override void Awake() =>
        World.Registry.Claim(this, "Soy el Primer Ads", "soy una copia de ads, me autodestruyo");

    protected override void Start()
    {
        if (Service is not { } ads)
        {
            Log.Warn("AdsControlCopy: no advert service in this world");
            return;
        }

        ads.InitializeContent(storeAndroi_ID, testMode: true);
    }

    private void Show(string placement, Action<ShowResult>? handler)
    {
        if (Service is not { } ads || !ads.IsReady(placement))
        {
            return;
        }

        if (ads.GetPlacementContent(placement) is not IShowAdPlacementContent content)
        {
            return;
        }

        if (handler is null)
        {
            content.Show();
        }
        else
        {
            content.Show(handler);
        }
    }

    private void SeLLenoTanque(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed: Log.Info("Fallo de conexion"); break;
            case ShowResult.Skipped: Log.Info("se salto el AD"); break;
            case ShowResult.Finished: AdRewards.Refill(World); break;
        }
    }

    private void AdTerminado(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed: Log.Info("fallo de conexion"); break;
            case ShowResult.Skipped: Log.Info("se salto el video"); break;
            case ShowResult.Finished: AdRewards.Revive(World); break;
        }
    }

    private void FichasPorDos(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed: Log.Info("fallo la conexion"); break;
            case ShowResult.Skipped: Log.Info("se salto video"); break;
            case ShowResult.Finished: AdRewards.DoubleRunCoins(World); break;
        }
    }

    private void AdFinished(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Info("hubo un fallo al ver anuncio");
                gemas = fichas = reanudar = false;
                break;
            case ShowResult.Skipped:
                Log.Info("se salto el anuncio");
                gemas = fichas = reanudar = false;
                break;
            case ShowResult.Finished:
                Log.Info("se termino de ver el video");
                if (gemas)
                {
                    gemas = false;
                    AdRewards.GrantGem(World);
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

                break;
        }
    }
}
