using Runner.Engine;
using Runner.Game.Powerup;
using Runner.Game.RunnerCore;

namespace Runner.Game.Tutorial;

/// <summary>The up lesson: the runner waits at its box until the player swipes up, and then jumps if it stands on something.</summary>
public sealed class boxTutUp : Behaviour
{
    private readonly LessonSwipe gesto = new();

    /// <summary>1 plays when the lesson is learnt; the others are not played.</summary>
    public AudioClip[] sonidos = [];
    public swipe_Dos? swipe_Dos;
    public GameObject? upImageAnim;
    public trucos? trukos;

    /// <summary>The lesson has started; never cleared while the level lasts.</summary>
    public bool b;

    /// <summary>The lesson waits for its gesture.</summary>
    public bool c;

    protected override void OnTriggerEnter(Collider other)
    {
        if (LessonSteps.Begin(ref b, ref c, swipe_Dos!, upImageAnim))
        {
            // A power-up fired before this box must not hand the speed back while the lesson waits.
            trukos?.DetenerCorrutina();
        }
    }

    protected override void Update()
    {
        if (!gesto.Ended(Input) || !SwipeAxis.Up(gesto.defectoSwipe) || !c)
        {
            return;
        }

        swipe_Dos!.speedF = LessonSteps.RunSpeed;
        swipe_Dos.Saltar();
        LessonSteps.Finish(ref c, swipe_Dos, upImageAnim, GameObject, sonidos);
    }
}
