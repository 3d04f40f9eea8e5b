using Runner.Engine;
using Runner.Game.RunnerCore;

namespace Runner.Game.Tutorial;

/// <summary>The right lesson: the runner waits at its box until the player swipes right, and then moves one lane right.</summary>
public sealed class boxTutDer : Behaviour
{
    private readonly LessonSwipe gesto = new();

    /// <summary>1 plays when the lesson is learnt; the others are not played.</summary>
    public AudioClip[] sonidos = [];
    public swipe_Dos? swipe_Dos;
    public GameObject? derImageAnim;

    /// <summary>The lesson has started; never cleared while the level lasts.</summary>
    public bool b;

    /// <summary>The lesson waits for its gesture.</summary>
    public bool c;

    protected override void OnTriggerEnter(Collider other)
    {
        LessonSteps.Begin(ref b, ref c, swipe_Dos!, derImageAnim);
    }

    protected override void Update()
    {
        if (!gesto.Ended(Input) || !SwipeAxis.Right(gesto.defectoSwipe) || !c)
        {
            return;
        }

        swipe_Dos!.speedF = LessonSteps.RunSpeed;
        LessonSteps.Sidestep(swipe_Dos, 3);
        LessonSteps.Finish(ref c, swipe_Dos, derImageAnim, GameObject, sonidos);
    }
}
