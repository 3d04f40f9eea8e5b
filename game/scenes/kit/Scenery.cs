using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// Dresses a road module: the road runs on a bank across a valley whose floor reaches the horizon
/// on both sides, with props along it. Everything stands clear of the lanes a runner can reach
/// (props from <see cref="NearProps"/> out, lamp posts between lanes), has no collider, and is
/// static, so it merges into the module's one batch.
/// </summary>
public static class Scenery
{
    /// <summary>Where the valley floor of a module ends to each side; the fog has swallowed it long before.</summary>
    public const float FloorHalfWidth = 200f;

    /// <summary>The nearest a prop stands to the middle of the road.</summary>
    public const float NearProps = 11f;

    // Lamp posts stand half-way between the lanes at 6 and 9, which lie off the road.
    private const float LampPostX = 7.5f;
    private const float LampPostSpacing = RoadModuleKit.Length / 4f;

    /// <summary>The valley floor beside the pit, the lamp posts and the props of one module.</summary>
    public static void Dress(World world, Transform module, SceneryTheme theme, string name)
    {
        var b = new SceneryBuilder(world, module);
        var random = new SceneryRandom(name);
        float pitHalf = RoadModuleKit.PitWidth / 2f;
        float floorWidth = FloorHalfWidth - pitHalf;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Part(
                new Vector3(side * (pitHalf + (floorWidth / 2f)), SceneryBuilder.Floor - 0.5f, RoadModuleKit.Length / 2f),
                new Vector3(floorWidth, 1f, RoadModuleKit.Length),
                Vector4.One,
                material: theme.Ground);
            if (theme.LampPosts)
            {
                for (float z = LampPostSpacing / 2f; z < RoadModuleKit.Length; z += LampPostSpacing)
                {
                    SceneryProps.LampPost(b, side * LampPostX, z);
                }
            }

            Row(b, theme.Near, side, NearProps, NearProps + 7f, 8f, 0.8f, ref random);
            Row(b, theme.Far, side, 22f, 40f, 15f, 0.9f, ref random);
            Row(b, theme.Far, side, 48f, 80f, 24f, 0.8f, ref random);
        }
    }

    /// <summary>The bank under a stretch of road, from the valley floor up to the road's slab; a gap has none, so it shows the drop.</summary>
    public static void UnderRoad(World world, Transform module, SceneryTheme theme, float from, float length)
    {
        var b = new SceneryBuilder(world, module);
        float mid = from + (length / 2f);
        float top = -1f;
        b.Part(new Vector3(0f, (SceneryBuilder.Floor + top) / 2f, mid), new Vector3(9.2f, top - SceneryBuilder.Floor, length), theme.Bank);
        b.Box(0f, mid, new Vector3(10.4f, 1.2f, length), theme.Bank * new Vector4(0.8f, 0.8f, 0.8f, 1f));
    }

    private static void Row(SceneryBuilder b, Prop prop, int side, float minX, float maxX, float spacing, float chance, ref SceneryRandom random)
    {
        for (float z = random.Range(0f, spacing); z < RoadModuleKit.Length; z += spacing * random.Range(0.8f, 1.2f))
        {
            float x = random.Range(minX, maxX);
            if (random.Chance(chance))
            {
                prop(b, side * x, z, ref random);
            }
        }
    }
}
