/*
 * Checks the gentle opening of the level: first the shape of the modules by themselves, then the
 * handover to the full road as time passes. The second test writes a save, starts the level, and
 * compares the generator's modulos with the GentleStart's own array before and after the time
 * limit. Modules lists the road pieces now in the world by name, and the name prefix tells gentle
 * pieces from ordinary ones.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Game.RunnerCore;
using Runner.Game.Scenes;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Scenes;

public sealed class GentleStartTests
{
    [Fact]
    public void A_gentle_module_holds_one_obstacle_in_one_lane_on_unbroken_road()
    {
        using var t = new TestWorld();
        var templates = RoadModules.CreateGentle(new RoadPalette());
        // The generator draws by fixed index, so a gentle array must be as long as the ordinary
        // one it stands in for.
        Assert.Equal(RoadModules.Create(new RoadPalette()).Length, templates.Length);
        // A template may fill several indices; Distinct builds it once.
        foreach (var template in templates.Distinct())
        {
            var module = t.World.Instantiate(template, new Vector3(0f, 0f, 700f), Quaternion.Identity);
            var parts = NivelUnoTests.Descendants(module).ToList();
            var road = Assert.Single(parts, p => p.Name == "carretera").GetComponent<BoxCollider>()!.Bounds;
            // The road must fill exactly 70 units from the module's origin, the generator's step;
            // a shorter one would leave a gap before the next module.
            Assert.Equal((700f, 770f), (road.Min.Z, road.Max.Z));

            // Parts named abismo are left out, so exactly one other part may carry the collision
            // tag.
            var obstacle = Assert.Single(parts, p => p.Tag == Tags.Colision && p.Name != "abismo").GetComponent<BoxCollider>()!.Bounds;
            Assert.True(obstacle.Max.X - obstacle.Min.X < RoadModuleKit.LaneWidth, $"{module.Name}: an obstacle across more than a lane");
            Assert.Contains(parts, p => p.Name == "spawnPoint");
            Assert.Contains(parts, p => p.Tag == Tags.Coin);
        }
    }

    // A returning player gets 20 s of gentle road, a first one 30 s after the tutorial's end.
    [Fact]
    public void A_returning_player_draws_from_the_gentle_modules_for_twenty_seconds_then_from_the_whole_road()
    {
        using var t = new TestWorld();
        // Written before the level starts, so that the save is there to be read; primeraVez false
        // makes this a returning player.
        CryptoTools.cifrar(PeritJson.Write(new Perit { primeraVez = false }), BuildSettings.SaveKey, Path.Combine(t.DataFolder, "ASJDFIEYQWKJNHBESADFW.json"));
        Assert.True(GameBoot.Start(t.World, NivelUno.Name));
        t.Frames(2);
        var start = t.World.FindBehaviour<GentleStart>()!;
        var road = t.World.FindBehaviour<randomPrefab>()!;
        var player = t.World.FindWithTag(Tags.Player)!;

        // The runner passes obstacles as a ghost would, so the test sees the road rather than a crash.
        player.GetComponent<BoxCollider>()!.IsTrigger = true;
        // As a trigger the runner no longer rests on the road, so gravity would pull it down.
        player.GetComponent<Rigidbody>()!.UseGravity = false;
        t.Seconds(GentleStart.ReturningSeconds - 0.5f);
        Assert.True(start.Gentle);
        Assert.Same(start.gentle, road.modulos);
        var placed = Modules(t.World);
        Assert.NotEmpty(placed);
        Assert.All(placed, name => Assert.StartsWith("suave ", name, StringComparison.Ordinal));

        // Goes from half a second before the limit to about half a second after it.
        t.Seconds(1f);
        Assert.False(start.Gentle);
        // Gentle modules laid earlier are still ahead, so the run goes on until ordinary ones are
        // placed, and one of them is enough.
        t.Seconds(15f);
        Assert.Contains(Modules(t.World), name => name.StartsWith("modulo ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A road module is recognised as a live object without a parent that holds a destructor
    /// somewhere below it. Pieces whose names start with "inicio " are excluded, as they belong to
    /// neither prefix being compared.
    /// </summary>
    private static List<string> Modules(World world) =>
        [.. world.Objects.Where(o => !o.IsDestroyed && o.Transform.Parent is null && o.GetComponentInChildren<destructor>() is not null && !o.Name.StartsWith("inicio ", StringComparison.Ordinal)).Select(o => o.Name)];
}
