using Runner.Engine;
using Runner.Game.RunnerCore;

namespace Runner.Game.Powerup;

/// <summary>
/// The box that opens the power-up lesson: the runner stops, swipes and the meter's own double tap go
/// quiet, and a glowing copy of the watch-advert button takes the real one's place.
/// </summary>
public sealed class bDoubleTap : Behaviour
{
    public swipe_Dos? swipe_Dos;
    public trucos? trukos;
    public GameObject? resplandorB;
    public GameObject? verAdOriginalBoton;
    public GameObject? verAdCopia;

    /// <summary>The box has fired; it fires once while the level lasts.</summary>
    public bool b;

    protected override void OnTriggerEnter(Collider other)
    {
        if (b)
        {
            return;
        }

        swipe_Dos!.firstime = true;
        trukos!.b = false;
        verAdOriginalBoton?.SetActive(false);
        verAdCopia?.SetActive(true);
        resplandorB?.SetActive(true);
        swipe_Dos.speedF = 0f;
        b = true;
    }
}
