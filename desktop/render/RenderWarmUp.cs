using System.Numerics;
using Runner.Desktop.Ui;

namespace Runner.Desktop.Render;

/// <summary>
/// The CPU side of a first frame's drawing, run once on another thread while the window opens: the shapes'
/// geometry is made for good, and a merge, the draw lists' sorts and the caches' lookups run once on stand-ins.
/// What they run (generic collections over the renderer's own structs, which ahead-of-time compilation cannot
/// hold) is then compiled before the window's thread needs it. Nothing here touches raylib or a world.
/// </summary>
internal static class RenderWarmUp
{
    public static void Run()
    {
        var merger = new MeshMerger();
        foreach (var shape in PrimitiveSet.Geometry)
        {
            merger.Append(shape, Matrix4x4.CreateScale(-1f, 1f, 1f), Rgba32.White);
        }

        GpuMesh.WarmUp(PrimitiveSet.Geometry[0], merger.Mesh(0));
        _ = merger.Finish();
        StaticBatcher.WarmUp();
        DrawQueue.WarmUp();
        TextureCache.WarmUp();
        FontCache.WarmUp();
        LabelCache.WarmUp();
    }
}
