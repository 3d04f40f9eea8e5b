using System.Collections;

namespace Runner.Engine;

/// <summary>Owns every timed routine of a world and resumes them once per frame, after the frame steps.</summary>
public sealed class RoutineScheduler
{
    // Float noise in summed frame deltas must not push a 3-second wait one frame late.
    private const double Tolerance = 1e-5;

    private readonly List<Routine> running = [];
    private readonly World world;

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body) => Run(new Routine(owner, body));

    /// <summary>Starts <paramref name="body"/> on a routine of the same owner that has finished, so nothing new is made.</summary>
    internal Routine Restart(Routine finished, Behaviour owner, IEnumerator body)
    {
        if (finished.Owner != owner)
        {
            throw new InvalidOperationException($"{owner.GetType().Name}: a routine can only be started again by the behaviour that owns it.");
        }

        if (!finished.CanStartAgain)
        {
            throw new InvalidOperationException($"{owner.GetType().Name}: a routine cannot be started again until it has ended and been let go.");
        }

        finished.Rearm(body);
        return Run(finished);
    }

    private Routine Run(Routine routine)
    {
        if (routine.Owner.IsDestroyed)
        {
            routine.IsDone = true;
            return routine;
        }

        // Like a direct call, the routine runs up to its first yield straight away.
        Advance(routine);

        if (!routine.IsDone)
        {
            routine.Listed = true;
            running.Add(routine);
        }

        return routine;
    }

    internal void Stop(Routine routine) => routine.IsDone = true;

    internal void StopAll(Behaviour owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner)
            {
                running[i].IsDone = true;
            }
        }
    }

    internal void Resume()
    {
        // Routines started while resuming have already run their first part; they wait for the next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsDone)
            {
                continue;
            }

            if (routine.Owner.IsDestroyed)
            {
                routine.IsDone = true;
                continue;
            }

            // A routine started in this frame's steps has already run its first part; "wait a frame" means the next one.
            if (routine.LastFrame != world.Time.FrameCount && IsDue(routine))
            {
                Advance(routine);
                if (routine.IsDone)
                {
                    ResumeWaitersOf(routine);
                }
            }
        }

        Sweep();
    }

    internal void Clear()
    {
        foreach (var r in running)
        {
            r.IsDone = true;
            r.Listed = false;
        }

        running.Clear();
    }

    /// <summary>Takes the finished routines out of the list, keeping the order of the rest.</summary>
    private void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.IsDone)
            {
                routine.Listed = false;
            }
            else
            {
                running[kept++] = routine;
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    private bool IsDue(Routine routine) => routine.Wait switch
    {
        WaitKind.ScaledTime => world.Time.ScaledSeconds + Tolerance >= routine.WaitUntil,
        WaitKind.RealTime => world.Time.UnscaledSeconds + Tolerance >= routine.WaitUntil,
        WaitKind.OtherRoutine => routine.WaitFor is null || routine.WaitFor.IsDone,
        _ => true,
    };

    /// <summary>A routine that waits on one that just ended goes on in this frame, whichever of them was started first.</summary>
    private void ResumeWaitersOf(Routine finished)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var waiter = running[i];
            if (!waiter.IsDone && waiter.Wait == WaitKind.OtherRoutine && waiter.WaitFor == finished
                && waiter.LastFrame != world.Time.FrameCount && !waiter.Owner.IsDestroyed)
            {
                Advance(waiter);
                if (waiter.IsDone)
                {
                    ResumeWaitersOf(waiter);
                }
            }
        }
    }

    private void Advance(Routine routine)
    {
        routine.LastFrame = world.Time.FrameCount;
        while (!routine.IsDone)
        {
            var top = routine.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                world.Log.Error($"{routine.Owner.GetType().Name}: routine failed: {ex.Message}");
                routine.IsDone = true;
                return;
            }

            // A routine may stop itself (or its owner may be destroyed) from inside its own step.
            if (routine.IsDone)
            {
                return;
            }

            if (!moved)
            {
                routine.Stack.RemoveAt(routine.Stack.Count - 1);
                if (routine.Stack.Count == 0)
                {
                    routine.IsDone = true;
                }

                continue;
            }

            switch (top.Current)
            {
                case WaitForSeconds wait:
                    routine.Wait = WaitKind.ScaledTime;
                    routine.WaitUntil = world.Time.ScaledSeconds + wait.Seconds;
                    return;
                case WaitForSecondsRealtime wait:
                    routine.Wait = WaitKind.RealTime;
                    routine.WaitUntil = world.Time.UnscaledSeconds + wait.Seconds;
                    return;
                case IEnumerator nested:
                    routine.Stack.Add(nested);
                    continue;
                case Routine other:
                    routine.Wait = WaitKind.OtherRoutine;
                    routine.WaitFor = other;
                    return;
                default:
                    routine.Wait = WaitKind.NextFrame;
                    return;
            }
        }
    }
}
