using System.Numerics;

namespace Runner.Engine;

/// <summary>
/// Moves a body through a fixed step axis by axis, stopping it at the face of any solid collider it
/// runs into (that axis's velocity is cleared), after first stepping it out of anything it was put into.
/// </summary>
internal sealed class BodyMover(SpatialGrid grid, List<Collider> dynamicColliders)
{
    // Overlaps thinner than this are float noise after a push-out, not penetration.
    private const float Epsilon = 1e-4f;

    private readonly ColliderList scratch = new(64);
    private readonly List<Collider> ownColliders = [];
    private Aabb[] before = new Aabb[4];

    // The slices the solids in scratch were gathered over. Within one body's step nothing but the body moves and
    // nothing is switched on or off, so the push-out and the three axes share one gathering while their boxes span
    // the same slices (they nearly always do: a step moves a body a fraction of a slice).
    private (int Min, int Max) gathered;
    private bool haveGathered;

    /// <summary>One fixed step of one body: gravity, then out of anything it was put into, then y, x and z in turn.</summary>
    public void Integrate(Rigidbody body, Vector3 gravity, float dt)
    {
        if (body.UseGravity)
        {
            body.Velocity += gravity * dt;
        }

        haveGathered = false;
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

        // The solids are let go of, so a module gone from the road is not held here.
        scratch.Clear();
        haveGathered = false;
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
        var zMin = around.Min.Z - PhysicsWorld.Skin;
        var zMax = around.Max.Z + PhysicsWorld.Skin;
        var slices = (SpatialGrid.Cell(zMin), SpatialGrid.Cell(zMax));
        if (haveGathered && slices == gathered)
        {
            return;
        }

        (gathered, haveGathered) = (slices, true);
        scratch.Clear();
        var near = grid.Near(zMin, zMax);
        for (var i = 0; i < near.Count; i++)
        {
            Keep(near[i], body);
        }

        for (var i = 0; i < dynamicColliders.Count; i++)
        {
            Keep(dynamicColliders[i], body);
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void Keep(Collider c, Rigidbody body)
    {
        if (!c.IsTrigger && c.Participates && c.AttachedRigidbody != body)
        {
            scratch.Add(c);
        }
    }

    private static Vector3 WithAxis(Vector3 v, int axis, float value)
    {
        v[axis] = value;
        return v;
    }
}
