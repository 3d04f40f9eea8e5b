namespace Runner.Desktop.Render;

/// <summary>
/// The share of the window's width and height the 3D view is drawn at. A fixed share from the settings is
/// kept as it is. Automatic: full on a graphics card; where the CPU draws every pixel, full as long as frames
/// keep their time, one step down each time they keep missing it, never below <see cref="Lowest"/> and never
/// back up within a run, so the picture does not pulse between sizes. (Measured under Mesa's llvmpipe, a
/// smaller view does not by itself save CPU here: the level's cost there is in its triangles, not its pixels,
/// and the stretch over the window costs a full-window pass; see bench/README.md.)
/// </summary>
internal sealed class ViewScale
{
    public const float Lowest = 0.35f;

    private const float Step = 0.1f;
    private const int Window = 60;

    // A frame that came this much later than its period after the last one has missed its time.
    private const double Missed = 1.5;
    private const int MissesToStep = 6;

    private readonly float? fixedScale;
    private readonly bool software;
    private float cap = 1f;
    private int frames;
    private int misses;

    public ViewScale(float? fixedScale, bool software)
    {
        this.fixedScale = fixedScale;
        this.software = software;
    }

    public bool Automatic => fixedScale is null;

    /// <summary>The share to draw at now.</summary>
    public float Current
    {
        get
        {
            if (fixedScale is { } chosen)
            {
                return chosen;
            }

            return software ? cap : 1f;
        }
    }

    /// <summary>One frame's time since the last against the period it should keep.</summary>
    public void Observe(double frameSeconds, double periodSeconds)
    {
        if (!Automatic || !software || periodSeconds <= 0)
        {
            return;
        }

        frames++;
        misses += frameSeconds > periodSeconds * Missed ? 1 : 0;
        if (frames < Window)
        {
            return;
        }

        if (misses >= MissesToStep && cap > Lowest)
        {
            cap = MathF.Max(Lowest, cap - Step);
        }

        frames = 0;
        misses = 0;
    }
}
