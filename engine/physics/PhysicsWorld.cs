using System.Numerics;
using System.Runtime.CompilerServices;

namespace Runner.Engine;

/// <summary>
/// Small deterministic physics: axis-aligned boxes, bodies that fall and slide axis by axis and are
/// pushed out of solid colliders, and begin/end events for every pair in which one side has a body.
/// </summary>
public sealed class PhysicsWorld
{
    // A body resting on the road keeps within this gap of it, so standing still stays one contact.
    internal const float Skin = 0.01f;

    // The shadow looks 12 units down, the ground check 1: one cast this long serves both.
    private const float DownReach = 16f;

    private readonly World world;
    private readonly SpatialGrid grid = new();
    private readonly List<Collider> dynamicColliders = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> moved = [];
    private readonly ContactTracker contacts;
    private readonly BodyMover mover;
    private int nextId = 1;
    private int staticCount;
    private DownRay lastDown;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        contacts = new ContactTracker(world, grid, dynamicColliders);
        mover = new BodyMover(grid, dynamicColliders);
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public int ColliderCount => dynamicColliders.Count + staticCount;

    public int ContactCount => contacts.Count;

    /// <summary>Counts every change that can alter what a query finds: a collider added, removed, moved, switched or reshaped, a step.</summary>
    internal int Version { get; set; }

    /// <summary>
    /// Makes every slice of the grid now, for a scene that lays road for as long as it is played: otherwise the
    /// first trip round the ring makes a slice at each step of the way, well into play.
    /// </summary>
    public void ReserveEndlessRoad() => grid.ReserveAll();

    /// <summary>
    /// The nearest solid collider along a ray within <paramref name="maxDistance"/>. Triggers, colliders the
    /// ray starts inside, and the colliders of <paramref name="ignore"/> and its body are passed over.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, GameObject? ignore = null)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || maxDistance <= 0f)
        {
            return false;
        }

        direction = Vector3.Normalize(direction);
        if (direction == -Vector3.UnitY)
        {
            return RaycastDown(origin, maxDistance, out hit, ignore);
        }

        return Cast(origin, direction, maxDistance, out hit, ignore);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance) => Raycast(origin, direction, maxDistance, out _);

    private bool Cast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, GameObject? ignore)
    {
        var end = origin + (direction * maxDistance);

        // Something moved since the last step (or time stands still): the ray must see it where it is now.
        Rebucket();
        var ray = new Ray(origin, direction, maxDistance, ignore, ignore is null ? null : Rigidbody.Own(ignore));

        // The still colliders near the ray, read in the grid's own list, then the moving ones: the order a tie goes by.
        var near = grid.Near(MathF.Min(origin.Z, end.Z), MathF.Max(origin.Z, end.Z));
        for (var i = 0; i < near.Count; i++)
        {
            ray.Meet(near[i]);
        }

        for (var i = 0; i < dynamicColliders.Count; i++)
        {
            ray.Meet(dynamicColliders[i]);
        }

        hit = ray.Hit;
        return ray.Best != float.MaxValue;
    }

    /// <summary>A ray's nearest hit so far, the colliders along it offered one by one.</summary>
    private struct Ray(Vector3 origin, Vector3 direction, float maxDistance, GameObject? ignore, Rigidbody? ignoreBody)
    {
        // A ray that does not move along an axis meets only boxes that span its origin on that axis: straight down
        // (the ground check, the shadow) that leaves the few boxes under the runner, and a camera straight behind
        // leaves its lane's. Asked first, on the box alone, before anything else of the collider is looked at.
        private readonly bool flatX = MathF.Abs(direction.X) < Aabb.Parallel;
        private readonly bool flatY = MathF.Abs(direction.Y) < Aabb.Parallel;
        private readonly bool flatZ = MathF.Abs(direction.Z) < Aabb.Parallel;

        public float Best = float.MaxValue;
        public RaycastHit Hit;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Meet(Collider c)
        {
            var bounds = c.Bounds;
            if ((flatX && Outside(origin.X, bounds.Min.X, bounds.Max.X)) || (flatY && Outside(origin.Y, bounds.Min.Y, bounds.Max.Y)) || (flatZ && Outside(origin.Z, bounds.Min.Z, bounds.Max.Z)))
            {
                return;
            }

            if (c.IsTrigger || !c.Participates || (ignore is not null && (c.GameObject == ignore || (ignoreBody is not null && c.AttachedRigidbody == ignoreBody))))
            {
                return;
            }

            if (bounds.Contains(origin) || !bounds.Raycast(origin, direction, maxDistance, out var distance) || distance >= Best)
            {
                return;
            }

            Best = distance;
            Hit = new RaycastHit(c, distance, origin + (direction * distance));
        }
    }

    // As a ray's slab test finds for an axis it does not move along.
    private static bool Outside(float o, float min, float max) => o < min || o > max;

    /// <summary>
    /// Straight down, shared: the runner's ground check, its shadow and the bot all look down from the same
    /// point each frame. One cast reaching at least <see cref="DownReach"/> answers every shorter one from the
    /// same point until anything changes, since the nearest hit within a shorter reach is the same hit or none.
    /// </summary>
    private bool RaycastDown(Vector3 origin, float maxDistance, out RaycastHit hit, GameObject? ignore)
    {
        var down = lastDown;
        if (down.Version != Version || down.Origin != origin || down.Ignore != ignore || down.Reach < maxDistance || moved.Count > 0)
        {
            var reach = MathF.Max(maxDistance, DownReach);
            var found = Cast(origin, -Vector3.UnitY, reach, out var longest, ignore);
            down = lastDown = new DownRay(Version, origin, ignore, reach, found, longest);
        }

        if (down.Found && down.Hit.Distance <= maxDistance)
        {
            hit = down.Hit;
            return true;
        }

        hit = default;
        return false;
    }

    /// <summary>
    /// Every solid collider whose box overlaps <paramref name="box"/>, into <paramref name="results"/>
    /// (cleared first): one query where many rays over the same stretch would each test it all again.
    /// Triggers and the colliders of <paramref name="ignore"/> and its body are passed over.
    /// </summary>
    public void OverlapBox(Aabb box, List<Collider> results, GameObject? ignore = null)
    {
        results.Clear();
        Rebucket();
        var ignoreBody = ignore is null ? null : Rigidbody.Own(ignore);
        var near = grid.Near(box.Min.Z, box.Max.Z);
        for (var i = 0; i < near.Count; i++)
        {
            Overlap(near[i], box, results, ignore, ignoreBody);
        }

        for (var i = 0; i < dynamicColliders.Count; i++)
        {
            Overlap(dynamicColliders[i], box, results, ignore, ignoreBody);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Overlap(Collider c, Aabb box, List<Collider> results, GameObject? ignore, Rigidbody? ignoreBody)
    {
        if (c.IsTrigger || !c.Participates || (ignore is not null && (c.GameObject == ignore || (ignoreBody is not null && c.AttachedRigidbody == ignoreBody))))
        {
            return;
        }

        if (c.Bounds.Overlaps(box))
        {
            results.Add(c);
        }
    }

    internal void Register(Collider collider)
    {
        Version++;
        collider.Id = nextId++;
        collider.AttachedRigidbody = Rigidbody.Nearest(collider.GameObject);
        if (collider.AttachedRigidbody is not null)
        {
            dynamicColliders.Add(collider);
        }
        else
        {
            grid.Insert(collider);
            staticCount++;
        }
    }

    internal void Register(Rigidbody body)
    {
        Version++;
        bodies.Add(body);

        // Colliders added before the body, on it or below it, now move with it.
        ReattachTree(body.GameObject.Transform);
    }

    /// <summary>After a body arrives or an object changes parent: every collider below follows its nearest body.</summary>
    internal void ReattachTree(Transform root)
    {
        Version++;
        var components = root.GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider c)
            {
                Reattach(c);
            }
        }

        var children = root.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            ReattachTree(children[i]);
        }
    }

    internal void Unregister(Collider collider)
    {
        Version++;
        if (collider.AttachedRigidbody is not null)
        {
            dynamicColliders.Remove(collider);
        }
        else if (collider.InGrid)
        {
            grid.Remove(collider);
            staticCount--;
        }

        collider.Id = -collider.Id;
    }

    internal void Unregister(Rigidbody body)
    {
        Version++;
        bodies.Remove(body);
    }

    private void Reattach(Collider c)
    {
        if (c.Id <= 0)
        {
            return;
        }

        var body = Rigidbody.Nearest(c.GameObject);
        if (body == c.AttachedRigidbody)
        {
            return;
        }

        if (c.AttachedRigidbody is null)
        {
            grid.Remove(c);
            staticCount--;
            dynamicColliders.Add(c);
        }
        else if (body is null)
        {
            dynamicColliders.Remove(c);
            grid.Insert(c);
            staticCount++;
        }

        c.AttachedRigidbody = body;
    }

    /// <summary>The object's transform (or one above it) changed; <paramref name="turnedOnly"/> when only its own rotation did.</summary>
    internal void OnMoved(GameObject obj, bool turnedOnly)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].IsCollider)
            {
                continue;
            }

            var c = Unsafe.As<Collider>(components[i]);
            if (!turnedOnly || c.TurnsWithObject)
            {
                // Rays pass through triggers (a spinning coin), so a moving one leaves them as they were.
                Version += c.IsTrigger ? 0 : 1;
                c.InvalidateBounds();
                MarkMoved(c);
            }
        }
    }

    /// <summary>The id the next collider taken up gets; a build undone at once gives its ids back.</summary>
    internal int NextColliderId
    {
        get => nextId;
        set => nextId = value;
    }

    /// <summary>Forgets the colliders marked moved since the list held <paramref name="count"/>: they left the physics before a step took them.</summary>
    internal void ForgetMovedSince(int count)
    {
        for (var i = count; i < moved.Count; i++)
        {
            moved[i].MovedFlag = false;
        }

        moved.RemoveRange(count, moved.Count - count);
    }

    internal int MovedCount => moved.Count;

    /// <summary>The still colliders marked moved since the list held <paramref name="count"/>, in the order they were marked.</summary>
    internal Collider[] MovedSince(int count) => moved.Count > count ? moved.GetRange(count, moved.Count - count).ToArray() : [];

    /// <summary>
    /// Puts the colliders marked moved since the list held <paramref name="count"/> in the given order, when they are
    /// the same ones: a reused copy's colliders then enter the grid in the order a new copy's would.
    /// </summary>
    internal void ReorderMoved(int count, Collider[] order)
    {
        if (moved.Count - count != order.Length)
        {
            return;
        }

        for (var i = 0; i < order.Length; i++)
        {
            if (!order[i].MovedFlag)
            {
                return;
            }
        }

        for (var i = 0; i < order.Length; i++)
        {
            moved[count + i] = order[i];
        }
    }

    internal void MarkMoved(Collider c)
    {
        if (c is { AttachedRigidbody: null, InGrid: true, MovedFlag: false })
        {
            c.MovedFlag = true;
            moved.Add(c);
        }
    }

    /// <summary>One fixed step: move the bodies, then find which pairs began or ended touching.</summary>
    internal void Simulate(float dt)
    {
        Version++;
        Rebucket();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsDestroyed && !body.IsKinematic && body.GameObject.ActiveInHierarchy)
            {
                mover.Integrate(body, Gravity, dt);
            }
        }

        contacts.Find();
    }

    /// <summary>Delivers the begin and end events found by the latest step, to both sides.</summary>
    internal void DispatchEvents() => contacts.Dispatch();

    private readonly record struct DownRay(int Version, Vector3 Origin, GameObject? Ignore, float Reach, bool Found, RaycastHit Hit);

    private void Rebucket()
    {
        for (var i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            c.MovedFlag = false;
            if (c.InGrid)
            {
                grid.Remove(c);
                grid.Insert(c);
            }
        }

        moved.Clear();
    }
}
