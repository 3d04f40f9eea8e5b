using Runner.Engine;
using Runner.Game.Powerup;
using Runner.Game.Progress;
using Runner.Game.RunnerCore;

namespace Runner.Game.Tutorial;

/// <summary>
/// The last lesson, a left swipe like the first. Learning it ends the tutorial for good: the tutorial's
/// objects go, the real watch-advert button comes back, the first-play flag is cleared and saved at
/// once, and the ready message shows.
/// </summary>
public sealed class finalizarTutorial : Behaviour
{
    private readonly LessonSwipe gesto = new();

    /// <summary>1 plays when the lesson is learnt; the others are not played.</summary>
    public AudioClip[] sonidos = [];
    public swipe_Dos? swipe_Dos;
    public trucos? trukos;
    public GameObject? readyText;
    public GameObject? izqImageAnim;
    public GameObject? boxa;
    public GameObject? boxb;
    public GameObject? boxc;
    public GameObject? boxd;
    public GameObject? boxe;
    public GameObject? boxf;
    public GameObject? boxg;
    public GameObject? boxh;
    public GameObject? verAd;
    public GameObject? verAdCopia;

    /// <summary>The lesson has started; never cleared while the level lasts.</summary>
    public bool b;

    /// <summary>The lesson waits for its gesture.</summary>
    public bool c;

    protected override void OnTriggerEnter(Collider other) => LessonSteps.Begin(ref b, ref c, swipe_Dos!, izqImageAnim);

    protected override void Update()
    {
        if (!gesto.Ended(Input) || !SwipeAxis.Left(gesto.defectoSwipe) || !c)
        {
            return;
        }

        swipe_Dos!.speedF = LessonSteps.RunSpeed;
        LessonSteps.Sidestep(swipe_Dos, -3);
        LessonSteps.Finish(ref c, swipe_Dos, izqImageAnim, GameObject, sonidos);
        trukos!.b = true;

        boxa?.SetActive(false);
        boxb?.SetActive(false);
        boxc?.SetActive(false);
        boxd?.SetActive(false);
        boxe?.SetActive(false);
        boxf?.SetActive(false);
        boxg?.SetActive(false);
        boxh?.SetActive(false);
        verAdCopia?.SetActive(false);
        verAd?.SetActive(true);

        // Cleared before the save, so the tutorial never comes back in this run of the app whatever the disk says.
        var store = World.Registry.Get<mDatos>()!;
        store.primeraVez = false;
        store.Save();
        readyText?.SetActive(true);
        GameObject.SetActive(false);
    }
}
