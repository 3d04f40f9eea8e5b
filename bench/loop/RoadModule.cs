/*
 * Builds one road module under a static root, as the template RoadKeeper instantiates at each new
 * z. Local z runs from 0 at the near edge to Length, so modules placed Length apart join without a
 * gap. Part makes the pieces that have colliders; the trees are made directly and have none.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game;

namespace Runner.Bench;

/// <summary>
/// A 70-unit stretch of road as the game lays them: a floor, two kerbs, obstacles in the outer lanes,
/// a line of coins (triggers) in the middle lane and some scenery without colliders.
/// </summary>
public static class RoadModule
{
    public const float Length = 70f;
    /// <summary>
    /// 1 floor, 2 kerbs, 8 obstacles and 10 coins; change it together with Build.
    /// </summary>
    public const int Colliders = 21;

    public static GameObject Build(World world)
    {
        var root = world.CreateObject("module");
        root.IsStatic = true;
        Part(world, root, "floor", new Vector3(0, -0.5f, Length / 2), new Vector3(10, 1, Length));
        Part(world, root, "kerb", new Vector3(-5.5f, 0.5f, Length / 2), new Vector3(1, 1, Length));
        Part(world, root, "kerb", new Vector3(5.5f, 0.5f, Length / 2), new Vector3(1, 1, Length));
        for (var i = 0; i < 8; i++)
        {
            // Sides alternate at z 5, 13 and so on to 61. The inner edges lie at x 2.25 either
            // side, which leaves the middle clear for a runner that never steers.
            Part(world, root, "colision", new Vector3(i % 2 == 0 ? -3 : 3, 0.75f, 5 + (i * 8)), new Vector3(1.5f, 1.5f, 1)).Tag = Tags.Colision;
        }

        for (var i = 0; i < 10; i++)
        {
            var coin = Part(world, root, "coin", new Vector3(0, 1, 3 + (i * 7)), new Vector3(0.6f, 0.6f, 0.2f));
            coin.Tag = Tags.Coin;
            // As triggers the coins are counted by the runner's OnTriggerEnter and do not block
            // it.
            coin.GetComponent<BoxCollider>()!.IsTrigger = true;
        }

        for (var i = 0; i < 8; i++)
        {
            var tree = world.CreateObject("tree", root.Transform);
            tree.IsStatic = true;
            tree.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -9 : 9, 2, 4 + (i * 9));
            tree.AddComponent<MeshRenderer>().Primitive = Primitive.Cylinder;
        }

        return root;
    }

    /// <summary>
    /// The size goes to the collider alone; the object's scale stays as created.
    /// </summary>
    private static GameObject Part(World world, GameObject root, string name, Vector3 centre, Vector3 size)
    {
        var part = world.CreateObject(name, root.Transform);
        part.IsStatic = true;
        part.Transform.LocalPosition = centre;
        part.AddComponent<BoxCollider>().Size = size;
        part.AddComponent<MeshRenderer>();
        return part;
    }
}
