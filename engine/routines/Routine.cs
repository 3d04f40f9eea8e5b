using System.Collections;

namespace Runner.Engine;

/// <summary>A running timed routine: a stack of iterators (a routine may yield another) and what it waits for.</summary>
public sealed class Routine
{
    internal readonly List<IEnumerator> Stack = new(2);

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Add(body);
    }

    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal WaitKind Wait { get; set; }

    internal double WaitUntil { get; set; }

    internal Routine? WaitFor { get; set; }

    /// <summary>The frame in which the routine last ran a part; it runs at most one part a frame.</summary>
    internal int LastFrame { get; set; } = -1;

    /// <summary>
    /// Ended and let go by the scheduler (which sweeps out ended routines at the end of each frame's
    /// resumption), so it may be started again with a new body.
    /// </summary>
    public bool CanStartAgain => IsDone && !Listed;

    /// <summary>In the scheduler's list: still running, or ended and not yet swept out.</summary>
    internal bool Listed { get; set; }

    /// <summary>Arms a finished routine with a new body, as a new one would start.</summary>
    internal void Rearm(IEnumerator body)
    {
        Stack.Clear();
        Stack.Add(body);
        IsDone = false;
        Wait = WaitKind.NextFrame;
        WaitUntil = 0;
        WaitFor = null;
        LastFrame = -1;
    }
}
