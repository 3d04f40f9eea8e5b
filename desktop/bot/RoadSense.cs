using System.Numerics;
using Runner.Engine;

namespace Runner.Desktop.Bot;

/// <summary>
/// The bot's eyes: one box query over the road ahead through the physics any behaviour may use, read
/// as a player reads the screen: along each lane, what stands at a hurdle's height and at a bar's,
/// what stands level with the runner, and where the road's slabs leave a gap. It sees the shapes
/// ahead, not what the game knows about them.
/// </summary>
internal sealed class RoadSense(float reaction = 0f)
{
    public const int Lanes = 3;
    public const float LaneWidth = 3f;

    // Heights of the two eyes: through a hurdle's middle and through a bar's.
    private const float LowEye = 0.35f;
    private const float HighEye = 1.95f;

    // A shape whose top is below this is jumped; one whose bottom is above it is passed crouching.
    private const float Knee = 1f;

    // The road's slabs rest their tops at the height the runner stands on; anything lower is a pit.
    private const float RoadBottom = -1f;
    private const float RoadTop = 0.01f;
    private const float Above = 3.5f;
    private const float RoadHalfWidth = 4.6f;
    private const float HalfBody = 0.4f;
    private const float Joint = 0.05f;
    private const int MaxSlabs = 8;

    private readonly LaneView[] lanes = new LaneView[Lanes];
    private readonly List<Collider> seen = [];
    private readonly List<Aabb> boxes = [];

    // When each shape in view was first seen and last seen, for a player who reacts late.
    private readonly Dictionary<Collider, (double First, double Last)> sightings = [];
    private readonly List<Collider> forgotten = [];

    /// <summary>Where the next gap in the road starts, from the runner's front; infinity if none is in sight.</summary>
    public float Gap { get; private set; } = float.PositiveInfinity;

    /// <summary>The road is under the runner's middle: no gap is being crossed.</summary>
    public bool OnRoad { get; private set; }

    /// <summary>Where the road goes on after <see cref="Gap"/>.</summary>
    public float GapEnd { get; private set; } = float.PositiveInfinity;

    /// <summary>The view of lane -1, 0 or 1.</summary>
    public ref LaneView Lane(int lane) => ref lanes[lane + 1];

    /// <summary>Looks <paramref name="lookAhead"/> along the lanes and <paramref name="gapRange"/> along the road for gaps.</summary>
    public void Look(PhysicsWorld physics, GameObject runner, float lookAhead, float gapRange, double now)
    {
        var p = runner.Transform.Position;
        var front = p.Z + HalfBody;
        var reach = MathF.Max(lookAhead, gapRange);
        physics.OverlapBox(new Aabb(new Vector3(-RoadHalfWidth, RoadBottom - 0.5f, p.Z - HalfBody), new Vector3(RoadHalfWidth, Above, front + reach)), seen, runner);
        boxes.Clear();
        foreach (var c in seen)
        {
            if (Noticed(c, now))
            {
                boxes.Add(c.Bounds);
            }
        }

        Forget(now);

        for (var lane = -1; lane <= 1; lane++)
        {
            ReadLane(ref Lane(lane), lane * LaneWidth, p.Z - HalfBody, front, lookAhead);
        }

        ReadRoad(p, front, gapRange);
    }

    /// <summary>
    /// Whether a shape has been in sight long enough to act on: at once without a reaction time, else
    /// once it has been seen for that long (a surprise counts from the moment it appears).
    /// </summary>
    private bool Noticed(Collider c, double now)
    {
        if (reaction <= 0f)
        {
            return true;
        }

        var first = sightings.TryGetValue(c, out var seenBefore) && seenBefore.Last >= now - 0.5 ? seenBefore.First : now;
        sightings[c] = (first, now);
        return now - first >= reaction;
    }

    /// <summary>Lets go of shapes long out of sight, so what is kept stays as small as what is in view.</summary>
    private void Forget(double now)
    {
        if (sightings.Count < 256)
        {
            return;
        }

        forgotten.Clear();
        foreach (var (c, when) in sightings)
        {
            if (when.Last < now - 1.0)
            {
                forgotten.Add(c);
            }
        }

        foreach (var c in forgotten)
        {
            sightings.Remove(c);
        }
    }

    private static bool IsSlab(in Aabb b) => b.Max.Y <= RoadTop && b.Min.Y < RoadTop - 0.5f;

    private static bool Holds(float min, float max, float value) => min < value && value < max;

    /// <summary>
    /// What a ray along the lane at each eye would meet first: shapes it starts inside are passed
    /// over, as rays pass them, and nothing behind a wall counts. A wall level with the runner is at 0.
    /// </summary>
    private void ReadLane(ref LaneView view, float x, float back, float front, float lookAhead)
    {
        view.Clear();
        for (var i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            if (IsSlab(b) || !Holds(b.Min.X, b.Max.X, x))
            {
                continue;
            }

            var wall = b.Min.Y < Knee && b.Max.Y > Knee;
            if (wall && b.Max.Z > back && b.Min.Z < front + 0.01f)
            {
                view.Wall = 0f;
                return;
            }

            var at = b.Min.Z - front;
            if (at < 0f || at > lookAhead || !(Holds(b.Min.Y, b.Max.Y, LowEye) || Holds(b.Min.Y, b.Max.Y, HighEye)))
            {
                continue;
            }

            if (wall)
            {
                view.Wall = MathF.Min(view.Wall, at);
            }
            else if (b.Max.Y <= Knee)
            {
                view.Hurdle = MathF.Min(view.Hurdle, at);
            }
            else
            {
                view.Bar = MathF.Min(view.Bar, at);
            }
        }

        if (view.Hurdle > view.Wall)
        {
            view.Hurdle = float.PositiveInfinity;
        }

        if (view.Bar > view.Wall)
        {
            view.Bar = float.PositiveInfinity;
        }
    }

    /// <summary>
    /// Follows the road's slabs from the one under the runner's middle (where the jump's own ground
    /// check looks, so a front already past the edge still sees it) to the first place where the next
    /// one does not start where the last one ended.
    /// </summary>
    private void ReadRoad(Vector3 centre, float front, float range)
    {
        (Gap, GapEnd) = (float.PositiveInfinity, float.PositiveInfinity);
        var under = -1;
        for (var i = 0; i < boxes.Count && under < 0; i++)
        {
            var b = boxes[i];
            if (IsSlab(b) && Holds(b.Min.X, b.Max.X, centre.X) && b.Min.Z <= centre.Z && centre.Z < b.Max.Z)
            {
                under = i;
            }
        }

        OnRoad = under >= 0;
        if (!OnRoad)
        {
            // Over a gap already, or in the air above one: nothing left to decide.
            return;
        }

        var end = boxes[under].Max.Z;
        for (var step = 0; step < MaxSlabs && end - front < range; step++)
        {
            var next = float.PositiveInfinity;
            var nextEnd = end;
            for (var i = 0; i < boxes.Count; i++)
            {
                var b = boxes[i];
                if (IsSlab(b) && Holds(b.Min.X, b.Max.X, centre.X) && b.Max.Z > end + Joint && b.Min.Z >= end - Joint && b.Min.Z < next)
                {
                    (next, nextEnd) = (b.Min.Z, b.Max.Z);
                }
            }

            if (next - end > Joint)
            {
                (Gap, GapEnd) = (end - front, float.IsFinite(next) ? next - front : float.PositiveInfinity);
                return;
            }

            end = nextEnd;
        }
    }
}
