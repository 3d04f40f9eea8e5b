/*
 * Lets the first finger's swipe move or mark the object only if it is long enough. Capture stores
 * start and end in the fields, Update checks the length, and SwipeCones picks the direction that
 * SwipeReactions carries out.
 */
using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Swipebench;

/// <summary>Scheme F: scheme E's cones after a minimum length, with nothing published.</summary>
public sealed class SwipeF : Behaviour
{
    private Rigidbody rigid = null!;
    private MeshRenderer meshRenderer = null!;
    public float minSwipeLength = 200f;
    private Vector2 firstPressPos;
    private Vector2 secondPressPos;
    private Vector2 currentSwipe;
    private AudioSource sonido = null!;

    protected override void Start()
    {
        sonido = GetComponent<AudioSource>()!;
        rigid = GetComponent<Rigidbody>()!;
        meshRenderer = GetComponent<MeshRenderer>()!;
    }

    protected override void Update()
    {
        if (Input.TouchCount == 0 || !TouchZero.Capture(Input, ref firstPressPos, ref secondPressPos, ref currentSwipe))
        {
            return;
        }

        // Measured before Normalise, which would leave a length of 1 or 0. Exactly 200 passes at
        // the default: (120, 160) does, but its unit vector (0.6, 0.8) lies between cones and
        // nothing happens.
        if (currentSwipe.Length() < minSwipeLength)
        {
            return;
        }

        currentSwipe = SwipeCones.Normalise(currentSwipe);
        SwipeReactions.React(SwipeCones.First(currentSwipe), rigid, meshRenderer, sonido);
    }
}
