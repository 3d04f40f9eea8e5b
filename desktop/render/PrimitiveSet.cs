using Raylib_cs;
using Runner.Engine;

namespace Runner.Desktop.Render;

/// <summary>
/// The five primitive meshes, uploaded once for the life of the window. Their geometry is made once a process,
/// by whichever thread asks first: the window's start makes it while the window opens (<see cref="RenderWarmUp"/>).
/// </summary>
internal sealed class PrimitiveSet : IDisposable
{
    private static readonly Lazy<MeshData[]> Shapes = new(MakeShapes);

    private readonly MeshData[] data;
    private readonly Mesh[] gpu;

    public PrimitiveSet()
    {
        data = Shapes.Value;
        gpu = Array.ConvertAll(data, GpuMesh.Upload);
    }

    /// <summary>The shapes' geometry, made on first use; no graphics device needed.</summary>
    public static IReadOnlyList<MeshData> Geometry => Shapes.Value;

    /// <summary>The radius of a sphere around the unit shape, for culling.</summary>
    public static float BoundingRadius(Primitive primitive) => primitive switch
    {
        Primitive.Cylinder or Primitive.Capsule => 1.12f,
        Primitive.Sphere => 0.5f,
        _ => 0.87f,
    };

    public MeshData Data(Primitive primitive) => data[(int)primitive];

    public Mesh Gpu(Primitive primitive) => gpu[(int)primitive];

    private static MeshData[] MakeShapes()
    {
        var made = new MeshData[Enum.GetValues<Primitive>().Length];
        made[(int)Primitive.Cube] = PrimitiveMeshes.Cube();
        made[(int)Primitive.Sphere] = PrimitiveMeshes.Sphere();
        made[(int)Primitive.Cylinder] = PrimitiveMeshes.Cylinder();
        made[(int)Primitive.Plane] = PrimitiveMeshes.Plane();
        made[(int)Primitive.Capsule] = PrimitiveMeshes.Capsule();
        return made;
    }

    public void Dispose()
    {
        foreach (var mesh in gpu)
        {
            Raylib.UnloadMesh(mesh);
        }
    }
}
