namespace Runner.Platform;

/// <summary>Frame timing. Scaled values stop at a time scale of 0; unscaled ones never do.</summary>
public interface ITime
{
    /// <summary>Scaled seconds of this frame (the fixed step inside a physics step).</summary>
    float DeltaTime { get; }

    float UnscaledDeltaTime { get; }

    float FixedDeltaTime { get; }

    /// <summary>Scaled seconds since the world began.</summary>
    float Time { get; }

    float UnscaledTime { get; }

    float TimeScale { get; set; }

    int FrameCount { get; }
}
