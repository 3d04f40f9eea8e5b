using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Swipebench;

/// <summary>
/// Scheme B: the dominant axis decides, with no dead zone and no minimum length. Its sideways
/// answer is mirrored: a swipe to the left sends the object to +x.
/// </summary>
public sealed class SwipeB : Behaviour
{
    private Rigidbody rigid = null!;
    public float salto_altura = 7f;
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
        if (Input.TouchCount == 0 || !TouchZero.Capture(Input, ref firstPressPos, ref secondPressPos, ref currentSwipe))
        {
            return;
        }

        currentSwipe = SwipeCones.Normalise(currentSwipe);
        if (Vector2.DistanceSquared(secondPressPos, firstPressPos) < 1e-10f)
        {
            return;
        }

        if (MathF.Abs(currentSwipe.X) > MathF.Abs(currentSwipe.Y))
        {
            if (currentSwipe.X < 0f)
            {
                SwipeReactions.MoveRight(rigid);
            }
            else if (currentSwipe.X > 0f)
            {
                SwipeReactions.MoveLeft(rigid);
            }
        }
        else if (currentSwipe.Y < 0f)
        {
            // An exact diagonal falls here: ties go to the vertical.
            SwipeReactions.MarkDown(meshRenderer, sonido);
        }
        else
        {
            SwipeReactions.Jump(rigid, salto_altura);
        }
    }
}
