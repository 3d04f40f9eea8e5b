namespace Runner.Engine;

/// <summary>
/// The behaviours that override one frame step, in the order they were added, and the walk over them.
/// Over half of them are usually switched off, so the walk keeps the ones that were live when it last
/// looked and visits only those while nothing in the world could have switched one on since. Anything that
/// could (see <see cref="Lifecycle.LiveChanges"/>) makes the next walk look again, and one happening in the
/// middle of a walk sends the rest of it over every behaviour, so a behaviour switched on by an earlier one
/// this frame is still called when the walk reaches it, as a walk over all of them would.
/// </summary>
internal sealed class StepWalk
{
    private readonly World world;
    private readonly EngineCall call;
    private readonly List<Behaviour> all = [];

    // The live ones and where each stands in `all`, as of `seen`; a superset, as each is checked again when visited.
    private Behaviour[] live = [];
    private int[] places = [];
    private int liveCount;
    private int seen = -1;

    internal StepWalk(World world, EngineCall call)
    {
        this.world = world;
        this.call = call;
    }

    internal List<Behaviour> All => all;

    /// <summary>Set by tests to walk every behaviour every time, the plain walk the live one must match.</summary>
    internal bool Plain { get; set; }

    internal void Run()
    {
        var lifecycle = world.Lifecycle;
        var count = all.Count;
        if (Plain)
        {
            WalkAll(0, count);
            return;
        }

        if (seen != lifecycle.LiveChanges)
        {
            Gather();
        }

        var changes = lifecycle.LiveChanges;
        var k = 0;
        Behaviour? b = null;
        while (k < liveCount)
        {
            try
            {
                for (; k < liveCount; k++)
                {
                    b = live[k];
                    if (b.State == LifecycleState.Started && b.IsActiveAndEnabled)
                    {
                        b.Step(call);
                        if (lifecycle.LiveChanges != changes)
                        {
                            WalkAll(places[k] + 1, count);
                            return;
                        }
                    }
                }
            }
            catch (Exception ex)
            {
                Report(b!, ex);
                if (lifecycle.LiveChanges != changes)
                {
                    WalkAll(places[k] + 1, count);
                    return;
                }

                k++;
            }
        }
    }

    private void Gather()
    {
        if (live.Length < all.Count)
        {
            live = new Behaviour[Math.Max(all.Count, live.Length * 2)];
            places = new int[live.Length];
        }

        liveCount = 0;
        for (var i = 0; i < all.Count; i++)
        {
            var b = all[i];
            if (b.State == LifecycleState.Started && b.IsActiveAndEnabled)
            {
                live[liveCount] = b;
                places[liveCount++] = i;
            }
        }

        // Left behind, a destroyed behaviour would be held until the list next grows that far.
        Array.Clear(live, liveCount, live.Length - liveCount);
        seen = world.Lifecycle.LiveChanges;
    }

    private void WalkAll(int from, int count)
    {
        // The guard around each call (see Lifecycle.Invoke) is set once around the whole walk, which picks up
        // after a failing behaviour: the walk calls each one's step straight, with no guard or switch per call.
        var i = from;
        Behaviour? b = null;
        while (i < count)
        {
            try
            {
                for (; i < count; i++)
                {
                    b = all[i];
                    if (b.State == LifecycleState.Started && b.IsActiveAndEnabled)
                    {
                        b.Step(call);
                    }
                }
            }
            catch (Exception ex)
            {
                Report(b!, ex);
                i++;
            }
        }
    }

    private void Report(Behaviour b, Exception ex) =>
        world.Log.Error($"{b.GetType().Name}.{call}: {ex.GetType().Name}: {ex.Message}");
}
