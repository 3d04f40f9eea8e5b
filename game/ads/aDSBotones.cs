using System.Collections;
using System.Text.Json;
using Runner.Engine;
using Runner.Game.RunnerCore;

namespace Runner.Game.Ads;

/// <summary>
/// What the advert buttons call: each checks its own gate (once a run, a cooldown, a view count) and the
/// manager's cached readiness, says which reward is wanted and asks the manager for the advert. The reward
/// itself comes from the manager once the advert has been watched.
/// </summary>
public sealed class aDSBotones : Behaviour, IReportable
{
    private const float InterstitialCooldown = 60f;
    private const float FreeGemCooldown = 3600f;
    private const int MaxReviveVideos = 5;

    public bool showImage = true;
    public Label? scoreT;
    public bool activarXdos = true;
    public int maxVistasAds;
    public bool activar = true;
    public GameObject? botonReanudar;

    private aDSControl? Manager => World.Registry.Live<aDSControl>();

    public void MultiplicarScore()
    {
        if (activarXdos && Manager is { listo: true } m)
        {
            m.VideoAumento();
            activarXdos = false;
        }
    }

    public void VerVideo() => Manager?.MostrarVideo();

    public void VerVideoMasGemas()
    {
        if (Manager is { listo: true } m && activar)
        {
            m.gemas = true;
            m.MostrarVideoRecompensado();
            activar = false;
            StartRoutine(TimerDiamante());
        }
    }

    public void VerVideoMasFichas()
    {
        if (Manager is { listo: true } m)
        {
            m.fichas = true;
            m.MostrarVideoRecompensado();
        }
    }

    public void VerImagenAd()
    {
        if (showImage)
        {
            Manager?.MostarImagen();
            showImage = false;
            StartRoutine(enumerator());
        }
    }

    public void VerVideoToReanudar()
    {
        if (Manager is { listoB: true } m && maxVistasAds <= MaxReviveVideos)
        {
            m.MostrarVideoReanudar();
            maxVistasAds++;
        }
    }

    /// <summary>The refill button of a run: the runner stops, and only the resume button it shows sets it going again.</summary>
    public void VerParaRellenar()
    {
        if (FindWithTag(Tags.Player) is { } player)
        {
            player.GetComponent<swipe_Dos>()?.speedF = 0f;
            player.GetComponent<playerCJun>()?.speedF = 0f;
        }

        if (Manager is { } m)
        {
            m.EstaDisponibleA();
            if (m.listo)
            {
                m.LLenarTanque();
            }
        }

        if (botonReanudar is { IsDestroyed: false })
        {
            botonReanudar.SetActive(true);
        }
    }

    public void ActivarBanner() => Manager?.MostrarBanner();

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteBoolean(nameof(showImage), showImage);
        writer.WriteBoolean(nameof(activarXdos), activarXdos);
        writer.WriteNumber(nameof(maxVistasAds), maxVistasAds);
        writer.WriteBoolean(nameof(activar), activar);
    }

    private IEnumerator enumerator()
    {
        yield return new WaitForSeconds(InterstitialCooldown);
        showImage = true;
        Log.Info("paso 1min, listo = true");
    }

    private IEnumerator TimerDiamante()
    {
        yield return new WaitForSeconds(FreeGemCooldown);
        activar = true;
    }
}
