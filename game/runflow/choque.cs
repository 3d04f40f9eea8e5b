using System.Globalization;
using System.Numerics;
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Progress;

namespace Runner.Game.Runflow;

#pragma warning disable CS8981 // the game's own lower-case class name

/// <summary>
/// The crash: an obstacle hit freezes the run and opens the revive panel, counting the crash for the
/// interstitial rhythm (the third and fifth of every five ask for one).
/// </summary>
public sealed class choque : Behaviour
{
    public static readonly Vector4 Green = new(0f, 1f, 0f, 1f);
    public static readonly Vector4 Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public GameObject? reanudar;
    public GameObject? kilometraje;
    public GameObject? puntaje;
    public Label? diamantes;
    public GameObject? verVideo;
    public aDSBotones? aDSBotonesScript;

    /// <summary>Raised at the end of each crash, for what the player feels of it (pose, sound, shake).</summary>
    public event Action? Crashed;

    // The interstitial of this crash covers the panel: the offer is read again once it has closed.
    private bool offerUnderAdvert;

    /// <summary>Crashes since the level was built.</summary>
    public int Crashes { get; private set; }

    private aDSControl? Ads => World.Registry.Live<aDSControl>();

    /// <summary>
    /// The panel the player sees is the one left when the crash's interstitial closes: its readiness, read
    /// under the advert, is taken again then, as the panel would read it on opening.
    /// </summary>
    protected override void Update()
    {
        if (!offerUnderAdvert || World.Suspended)
        {
            return;
        }

        offerUnderAdvert = false;
        if (reanudar is { ActiveSelf: true } && Ads is { } ads)
        {
            ads.EstaDisponibleB();
            ColourOffer(ads);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag(Tags.Colision))
        {
            Dead();
        }
    }

    private void Dead()
    {
        var store = World.Registry.Get<mDatos>()!;
        var ads = Ads;
        store.adsCount++;
        if (store.adsCount is 3 or 5)
        {
            ads?.MostarImagen();
            offerUnderAdvert = World.Suspended;
            if (store.adsCount == 5)
            {
                store.adsCount = 0;
            }
        }

        ads?.EstaDisponibleB();
        kilometraje!.SetActive(false);
        puntaje!.SetActive(false);
        diamantes!.Text = store.diamantes.ToString(CultureInfo.InvariantCulture);
        reanudar!.SetActive(true);
        ads?.HideBanner();
        Time.TimeScale = 0f;
        ColourOffer(ads);
        Crashes++;
        Crashed?.Invoke();
    }

    private void ColourOffer(aDSControl? ads)
    {
        var offered = ads is { listoB: true } && aDSBotonesScript!.maxVistasAds <= 5;
        verVideo!.GetComponent<Image>()!.Color = offered ? Green : Grey;
    }
}
