using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// Puts scenery parts under a module: static, so they merge into the module's batch, and with no
/// collider, so nothing a runner does can touch them. Heights are from the valley floor.
/// </summary>
public sealed class SceneryBuilder(World world, Transform module)
{
    /// <summary>The valley floor, level with the top of the pit under the road.</summary>
    public const float Floor = RoadModuleKit.PitTop;

    /// <summary>A box standing on the floor at x, z (its base <paramref name="lift"/> above the floor), turned by <paramref name="yaw"/> degrees.</summary>
    public void Box(float x, float z, Vector3 size, Vector4 colour, float lift = 0f, float yaw = 0f, Primitive shape = Primitive.Cube) =>
        Part(new Vector3(x, Floor + lift + (size.Y / 2f), z), size, colour, yaw, shape, null);

    /// <summary>A part placed by its centre, for the pieces that do not stand on the floor.</summary>
    public void Part(Vector3 centre, Vector3 size, Vector4 colour, float yaw = 0f, Primitive shape = Primitive.Cube, Material? material = null)
    {
        var part = world.CreateObject("decorado", module);
        part.IsStatic = true;
        part.Color = colour;
        part.Transform.LocalPosition = centre;
        part.Transform.LocalScale = size;
        if (yaw != 0f)
        {
            part.Transform.SetLocalEuler(0f, yaw, 0f);
        }

        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Primitive = shape;
        renderer.SharedMaterial = material;
    }
}
