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
}
