using System.Numerics;
using Runner.Engine;

namespace Runner.Desktop.Bot;

/// <summary>
/// The bot's eyes: rays along each lane at a hurdle's height and at a bar's height, and along the
/// road's surface for gaps, through the physics queries any behaviour may make. It sees what a player
/// sees on screen: the shapes ahead, not what the game knows about them.
/// </summary>
internal sealed class RoadSense
{
    public const int Lanes = 3;
    public const float LaneWidth = 3f;

    // Heights of the two eyes: through a hurdle's middle and through a bar's.
    private const float LowEye = 0.35f;
    private const float HighEye = 1.95f;

    // Above the tallest wall, for looking down on what stands beside the runner.
    private const float TopEye = 3.5f;

    // A shape whose top is below this is jumped; one whose bottom is above it is passed crouching.
    private const float Knee = 1f;

    // Inside the road's slab, which rests its top at the height the runner stands on.
    private const float RoadEye = -0.5f;
    private const int MaxHitsPerRay = 3;
    private const int MaxSlabs = 8;

    private readonly LaneView[] lanes = new LaneView[Lanes];

    /// <summary>Where the next gap in the road starts, from the runner's front; infinity if none is in sight.</summary>
    public float Gap { get; private set; } = float.PositiveInfinity;

    /// <summary>The road is under the runner's middle: no gap is being crossed.</summary>
    public bool OnRoad { get; private set; }

    /// <summary>Where the road goes on after <see cref="Gap"/>.</summary>
    public float GapEnd { get; private set; } = float.PositiveInfinity;

    /// <summary>The view of lane -1, 0 or 1.</summary>
    public ref LaneView Lane(int lane) => ref lanes[lane + 1];

    /// <summary>Looks <paramref name="lookAhead"/> along the lanes and <paramref name="gapRange"/> along the road for gaps.</summary>
    public void Look(PhysicsWorld physics, GameObject runner, float lookAhead, float gapRange)
    {
        var p = runner.Transform.Position;
        var front = p.Z + 0.4f;
        for (var lane = -1; lane <= 1; lane++)
        {
            ref var view = ref Lane(lane);
            view.Clear();
            var x = lane * LaneWidth;
            if (Beside(physics, runner, x, p.Z - 0.4f) || Beside(physics, runner, x, front))
            {
                view.Wall = 0f;
                continue;
            }

            Scan(physics, runner, new Vector3(x, LowEye, front), lookAhead, ref view);
            Scan(physics, runner, new Vector3(x, HighEye, front), lookAhead, ref view);
        }

        LookForGap(physics, runner, p, front, gapRange);
    }

    /// <summary>
    /// A wall standing in the lane level with the runner: the rays along the lane start inside it and
    /// so pass it over, but one from above lands on its top.
    /// </summary>
    private static bool Beside(PhysicsWorld physics, GameObject runner, float x, float z)
    {
        if (!physics.Raycast(new Vector3(x, TopEye, z), -Vector3.UnitY, TopEye - 0.05f, out var hit, runner))
        {
            return false;
        }

        var b = hit.Collider.Bounds;
        return b.Min.Y < Knee && b.Max.Y > Knee;
    }

    private static void Scan(PhysicsWorld physics, GameObject runner, Vector3 from, float lookAhead, ref LaneView view)
    {
        var start = from.Z;
        for (var i = 0; i < MaxHitsPerRay; i++)
        {
            var left = lookAhead - (from.Z - start);
            if (left <= 0f || !physics.Raycast(from, Vector3.UnitZ, left, out var hit, runner))
            {
                return;
            }

            var b = hit.Collider.Bounds;
            var at = hit.Point.Z - start;
            if (b.Max.Y <= Knee)
            {
                view.Hurdle = MathF.Min(view.Hurdle, at);
            }
            else if (b.Min.Y >= Knee)
            {
                view.Bar = MathF.Min(view.Bar, at);
            }
            else
            {
                // Nothing behind a wall matters until the lane is left.
                view.Wall = MathF.Min(view.Wall, at);
                return;
            }

            // Look on from just past what was seen, so a hurdle does not hide the wall behind it.
            from = new Vector3(from.X, from.Y, b.Max.Z + 0.01f);
        }
    }

    /// <summary>
    /// Follows the road's slabs from the one under the runner's front, and notes the first place where
    /// the next one does not start where the last one ended.
    /// </summary>
    private void LookForGap(PhysicsWorld physics, GameObject runner, Vector3 centre, float front, float range)
    {
        (Gap, GapEnd) = (float.PositiveInfinity, float.PositiveInfinity);
        OnRoad = false;

        // From under the runner's middle, as the jump's own ground check looks, so a front already past the edge still sees it.
        if (!physics.Raycast(new Vector3(centre.X, 0.5f, centre.Z), -Vector3.UnitY, 1.5f, out var ground, runner))
        {
            // Over a gap already, or in the air above one: nothing left to decide.
            return;
        }

        OnRoad = true;
        var end = ground.Collider.Bounds.Max.Z;
        for (var i = 0; i < MaxSlabs && end - front < range; i++)
        {
            // From inside the slab, which the ray passes over, to the face of the next one.
            var along = new Vector3(centre.X, RoadEye, end - 0.01f);
            if (!physics.Raycast(along, Vector3.UnitZ, range, out var next, runner))
            {
                Gap = end - front;
                return;
            }

            if (next.Point.Z - end > 0.05f)
            {
                (Gap, GapEnd) = (end - front, next.Point.Z - front);
                return;
            }

            end = next.Collider.Bounds.Max.Z;
        }
    }
}
