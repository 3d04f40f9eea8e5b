using System.Numerics;
using Runner.Engine;
using Runner.Game.Ads;

namespace Runner.Game.Shop;

/// <summary>
/// Opens and closes the free-reward panel. On opening it asks whether a rewarded video is ready and tints
/// the two offers: green for one that can be taken now, grey for one that cannot. A gem taken while the
/// panel stays open greys its offer at once, as its hour's wait has begun.
/// </summary>
public sealed class buyBoton : Behaviour
{
    public static readonly Vector4 Green = new(0f, 1f, 0f, 1f);
    public static readonly Vector4 Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public aDSBotones? dSBotones;
    public GameObject? panelBuy;
    public GameObject? freeGemas;
    public GameObject? freeFichas;

    private bool gemShownFree;

    public void PulseBuy()
    {
        var manager = World.Registry.Live<aDSControl>();
        manager?.EstaDisponibleA();
        panelBuy?.SetActive(true);
        if (manager is { listo: true })
        {
            Tint(freeFichas, Green);
            gemShownFree = dSBotones is { activar: true };
            Tint(freeGemas, gemShownFree ? Green : Grey);
        }
        else
        {
            // With no video to watch the gem offer keeps its last tint: its own cooldown is not the question.
            Tint(freeFichas, Grey);
        }
    }

    protected override void Update()
    {
        if (gemShownFree && dSBotones is { activar: false })
        {
            gemShownFree = false;
            Tint(freeGemas, Grey);
        }
    }

    public void CerrarBuy()
    {
        dSBotones?.VerImagenAd();
        panelBuy?.SetActive(false);
    }

    private static void Tint(GameObject? offer, Vector4 colour) => offer?.GetComponent<Image>()?.Color = colour;
}
