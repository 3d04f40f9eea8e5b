using System.Numerics;
using Runner.Engine;
using Runner.Game.Tutorial;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// Decides which of the tutorial's pictures may be seen. The lessons switch their own pictures on and
/// off; each lesson's pictures hang under a holder of their own, and this keeps a holder shown only
/// while no lesson before it is still waiting (a speed step can carry the runner into the next box while
/// a lesson waits), no run panel is open and no revive countdown runs. A panel that opens takes the
/// ready message away for good. A lesson's arrow, once learnt, fades on a ghost of it for a moment, so
/// the obstacle it was for still has its picture beside it. The tutorial's obstacles come on with it.
/// </summary>
public sealed class TutorialOverlays : Behaviour
{
    /// <summary>Long enough for the runner to meet what the lesson was for while its arrow still shows.</summary>
    public const float FadeSeconds = 2.6f;

    private readonly List<Entry> lessons = [];

    public GameObject[] panels = [];
    public GameObject? countdown;
    public GameObject? readyText;
    public Func<bool> tutorialOn = () => true;

    /// <summary>The tutorial's own obstacles: switched on with the tutorial, and left standing after it.</summary>
    public GameObject? obstacles;

    /// <summary>Adds a lesson in road order, with the holder of its pictures and, for a swipe lesson, its arrow and the arrow's ghost.</summary>
    public void Add(TutorialLesson lesson, GameObject holder, GameObject? hint = null, GameObject? ghost = null) =>
        lessons.Add(new Entry(lesson, holder, hint, ghost));

    protected override void LateUpdate()
    {
        var covered = countdown is { ActiveInHierarchy: true };
        foreach (var panel in panels)
        {
            if (panel.ActiveInHierarchy)
            {
                covered = true;
                readyText?.SetActive(false);
            }
        }

        var on = tutorialOn();
        if (on && obstacles is { ActiveSelf: false })
        {
            obstacles.SetActive(true);
        }

        if (!on)
        {
            // Every holder stays off, so no lesson's wait decides what shows: a ghost still fading is the one
            // thing that asks whether a lesson waits, and the lessons are asked only then.
            var waits = Waits.Unknown;
            foreach (var entry in lessons)
            {
                entry.Holder.SetActive(false);
                Fade(entry, covered, ref waits);
            }

            return;
        }

        var anyWaits = AnyWaits() ? Waits.Yes : Waits.No;

        // A fading arrow gives way to whatever lesson waits now.
        var earlierWaits = false;
        foreach (var entry in lessons)
        {
            entry.Holder.SetActive(!covered && !earlierWaits);
            Fade(entry, covered, ref anyWaits);
            earlierWaits |= entry.Lesson.Waiting();
        }
    }

    private bool AnyWaits()
    {
        var any = false;
        foreach (var entry in lessons)
        {
            any |= entry.Lesson.Waiting();
        }

        return any;
    }

    private void Fade(Entry entry, bool covered, ref Waits waits)
    {
        if (entry.Hint is null || entry.Ghost is null)
        {
            return;
        }

        var shown = entry.Hint.ActiveSelf;
        if (entry.WasShown && !shown && entry.Lesson.Started())
        {
            // Learnt this frame: the ghost takes the arrow's place where it was in its glide.
            entry.Left = FadeSeconds;
            var from = entry.Hint.GetComponent<RectTransform>()!;
            entry.Ghost.GetComponent<RectTransform>()!.Offset = from.Offset;
        }

        entry.WasShown = shown;

        // A ghost already gone stays gone whether it stops or runs down, so only a fading one needs the lessons' answer.
        if (entry.Left > 0f)
        {
            if (waits == Waits.Unknown)
            {
                waits = AnyWaits() ? Waits.Yes : Waits.No;
            }

            entry.Left = covered || waits == Waits.Yes ? 0f : MathF.Max(0f, entry.Left - Time.DeltaTime);
        }
        else
        {
            entry.Left = 0f;
        }

        entry.Ghost.SetActive(entry.Left > 0f);
        if (entry.Left > 0f && entry.Ghost.GetComponent<Image>() is { } image)
        {
            var c = image.Color;
            image.Color = new Vector4(c.X, c.Y, c.Z, entry.Left / FadeSeconds);
        }
    }

    private enum Waits
    {
        Unknown,
        No,
        Yes,
    }

    private sealed class Entry(TutorialLesson lesson, GameObject holder, GameObject? hint, GameObject? ghost)
    {
        public TutorialLesson Lesson { get; } = lesson;

        public GameObject Holder { get; } = holder;

        public GameObject? Hint { get; } = hint;

        public GameObject? Ghost { get; } = ghost;

        public bool WasShown { get; set; }

        public float Left { get; set; }
    }
}
