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
    /// <summary>
    /// Class-wide, as other code reads it without a reference to the detector: shared by the detectors of
    /// one world (its registry's), here for the world running on this thread.
    /// </summary>
    public static Swipe swipeDirection
    {
        get => World.Current?.Registry.Get<SwipeEDirection>()?.Value ?? Swipe.None;
        set => World.Current?.Registry.GetOrAdd(static () => new SwipeEDirection()).Value = value;
    }

    private Rigidbody rigid = null!;
    private MeshRenderer meshRenderer = null!;
    public float minSwipeLength = 200f;
    private Vector2 firstPressPos;
    private Vector2 secondPressPos;
    private Vector2 currentSwipe;
    private AudioSource sonido = null!;

    private SwipeEDirection Shared => World.Registry.GetOrAdd(static () => new SwipeEDirection());

    public void WriteReport(Utf8JsonWriter writer) => writer.WriteString(nameof(swipeDirection), Shared.Value.ToString());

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
            Shared.Value = Swipe.None;
            return;
        }

        if (!TouchZero.Capture(Input, ref firstPressPos, ref secondPressPos, ref currentSwipe))
        {
            return;
        }

        if (currentSwipe.Length() < minSwipeLength)
        {
            Shared.Value = Swipe.None;
            return;
        }

        currentSwipe = SwipeCones.Normalise(currentSwipe);
        var direction = SwipeCones.First(currentSwipe);
        SwipeReactions.React(direction, rigid, meshRenderer, sonido);
        if (direction != Swipe.None)
        {
            // Between the cones the last direction stands.
            Shared.Value = direction;
        }
    }
}
