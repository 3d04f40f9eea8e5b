using Runner.Engine;
using Runner.Game.Powerup;
using Runner.Game.RunnerCore;
using Runner.Platform;

namespace Runner.Game.Tutorial;

/// <summary>
/// The double-tap lesson: the runner waits at its box until the player double taps, which fires the
/// power-up. Only the power-up sets the runner going again, so a meter short of full leaves it standing.
/// </summary>
public sealed class doubleTapTut : Behaviour
{
    public swipe_Dos? swipe_Dos;
    public trucos? trukos;
    public GameObject? dobleTapImageAnim;
    public GameObject? TapsImageAnim;

    /// <summary>The lesson has started; never cleared while the level lasts.</summary>
    public bool b;

    /// <summary>The lesson waits for its double tap.</summary>
    public bool c;

    // The meter's fires when the lesson began. The power-up button on screen fires the same power-up as
    // the double tap, and the runner moves on: the lesson is learnt then too, or it would still wait,
    // its sign up and the swipes locked, when the runner reaches the next lesson's box.
    private int disparosAlEmpezar;

    protected override void OnTriggerEnter(Collider other)
    {
        if (b)
        {
            return;
        }

        swipe_Dos!.firstime = true;

        // The lesson fires the power-up itself; the meter's own double tap would fire it a second time.
        trukos!.b = false;
        c = true;
        dobleTapImageAnim?.SetActive(true);
        TapsImageAnim?.SetActive(true);
        swipe_Dos.speedF = 0f;
        Log.Info("hhh");
        b = true;
        disparosAlEmpezar = trukos.disparos;
    }

    protected override void Update()
    {
        if (c && trukos!.disparos != disparosAlEmpezar)
        {
            Learnt();
            return;
        }

        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began || touch.TapCount != 2 || !c)
            {
                continue;
            }

            trukos!.StartTrucoButton();
            Learnt();
        }
    }

    private void Learnt()
    {
        dobleTapImageAnim?.SetActive(false);
        TapsImageAnim?.SetActive(false);
        swipe_Dos!.firstime = false;
        trukos!.b = true;
        c = false;
    }
}
