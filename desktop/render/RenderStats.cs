namespace Runner.Desktop.Render;

/// <summary>What the last frame cost the renderer, for the developer overlay and the benchmark.</summary>
internal struct RenderStats
{
    public int DrawCalls;

    /// <summary>Triangles handed to the rasteriser, whether or not they land on screen: a software one sets up every one.</summary>
    public int Triangles;

    public int Batches;
    public int InstancedRuns;
    public int MovingParts;
    public int Culled;

    public void Reset() => this = default;
}
