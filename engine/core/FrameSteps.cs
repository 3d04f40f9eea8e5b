namespace Runner.Engine;

/// <summary>The per-frame entry points a kind of behaviour overrides; the world walks only the behaviours that have each.</summary>
[Flags]
internal enum FrameSteps
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
