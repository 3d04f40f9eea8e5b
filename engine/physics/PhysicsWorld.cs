using System.Numerics;

namespace Runner.Engine;

/// <summary>
/// Small deterministic physics: axis-aligned boxes, bodies that fall and slide axis by axis and are
/// pushed out of solid colliders, and begin/end events for every pair in which one side has a body.
/// </summary>
public sealed class PhysicsWorld : Runner.Platform.IPhysics
{
    // A body resting on the road keeps within this gap of it, so standing still stays one contact.
    private const float Skin = 0.01f;

    // Overlaps thinner than this are float noise after a push-out, not penetration.
    private const float Epsilon = 1e-4f;

    private readonly World world;
    private readonly SpatialGrid grid = new();
    private readonly List<Collider> dynamicColliders = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> moved = [];
    private readonly List<Collider> scratch = [];
    private readonly List<Collider> ownColliders = [];
    private readonly Dictionary<long, ContactPair> contacts = [];
    private readonly List<(ContactPair Pair, bool Begin)> events = [];
    private Aabb[] before = new Aabb[4];
    private int nextId = 1;
    private int step;
    private int staticCount;

    internal PhysicsWorld(World world) => this.world = world;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public int ColliderCount => dynamicColliders.Count + staticCount;

    public int ContactCount => contacts.Count;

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
        var end = origin + (direction * maxDistance);

        // Something moved since the last step (or time stands still): the ray must see it where it is now.
        Rebucket();
        scratch.Clear();
        grid.Query(MathF.Min(origin.Z, end.Z), MathF.Max(origin.Z, end.Z), scratch);
        scratch.AddRange(dynamicColliders);
        var ignoreBody = ignore?.GetComponent<Rigidbody>();
        var best = float.MaxValue;
        foreach (var c in scratch)
        {
            if (c.IsTrigger || !c.Participates || (ignore is not null && (c.GameObject == ignore || (ignoreBody is not null && c.AttachedRigidbody == ignoreBody))))
            {
                continue;
            }

            var bounds = c.Bounds;
            if (bounds.Contains(origin) || !bounds.Raycast(origin, direction, maxDistance, out var distance) || distance >= best)
            {
                continue;
            }

            best = distance;
            hit = new RaycastHit(c, distance, origin + (direction * distance));
        }

        scratch.Clear();
        return best != float.MaxValue;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance) => Raycast(origin, direction, maxDistance, out _);

    internal void Register(Collider collider)
    {
        collider.Id = nextId++;
        collider.AttachedRigidbody = FindBody(collider.GameObject);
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
        bodies.Add(body);

        // Colliders added before the body, on it or below it, now move with it.
        ReattachTree(body.GameObject.Transform);
    }

    /// <summary>After a body arrives or an object changes parent: every collider below follows its nearest body.</summary>
    internal void ReattachTree(Transform root)
    {
        var components = root.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider c)
            {
                Reattach(c);
            }
        }

        for (var i = 0; i < root.Children.Count; i++)
        {
            ReattachTree(root.Children[i]);
        }
    }

    internal void Unregister(Collider collider)
    {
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

    internal void Unregister(Rigidbody body) => bodies.Remove(body);

    private void Reattach(Collider c)
    {
        if (c.Id <= 0)
        {
            return;
        }

        var body = FindBody(c.GameObject);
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

    internal void OnMoved(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider c)
            {
                MarkMoved(c);
            }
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
        step++;
        Rebucket();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsDestroyed && !body.IsKinematic && body.GameObject.ActiveInHierarchy)
            {
                Integrate(body, dt);
            }
        }

        FindContacts();
    }

    /// <summary>Delivers the begin and end events found by the latest step, to both sides.</summary>
    internal void DispatchEvents()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var (pair, begin) = events[i];
            world.DeliverContact(pair.A, pair.B, pair.IsTrigger, begin);
            world.DeliverContact(pair.B, pair.A, pair.IsTrigger, begin);
        }

        events.Clear();
    }

    private static Rigidbody? FindBody(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body is not null)
            {
                return body;
            }
        }

        return null;
    }

    private static long Key(Collider a, Collider b) => a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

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

    private void Integrate(Rigidbody body, float dt)
    {
        if (body.UseGravity)
        {
            body.Velocity += Gravity * dt;
        }

        ownColliders.Clear();
        for (var i = 0; i < dynamicColliders.Count; i++)
        {
            var c = dynamicColliders[i];
            if (c.AttachedRigidbody == body && !c.IsTrigger && c.Participates)
            {
                ownColliders.Add(c);
            }
        }

        // Something else (a lane slide, a respawn) may have put the body inside a wall: step out the shortest way first.
        Depenetrate(body);
        MoveAxis(body, 1, body.Velocity.Y * dt);
        MoveAxis(body, 0, body.Velocity.X * dt);
        MoveAxis(body, 2, body.Velocity.Z * dt);
    }

    private void MoveAxis(Rigidbody body, int axis, float delta)
    {
        if (delta == 0f || ownColliders.Count == 0)
        {
            if (delta != 0f)
            {
                body.Position = WithAxis(body.Position, axis, body.Position[axis] + delta);
            }

            return;
        }

        if (before.Length < ownColliders.Count)
        {
            before = new Aabb[ownColliders.Count];
        }

        for (var i = 0; i < ownColliders.Count; i++)
        {
            before[i] = ownColliders[i].Bounds;
        }

        body.Position = WithAxis(body.Position, axis, body.Position[axis] + delta);
        var correction = 0f;
        var blocked = false;
        for (var i = 0; i < ownColliders.Count; i++)
        {
            var mine = ownColliders[i].Bounds;
            GatherSolids(mine, body);
            foreach (var other in scratch)
            {
                var theirs = other.Bounds;
                if (!mine.Overlaps(theirs, -Epsilon) || before[i].Overlaps(theirs, -Epsilon))
                {
                    continue;
                }

                var push = delta > 0f ? theirs.Min[axis] - mine.Max[axis] : theirs.Max[axis] - mine.Min[axis];
                if (!blocked || MathF.Abs(push) > MathF.Abs(correction))
                {
                    correction = push;
                }

                blocked = true;
            }
        }

        scratch.Clear();
        if (blocked)
        {
            body.Position = WithAxis(body.Position, axis, body.Position[axis] + correction);
            body.Velocity = WithAxis(body.Velocity, axis, 0f);
        }
    }

    private void Depenetrate(Rigidbody body)
    {
        for (var i = 0; i < ownColliders.Count; i++)
        {
            var mine = ownColliders[i].Bounds;
            GatherSolids(mine, body);

            // Deepest overlap first: a body sunk into two floor boxes at their seam comes up out of both,
            // rather than being pushed back along the road by the thin sliver of the next box.
            for (var pass = 0; pass < scratch.Count; pass++)
            {
                var best = Vector3.Zero;
                var bestLength = 0f;
                foreach (var other in scratch)
                {
                    var theirs = other.Bounds;
                    if (!mine.Overlaps(theirs, -Epsilon))
                    {
                        continue;
                    }

                    var push = ShortestPush(mine, theirs);
                    if (push.Length() > bestLength)
                    {
                        best = push;
                        bestLength = push.Length();
                    }
                }

                if (bestLength == 0f)
                {
                    break;
                }

                body.Position += best;
                mine = new Aabb(mine.Min + best, mine.Max + best);
                var v = body.Velocity;
                for (var axis = 0; axis < 3; axis++)
                {
                    if (best[axis] != 0f && MathF.Sign(v[axis]) == -MathF.Sign(best[axis]))
                    {
                        v = WithAxis(v, axis, 0f);
                    }
                }

                body.Velocity = v;
            }
        }

        scratch.Clear();
    }

    /// <summary>The shortest move along one axis that takes <paramref name="mine"/> out of <paramref name="theirs"/>.</summary>
    private static Vector3 ShortestPush(Aabb mine, Aabb theirs)
    {
        var best = Vector3.Zero;
        var bestLength = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var up = theirs.Max[axis] - mine.Min[axis];
            var down = theirs.Min[axis] - mine.Max[axis];
            var push = up < -down ? up : down;
            if (MathF.Abs(push) < bestLength)
            {
                bestLength = MathF.Abs(push);
                best = WithAxis(Vector3.Zero, axis, push);
            }
        }

        return best;
    }

    private void GatherSolids(Aabb around, Rigidbody body)
    {
        scratch.Clear();
        grid.Query(around.Min.Z - Skin, around.Max.Z + Skin, scratch);
        scratch.AddRange(dynamicColliders);
        var kept = 0;
        for (var i = 0; i < scratch.Count; i++)
        {
            var c = scratch[i];
            if (!c.IsTrigger && c.Participates && c.AttachedRigidbody != body)
            {
                scratch[kept++] = c;
            }
        }

        scratch.RemoveRange(kept, scratch.Count - kept);
    }

    private void FindContacts()
    {
        for (var i = 0; i < dynamicColliders.Count; i++)
        {
            var mine = dynamicColliders[i];
            if (!mine.Participates || mine.AttachedRigidbody is not { } body || body.IsDestroyed || !body.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var bounds = mine.Bounds;
            scratch.Clear();
            grid.Query(bounds.Min.Z - Skin, bounds.Max.Z + Skin, scratch);
            scratch.AddRange(dynamicColliders);
            foreach (var other in scratch)
            {
                if (other == mine || other.AttachedRigidbody == body || !other.Participates)
                {
                    continue;
                }

                var trigger = mine.IsTrigger || other.IsTrigger;
                if (bounds.Overlaps(other.Bounds, trigger ? 0f : Skin))
                {
                    Touch(mine, other, trigger);
                }
            }
        }

        scratch.Clear();
        foreach (var (key, pair) in contacts)
        {
            if (pair.Step != step)
            {
                contacts.Remove(key);

                // A side that was switched off or destroyed leaves without an end event.
                if (pair.A.Participates && pair.B.Participates)
                {
                    events.Add((pair, false));
                }
            }
        }
    }

    private void Touch(Collider a, Collider b, bool trigger)
    {
        var key = Key(a, b);
        if (contacts.TryGetValue(key, out var pair))
        {
            pair.Step = step;
            return;
        }

        pair = new ContactPair(a, b, trigger) { Step = step };
        contacts[key] = pair;
        events.Add((pair, true));
    }

    private static Vector3 WithAxis(Vector3 v, int axis, float value)
    {
        v[axis] = value;
        return v;
    }
}
