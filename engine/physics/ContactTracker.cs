namespace Runner.Engine;

/// <summary>
/// Remembers which colliders touched in the latest physics step, so each contact begins once and
/// ends once, however many steps it lasts, and hands the events to the world to deliver.
/// </summary>
internal sealed class ContactTracker(World world, SpatialGrid grid, List<Collider> dynamicColliders)
{
    private readonly Dictionary<long, ContactPair> contacts = [];
    private readonly List<(ContactPair Pair, bool Begin)> events = [];
    private readonly Stack<ContactPair> spare = new();
    private int step;

    public int Count => contacts.Count;

    /// <summary>Finds every pair touching after this step; pairs new since the last step begin, pairs gone end.</summary>
    public void Find()
    {
        step++;
        for (var i = 0; i < dynamicColliders.Count; i++)
        {
            var mine = dynamicColliders[i];
            if (!mine.Participates || mine.AttachedRigidbody is not { } body || body.IsDestroyed || !body.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            // The still colliders near it, read in the grid's own list, then the moving ones.
            var bounds = mine.Bounds;
            var near = grid.Near(bounds.Min.Z - PhysicsWorld.Skin, bounds.Max.Z + PhysicsWorld.Skin);
            for (var j = 0; j < near.Count; j++)
            {
                Meet(mine, body, in bounds, near[j]);
            }

            for (var j = 0; j < dynamicColliders.Count; j++)
            {
                Meet(mine, body, in bounds, dynamicColliders[j]);
            }
        }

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
                else
                {
                    Release(pair);
                }
            }
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void Meet(Collider mine, Rigidbody body, in Aabb bounds, Collider other)
    {
        if (other == mine || other.AttachedRigidbody == body || !other.Participates)
        {
            return;
        }

        var trigger = mine.IsTrigger || other.IsTrigger;
        if (bounds.Overlaps(other.Bounds, trigger ? 0f : PhysicsWorld.Skin))
        {
            Touch(mine, other, trigger);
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

        if (spare.TryPop(out pair))
        {
            pair.Reuse(a, b, trigger);
        }
        else
        {
            pair = new ContactPair(a, b, trigger);
        }

        pair.Step = step;
        contacts[key] = pair;
        events.Add((pair, true));
    }

    /// <summary>Delivers the begin and end events found by the latest step, to both sides.</summary>
    public void Dispatch()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var (pair, begin) = events[i];
            ContactDelivery.Deliver(world, pair.A, pair.B, pair.IsTrigger, begin);
            ContactDelivery.Deliver(world, pair.B, pair.A, pair.IsTrigger, begin);
        }

        for (var i = 0; i < events.Count; i++)
        {
            if (!events[i].Begin)
            {
                Release(events[i].Pair);
            }
        }

        events.Clear();
    }

    // An ended pair lets go of its colliders, so a destroyed module is not kept alive by the spares.
    private void Release(ContactPair pair)
    {
        pair.Reuse(null!, null!, false);
        spare.Push(pair);
    }

    private static long Key(Collider a, Collider b) => a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
