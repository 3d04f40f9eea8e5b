using System.Numerics;
using Runner.Engine;
using Runner.Game.Devtests;
using Runner.Game.Runflow;
using Runner.Game.RunnerCore;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The pieces road modules are built from. A module runs from its origin 70 units along +z; lanes
/// are given as -1, 0 and 1 (x = -3, 0, 3). Obstacles are solid and tagged "colision"; coins are triggers.
/// </summary>
public sealed class RoadModuleKit(World world, RoadPalette palette)
{
    public const float Length = 70f;
    public const float LaneWidth = 3f;
    public const float GapLength = 6f;
    private const float RoadHalfWidth = 4.5f;

    // Deep enough to read as a fall, wide enough that a runner who leaves the road still lands on it.
    public const float PitTop = -6f;
    public const float PitWidth = 60f;
    private const float ArchHeight = 7.6f;

    public RoadPalette Palette => palette;

    /// <summary>A module root with its road (broken by gaps at the given starts), the pit below it and its clean-up trigger.</summary>
    public GameObject Module(string name, Material road, params float[] gapStarts)
    {
        var root = world.CreateObject(name);
        var from = 0f;
        foreach (var gap in gapStarts)
        {
            RoadPiece(root.Transform, road, from, gap);
            from = gap + GapLength;
        }

        RoadPiece(root.Transform, road, from, Length);
        Scenery.Dress(world, root.Transform, palette.Scenery.For(road), name);

        var pit = Part(root.Transform, "abismo", Primitive.Cube, palette.Scenery.For(road).Ground, new Vector3(0f, PitTop - 0.5f, Length / 2f), new Vector3(PitWidth, 1f, Length));
        Solid(pit, Tags.Colision);
        pit.AddComponent<abismo>();

        // At the far end, so the module goes only once the runner is well into the next one.
        var end = world.CreateObject("fin del modulo", root.Transform);
        end.Transform.LocalPosition = new Vector3(0f, 0f, Length - 0.5f);
        var trigger = end.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(PitWidth, 40f, 1f);
        end.AddComponent<destructor>().modulo = root;
        return root;
    }

    public void Hurdle(Transform parent, int lane, float z) => Feet(parent, Obstacle(parent, "valla", palette.Hurdle, new Vector3(lane * LaneWidth, 0.35f, z), new Vector3(2.6f, 0.7f, 0.4f)));

    public void HurdleAcross(Transform parent, float z) =>
        Feet(parent, Obstacle(parent, "valla ancha", palette.Hurdle, new Vector3(0f, 0.35f, z), new Vector3(RoadHalfWidth * 2f, 0.7f, 0.4f)));

    /// <summary>A board hanging across one lane on two posts: too low to run under standing, too high to jump.</summary>
    public void Bar(Transform parent, int lane, float z)
    {
        Obstacle(parent, "barra", palette.Bar, new Vector3(lane * LaneWidth, 1.95f, z), new Vector3(2.8f, 1.5f, 0.4f));
        foreach (var side in (ReadOnlySpan<float>)[-1.3f, 1.3f])
        {
            Part(parent, "poste", Primitive.Cube, palette.Post, new Vector3((lane * LaneWidth) + side, 0.6f, z), new Vector3(0.14f, 1.2f, 0.14f));
        }
    }

    public void BarAcross(Transform parent, float z)
    {
        Obstacle(parent, "barra ancha", palette.Bar, new Vector3(0f, 1.95f, z), new Vector3(RoadHalfWidth * 2f, 1.5f, 0.4f));
        Post(Part(parent, "poste", Primitive.Cube, palette.Post, new Vector3(-RoadHalfWidth - 0.15f, 1.35f, z), new Vector3(0.3f, 2.7f, 0.3f)));
        Post(Part(parent, "poste", Primitive.Cube, palette.Post, new Vector3(RoadHalfWidth + 0.15f, 1.35f, z), new Vector3(0.3f, 2.7f, 0.3f)));
    }

    /// <summary>A wall filling one lane from <paramref name="z"/> on, higher than a jump reaches.</summary>
    public void Block(Transform parent, int lane, float z, float depth, Material? material = null)
    {
        Obstacle(parent, "bloque", material ?? palette.Block, new Vector3(lane * LaneWidth, 1.5f, z + (depth / 2f)), new Vector3(2.6f, 3f, depth));

        // A lighter coping along the top, a little wider than the wall, so its top edge shows from behind.
        Part(parent, "remate", Primitive.Cube, palette.Kerb, new Vector3(lane * LaneWidth, 3.05f, z + (depth / 2f)), new Vector3(2.7f, 0.12f, depth + 0.1f));
    }

    public void CoinRow(Transform parent, int lane, float z, int count, float spacing = 2.5f)
    {
        for (var i = 0; i < count; i++)
        {
            Coin(parent, new Vector3(lane * LaneWidth, 1f, z + (i * spacing)));
        }
    }

    /// <summary>Seven coins along the path of a jump centred on <paramref name="z"/>.</summary>
    public void CoinArc(Transform parent, int lane, float z)
    {
        for (var i = 0; i < 7; i++)
        {
            var t = i / 6f;
            Coin(parent, new Vector3(lane * LaneWidth, 1f + (2f * MathF.Sin(MathF.PI * t)), z - 6f + (12f * t)));
        }
    }

    /// <summary>
    /// A group hidden until something enters the zone at <paramref name="triggerZ"/>. It is built hidden
    /// as well, so it never shows for the frame before its <see cref="activModulo"/> starts.
    /// </summary>
    public Transform Surprise(GameObject module, float triggerZ)
    {
        var hidden = world.CreateObject("sorpresa", module.Transform);
        hidden.SetActive(false);
        var zone = world.CreateObject("zona sorpresa", module.Transform);
        zone.Transform.LocalPosition = new Vector3(0f, 1.5f, triggerZ);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(RoadHalfWidth * 2f, 3f, 1f);
        zone.AddComponent<activModulo>().modulo = hidden;
        return hidden.Transform;
    }

    /// <summary>
    /// A checkpoint: a trigger across the road and, as its child, the spawn point a revive puts the
    /// runner back on, with the checkpoint behaviour on the trigger. An unmarked
    /// one has no arch: it only keeps the spawn point on road that still exists (see <see cref="RoadModules"/>).
    /// </summary>
    public GameObject Checkpoint(GameObject module, float z, bool marked = true)
    {
        var gate = world.CreateObject("checkpoint", module.Transform);
        gate.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var trigger = gate.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 2f, 0f);
        trigger.Size = new Vector3(RoadHalfWidth * 2f, 4f, 1f);
        var spawn = world.CreateObject("spawnPoint", gate.Transform);
        spawn.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        gate.AddComponent<activSapwn>().spawnActual = spawn;
        if (!marked)
        {
            return gate;
        }

        // Tall enough that the camera, riding above the runner, passes under it even at the top of a jump.
        Post(Part(gate.Transform, "arco", Primitive.Cube, palette.Checkpoint, new Vector3(-RoadHalfWidth - 0.2f, ArchHeight / 2f, 0f), new Vector3(0.3f, ArchHeight, 0.3f)));
        Post(Part(gate.Transform, "arco", Primitive.Cube, palette.Checkpoint, new Vector3(RoadHalfWidth + 0.2f, ArchHeight / 2f, 0f), new Vector3(0.3f, ArchHeight, 0.3f)));
        Post(Part(gate.Transform, "arco", Primitive.Cube, palette.Checkpoint, new Vector3(0f, ArchHeight + 0.1f, 0f), new Vector3((RoadHalfWidth * 2f) + 0.7f, 0.3f, 0.3f)));
        return gate;
    }

    private void RoadPiece(Transform parent, Material road, float from, float to)
    {
        var length = to - from;
        if (length <= 0f)
        {
            return;
        }

        var mid = from + (length / 2f);
        var slab = Part(parent, "carretera", Primitive.Cube, road, new Vector3(0f, -0.5f, mid), new Vector3(RoadHalfWidth * 2f, 1f, length));
        Scenery.UnderRoad(world, parent, palette.Scenery.For(road), from, length);
        slab.AddComponent<BoxCollider>();
        Part(parent, "bordillo", Primitive.Cube, palette.Kerb, new Vector3(-RoadHalfWidth - 0.15f, 0.1f, mid), new Vector3(0.3f, 0.2f, length));
        Part(parent, "bordillo", Primitive.Cube, palette.Kerb, new Vector3(RoadHalfWidth + 0.15f, 0.1f, mid), new Vector3(0.3f, 0.2f, length));
        Part(parent, "linea", Primitive.Cube, palette.LaneLine, new Vector3(-LaneWidth / 2f, 0.01f, mid), new Vector3(0.12f, 0.02f, length));
        Part(parent, "linea", Primitive.Cube, palette.LaneLine, new Vector3(LaneWidth / 2f, 0.01f, mid), new Vector3(0.12f, 0.02f, length));
    }

    private GameObject Obstacle(Transform parent, string name, Material material, Vector3 center, Vector3 size)
    {
        var part = Part(parent, name, Primitive.Cube, material, center, size);
        Solid(part, Tags.Colision);
        return part;
    }

    // Dark feet at the hurdle's ends, for the eye only: the hurdle stands on the road rather than lying on it.
    private void Feet(Transform parent, GameObject hurdle)
    {
        var at = hurdle.Transform.LocalPosition;
        var half = (hurdle.Transform.LocalScale.X / 2f) - 0.15f;
        foreach (var side in (ReadOnlySpan<float>)[-half, half])
        {
            Part(parent, "pie", Primitive.Cube, palette.Pit, new Vector3(at.X + side, 0.04f, at.Z), new Vector3(0.3f, 0.08f, 0.9f));
        }
    }

    private void Coin(Transform parent, Vector3 at)
    {
        var coin = world.CreateObject("coin", parent);
        coin.Tag = Tags.Coin;
        coin.Transform.LocalPosition = at;
        var trigger = coin.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.7f, 0.7f, 0.7f);

        // The disc stands on edge inside a spinner, so the spin about the spinner's up axis turns it edge-on
        // and back; the spinner carries no collider, so the spin costs the physics nothing.
        var spinner = world.CreateObject("giro", coin.Transform);
        spinner.AddComponent<monedaRotate>();
        var disc = Part(spinner.Transform, "disco", Primitive.Cylinder, palette.Coin, Vector3.Zero, new Vector3(0.7f, 0.06f, 0.7f), isStatic: false);
        disc.Transform.SetLocalEuler(90f, 0f, 0f);
    }

    /// <summary>
    /// A post or beam beside the road: solid, untagged (touching it is no crash), so the camera's
    /// see-through rule finds it when it comes between the camera and the runner. Nothing on a lane reaches it.
    /// </summary>
    private static void Post(GameObject part) => part.AddComponent<BoxCollider>();

    private static void Solid(GameObject part, string tag)
    {
        part.Tag = tag;
        part.AddComponent<BoxCollider>();
    }

    private GameObject Part(Transform parent, string name, Primitive shape, Material material, Vector3 center, Vector3 size, bool isStatic = true)
    {
        var part = world.CreateObject(name, parent);
        part.Transform.LocalPosition = center;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Primitive = shape;
        renderer.SharedMaterial = material;
        // A part that is hidden now appears later, so the renderer must not bake it in with the still road.
        part.IsStatic = isStatic && parent.GameObject.ActiveInHierarchy;
        return part;
    }
}
