using System.Numerics;
using System.Text.Json;
using Runner.Engine;

namespace Runner.Game.Swipebench;

/// <summary>
/// Scheme E: the cones, on swipes of at least <see cref="minSwipeLength"/> pixels, and the direction
/// published for anyone to read until the next frame without a touch.
/// </summary>
public sealed class SwipeE : Behaviour, IReportable
{
    /// <summary>Class-wide, as other code reads it without a reference to the detector.</summary>
    public static Swipe swipeDirection = Swipe.None;

    private Rigidbody rigid = null!;
    private MeshRenderer meshRenderer = null!;
    public float minSwipeLength = 200f;
    private Vector2 firstPressPos;
    private Vector2 secondPressPos;
    private Vector2 currentSwipe;
    private AudioSource sonido = null!;

    public void WriteReport(Utf8JsonWriter writer) => writer.WriteString(nameof(swipeDirection), swipeDirection.ToString());

    protected override void Start()
    {
        sonido = GetComponent<AudioSource>()!;
        rigid = GetComponent<Rigidbody>()!;
        meshRenderer = GetComponent<MeshRenderer>()!;
    }

    protected override void Update()
    {
        if (Input.TouchCount == 0)
        {
            swipeDirection = Swipe.None;
            return;
        }

        if (!TouchZero.Capture(Input, ref firstPressPos, ref secondPressPos, ref currentSwipe))
        {
            return;
        }

        if (currentSwipe.Length() < minSwipeLength)
        {
            swipeDirection = Swipe.None;
            return;
        }

        currentSwipe = SwipeCones.Normalise(currentSwipe);
        var direction = SwipeCones.First(currentSwipe);
        SwipeReactions.React(direction, rigid, meshRenderer, sonido);
        if (direction != Swipe.None)
        {
            // Between the cones the last direction stands.
            swipeDirection = direction;
        }
    }
}
