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

    private void SeLLenoTanque(ShowResult result) => Dispatch(result, "Fallo de conexion", "se salto el AD", AdRewards.Refill);

    private void AdTerminado(ShowResult result) => Dispatch(result, "fallo de conexion", "se salto el video", AdRewards.Revive);

    private void FichasPorDos(ShowResult result) => Dispatch(result, "fallo la conexion", "se salto video", AdRewards.DoubleRunCoins);

    private void AdFinished(ShowResult result) => Dispatch(result, "hubo un fallo al ver anuncio", "se salto el anuncio", GrantAsked, ForgetAsked);

    /// <summary>
    /// Every completion handler's shape: a failure and a skip each write their own line (and may forget what
    /// was asked for); an advert watched to the end grants.
    /// </summary>
    private void Dispatch(ShowResult result, string failedLine, string skippedLine, Action<World> grant, Action? notWatched = null)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Info(failedLine);
                notWatched?.Invoke();
                break;
            case ShowResult.Skipped:
                Log.Info(skippedLine);
                notWatched?.Invoke();
                break;
            case ShowResult.Finished:
                grant(World);
                break;
        }
    }

    private void ForgetAsked() => gemas = fichas = reanudar = false;

    private void GrantAsked(World world)
    {
        Log.Info("se termino de ver el video");
        if (gemas)
        {
            gemas = false;
            AdRewards.GrantGem(world);
        }
        else if (fichas)
        {
            fichas = false;
            AdRewards.GrantCoins(world);
        }
        else if (reanudar)
        {
            reanudar = false;
        }
    }
}
