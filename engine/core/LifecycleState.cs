namespace Runner.Engine;

/// <summary>Where a behaviour is in its life. It only ever moves forward.</summary>
public enum LifecycleState
{
    /// <summary>Added to an object; not yet awake (its object may be inactive, or still being built).</summary>
    Created,

    /// <summary>Awake has run; Start has not.</summary>
    Awake,

    /// <summary>Start has run; the behaviour now gets its steps.</summary>
    Started,
}
