using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Powerup;

/// <summary>The power-up lesson's double-tap catcher: the first double tap once it is switched on fires the meter, and the catcher goes.</summary>
public sealed class tapC : Behaviour
{
    public GameObject? dobleTap;
    public GameObject? dobleTapText;
    public trucos? trukos;

    /// <summary>Still waiting for the double tap.</summary>
    public bool b = true;

    // The meter's fires when the catcher came on. The power-up button shown beside the sign fires the
    // same power-up: the runner then moves on, and a catcher still waiting would hold its sign up at the
    // next lesson's box, two lessons at once.
    private int disparosAlEmpezar;

    protected override void Start() => disparosAlEmpezar = trukos!.disparos;

    protected override void Update()
    {
        if (b && trukos!.disparos != disparosAlEmpezar)
        {
            StandDown();
            return;
        }

        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began || touch.TapCount != 2 || !b)
            {
                continue;
            }

            // The meter's own double tap stays off; the tutorial's end turns it on again.
            trukos!.StartTrucoButton();
            StandDown();
        }
    }

    private void StandDown()
    {
        dobleTap?.SetActive(false);
        dobleTapText?.SetActive(false);
        b = false;
        GameObject.SetActive(false);
    }
}
