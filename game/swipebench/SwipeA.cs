/*
 * Turns the first finger's finished swipe into a reaction on the object's own components. Each
 * frame Update runs Detect, then the S key check, which an early return from Detect does not skip.
 * TouchZero keeps the start in this object's fields between frames, and SwipeCones judges the
 * finished vector.
 */
using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Swipebench;

/// <summary>Scheme A: the unit-vector cones on any swipe, however short, with a log line per direction.</summary>
public sealed class SwipeA : Behaviour
{
    private Rigidbody rigid = null!;
    private MeshRenderer meshRenderer = null!;
    private AudioSource sonido = null!;
    private Vector2 firstPressPos;
    private Vector2 secondPressPos;
    private Vector2 currentSwipe;

    protected override void Start()
    {
        sonido = GetComponent<AudioSource>()!;
        rigid = GetComponent<Rigidbody>()!;
        meshRenderer = GetComponent<MeshRenderer>()!;
    }

    protected override void Update()
    {
        Detect();
        SwipeReactions.GreenOnS(Input, meshRenderer);
    }

    private void Detect()
    {
        // The count is tested first because Capture reads touch 0 straight away.
        if (Input.TouchCount == 0 || !TouchZero.Capture(Input, ref firstPressPos, ref secondPressPos, ref currentSwipe))
        {
            return;
        }

        currentSwipe = SwipeCones.Normalise(currentSwipe);
        // The cones do not overlap: (30, 40) becomes (0.6, 0.8), which none holds, and a zero
        // vector fails each strict sign test.
        if (SwipeCones.IsUp(currentSwipe))
        {
            SwipeReactions.Jump(rigid);
            Log.Info("up swipe");
        }

        if (SwipeCones.IsDown(currentSwipe))
        {
            SwipeReactions.MarkDown(meshRenderer, sonido);
            Log.Info("down swipe");
        }

        if (SwipeCones.IsLeft(currentSwipe))
        {
            SwipeReactions.MoveLeft(rigid);
            Log.Info("left swipe");
        }

        if (SwipeCones.IsRight(currentSwipe))
        {
            SwipeReactions.MoveRight(rigid);
            Log.Info("right swipe");
        }
    }
}
