/*
 * Builds the preview's road from primitive shapes. Module returns a function, and nothing is
 * created until that function is called with a world. Part makes each piece as a static child of
 * the module's root, placed relative to it, and the coins are then made movable again. The layout
 * is plain arithmetic on the variant and the loop counters, so a variant comes out the same each
 * time.
 */
using System.Numerics;
using Runner.Engine;

namespace Runner.Desktop.Demo;

/// <summary>
/// A road module of the preview scene, 70 units long from its origin along +z: ground, lane
/// markings, kerbs, trees and obstacles that never move (static, so they merge into one mesh),
/// and spinning coins that do.
/// </summary>
internal static class DemoRoad
{
    /// <summary>
    /// The loops below are spaced by hand to fit 70, and DemoHud's meter writes 70 out itself, so
    /// changing this alone is not enough.
    /// </summary>
    public const float Length = 70f;

    private static readonly Vector4 Asphalt = new(0.36f, 0.37f, 0.4f, 1f);
    private static readonly Vector4 Paint = new(0.95f, 0.95f, 0.9f, 1f);
    private static readonly Vector4 Kerb = new(0.85f, 0.25f, 0.2f, 1f);
    private static readonly Vector4 Grass = new(0.35f, 0.62f, 0.3f, 1f);
    private static readonly Vector4 Bark = new(0.45f, 0.3f, 0.18f, 1f);
    private static readonly Vector4 Leaves = new(0.2f, 0.55f, 0.25f, 1f);
    private static readonly Vector4 Gold = new(1f, 0.82f, 0.2f, 1f);
    private static readonly Vector4[] Obstacles = [new(0.95f, 0.55f, 0.15f, 1f), new(0.25f, 0.45f, 0.9f, 1f), new(0.8f, 0.3f, 0.7f, 1f)];

    /// <summary>A template for one variant (0, 1 or 2) of the module; the crates share <paramref name="crate"/>.</summary>
    public static Template Module(int variant, Material crate) => world =>
    {
        var root = world.CreateObject("module " + variant);
        root.IsStatic = true;
        Part(world, root, Primitive.Plane, new Vector3(0, 0, Length / 2), new Vector3(11, 1, Length), Asphalt);
        // The grass reaches in to x = 14 - 17 / 2 = 5.5, where the 11 wide asphalt ends; the kerb,
        // from 5.5 to 6.1, stands along that seam.
        Part(world, root, Primitive.Plane, new Vector3(-14, -0.02f, Length / 2), new Vector3(17, 1, Length), Grass);
        Part(world, root, Primitive.Plane, new Vector3(14, -0.02f, Length / 2), new Vector3(17, 1, Length), Grass);
        for (int side = -1; side <= 1; side += 2)
        {
            Part(world, root, Primitive.Cube, new Vector3(side * 5.8f, 0.2f, Length / 2), new Vector3(0.6f, 0.4f, Length), Kerb);
            for (int d = 0; d < 7; d++)
            {
                Part(world, root, Primitive.Cube, new Vector3(side * 1.5f, 0.01f, 5 + (d * 10)), new Vector3(0.15f, 0.02f, 4f), Paint);
                // The side shifts the trees, so they alternate: the first pair stands at z 2.5 on
                // the left and 7.5 on the right.
                float tz = 5 + (d * 10) + (side * 2.5f);
                Part(world, root, Primitive.Cylinder, new Vector3(side * 8.5f, 1f, tz), new Vector3(0.4f, 1f, 0.4f), Bark);
                Part(world, root, Primitive.Sphere, new Vector3(side * 8.5f, 2.6f, tz), new Vector3(2.4f, 2.4f, 2.4f), Leaves);
            }
        }

        for (int i = 0; i < 10; i++)
        {
            // As 7 % 3 is 1, the lane moves on by one with each box: variant 1 gives 1, 2, 0, 1.
            // The colour index below works out to the same number, so a lane keeps one colour
            // within a module.
            int lane = ((i * 7) + variant) % 3;
            float z = 6 + (i * 6.5f);
            var size = i % 3 == variant ? new Vector3(2.2f, 1.2f, 1.2f) : new Vector3(1.4f, 1.4f + ((i + variant) % 3 * 0.6f), 1.4f);
            var box = Part(world, root, Primitive.Cube, new Vector3((lane - 1) * 3f, size.Y / 2, z), size, Obstacles[(i + variant) % 3]);
            if (i % 4 == variant)
            {
                box.GetComponent<MeshRenderer>()!.SharedMaterial = crate;
                box.Color = Vector4.One;
            }

            // The coin goes in the next lane over, wrapping from the right lane to the left (x =
            // -3), and 3 units past its box. The last one is at 64.5 + 3 = 67.5, still inside the
            // module.
            var coin = Part(world, root, Primitive.Cylinder, new Vector3(((lane + 1) % 3 - 1) * 3f, 1f, z + 3f), new Vector3(0.8f, 0.06f, 0.8f), Gold);
            coin.IsStatic = false;
            // Tips the thin cylinder on its edge, so its flat faces look along the road.
            coin.Transform.SetLocalEuler(90, 0, 0);
            coin.AddComponent<DemoSpin>();
        }

        return root;
    };

    private static GameObject Part(World world, GameObject root, Primitive shape, Vector3 position, Vector3 scale, Vector4 color)
    {
        var part = world.CreateObject(shape.ToString(), root.Transform);
        part.IsStatic = true;
        part.Color = color;
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshRenderer>().Primitive = shape;
        return part;
    }
}
