namespace Runner.Engine;

/// <summary>The world's clock. Frame deltas are handed in by the host; nothing here reads the wall clock.</summary>
public sealed class WorldTime
{
    private float timeScale = 1f;
    private float frameDelta;
    private bool inFixedStep;

    internal WorldTime(float fixedDelta) => FixedDeltaTime = fixedDelta;

    /// <summary>Scaled seconds of this frame; inside a physics step, the fixed step (0 when the time scale is 0).</summary>
    public float DeltaTime => inFixedStep ? FixedDeltaTime * timeScale : frameDelta * timeScale;

    public float UnscaledDeltaTime => frameDelta;

    public float FixedDeltaTime { get; }

    /// <summary>Scaled seconds since the world began.</summary>
    public float Time => (float)ScaledSeconds;

    public float UnscaledTime => (float)UnscaledSeconds;

    /// <summary>Scaled seconds since the world began, kept in double so long runs do not drift.</summary>
    public double ScaledSeconds { get; private set; }

    public double UnscaledSeconds { get; private set; }

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Where the clock stands, for a replay that starts part-way through a world's life.</summary>
    public ClockState State => new(FrameCount, ScaledSeconds, UnscaledSeconds, timeScale, FixedOwed);

    /// <summary>Sets the clock to where another world's stood (a replayed run starts at its own start's time).</summary>
    public void Restore(ClockState state)
    {
        FrameCount = state.FrameCount;
        ScaledSeconds = state.ScaledSeconds;
        UnscaledSeconds = state.UnscaledSeconds;
        TimeScale = state.TimeScale;
        FixedOwed = Math.Clamp(state.FixedOwed, 0, FixedDeltaTime);
    }

    /// <summary>Scaled time short of a whole fixed step, owed to the next frame's physics.</summary>
    internal double FixedOwed;

    internal void BeginFrame(float delta)
    {
        frameDelta = delta;
        FrameCount++;
        ScaledSeconds += delta * timeScale;
        UnscaledSeconds += delta;
    }

    /// <summary>A frame spent suspended: real time goes on, the game's own time and frames do not.</summary>
    internal void PassSuspended(float delta)
    {
        frameDelta = 0f;
        UnscaledSeconds += delta;
    }

    internal void EnterFixedStep() => inFixedStep = true;

    internal void LeaveFixedStep() => inFixedStep = false;
}
