namespace Runner.Desktop.Bot;

/// <summary>
/// What lies ahead in one lane, as distances from the runner's front along the road; infinity where
/// nothing was seen within the look-ahead.
/// </summary>
internal struct LaneView
{
    /// <summary>Something too tall to jump and too low to pass under: the lane must be left.</summary>
    public float Wall;

    /// <summary>A low hurdle to jump.</summary>
    public float Hurdle;

    /// <summary>A hanging bar to crouch under.</summary>
    public float Bar;

    public void Clear() => (Wall, Hurdle, Bar) = (float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
}
