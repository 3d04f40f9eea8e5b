using System.Numerics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.RunnerCore;
using Runner.Game.Scenes.Kit;

namespace Runner.Tests.Support;

/// <summary>The level's player on one module of road, with one obstacle ahead and a record of what it collided with.</summary>
internal sealed class ObstacleRig : IDisposable
{
    /// <summary>World z of the obstacle (or of the start of the gap).</summary>
    public const float ObstacleZ = 20f;

    public ObstacleRig(string obstacle)
    {
        var world = Test.World;
        LevelPlayer.Build(world, keyboardRunner: false);
        Player = world.FindWithTag(Tags.Player)!;
        Swipe = Player.GetComponent<swipe_Dos>()!;
        Contacts = Player.AddComponent<ContactLog>();

        var kit = new RoadModuleKit(world, new RoadPalette());
        const float start = -10f;
        var module = obstacle == "gap" ? kit.Module("prueba", kit.Palette.EasyRoad, ObstacleZ - start) : kit.Module("prueba", kit.Palette.EasyRoad);
        var local = ObstacleZ - start;
        if (obstacle == "hurdle")
        {
            kit.HurdleAcross(module.Transform, local);
        }
        else if (obstacle == "bar")
        {
            kit.BarAcross(module.Transform, local);
        }

        module.Transform.Position = new Vector3(0f, 0f, start);
    }

    public TestWorld Test { get; } = new();

    public GameObject Player { get; }

    public swipe_Dos Swipe { get; }

    public ContactLog Contacts { get; }

    public void Dispose() => Test.Dispose();
}
