using Raylib_cs;
using Runner.Engine;

namespace Runner.Desktop.Render;

/// <summary>The five primitive meshes, generated and uploaded once for the life of the window.</summary>
internal sealed class PrimitiveSet : IDisposable
{
    private readonly MeshData[] data;
    private readonly Mesh[] gpu;

    public PrimitiveSet()
    {
        data = new MeshData[Enum.GetValues<Primitive>().Length];
        data[(int)Primitive.Cube] = PrimitiveMeshes.Cube();
        data[(int)Primitive.Sphere] = PrimitiveMeshes.Sphere();
        data[(int)Primitive.Cylinder] = PrimitiveMeshes.Cylinder();
        data[(int)Primitive.Plane] = PrimitiveMeshes.Plane();
        data[(int)Primitive.Capsule] = PrimitiveMeshes.Capsule();
        gpu = Array.ConvertAll(data, GpuMesh.Upload);
    }

    /// <summary>The radius of a sphere around the unit shape, for culling.</summary>
    public static float BoundingRadius(Primitive primitive) => primitive switch
    {
        Primitive.Cylinder or Primitive.Capsule => 1.12f,
        Primitive.Sphere => 0.5f,
        _ => 0.87f,
    };

    public MeshData Data(Primitive primitive) => data[(int)primitive];

    public Mesh Gpu(Primitive primitive) => gpu[(int)primitive];

    public void Dispose()
    {
        foreach (var mesh in gpu)
        {
            Raylib.UnloadMesh(mesh);
        }
    }
}
