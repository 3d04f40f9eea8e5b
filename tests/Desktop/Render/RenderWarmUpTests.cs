using Runner.Desktop.Render;
using Runner.Engine;

namespace Runner.Tests.Desktop.Render;

/// <summary>The first frame's drawing readied off the window's thread: no window, no graphics device, nothing drawn.</summary>
public sealed class RenderWarmUpTests
{
    [Fact]
    public void It_runs_with_no_window_and_leaves_the_shapes_geometry_made_for_the_window()
    {
        var runs = Enumerable.Range(0, 2).Select(_ => new Thread(RenderWarmUp.Run)).ToList();
        runs.ForEach(t => t.Start());
        runs.ForEach(t => t.Join());

        var shapes = PrimitiveSet.Geometry;
        Assert.Equal(Enum.GetValues<Primitive>().Length, shapes.Count);
        Assert.All(shapes, shape => Assert.True(shape.VertexCount > 0 && shape.Indices.Length > 0));
        Assert.Same(shapes, PrimitiveSet.Geometry);
    }
}
