/*
 * Checks how the level is put together, without playing it: the objects and references of the
 * built scene, the geometry of the eleven road modules, and the spread of difficulty and
 * checkpoints across them. Module tests instantiate templates from RoadModules.Create and search
 * the copies by object name, tag and component, with Descendants reaching the nested parts. Those
 * names and tags are therefore part of what is tested, and renaming one in the scene code breaks a
 * lookup here.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.RunnerCore;
using Runner.Game.Scenes;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Scenes;

public class NivelUnoTests
{
    [Fact]
    public void The_level_holds_the_player_camera_label_spawn_point_clean_up_and_generator()
    {
        using var level = new LevelWorld();
        var player = level.Player;
        Assert.NotNull(player.GetComponent<Rigidbody>());
        Assert.NotNull(player.GetComponent<BoxCollider>());
        Assert.NotNull(player.GetComponent<AudioSource>());
        Assert.IsType<RunnerPose>(player.GetComponent<Animator>()!.Controller);
        Assert.True(level.Swipe.Enabled);
        Assert.False(level.Keys.Enabled);

        var parts = player.Transform.Children.Select(c => c.GameObject.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        Assert.Equal(7, parts.Count);
        Assert.Single(parts.Select(p => p.SharedMaterial).Distinct());

        var camera = level.World.FindBehaviour<CamaraFollow>()!.Transform;
        Assert.NotNull(camera.GameObject.GetComponent<Camera>());
        Assert.True(camera.Position.Y > 2f && camera.Position.Z < -2f, "the camera looks on from above and behind");

        Assert.NotNull(level.World.FindWithTag("primerSpawn"));
        var cleanUp = level.World.FindWithTag(Tags.Destructor)!;
        Assert.True(cleanUp.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(cleanUp.GetComponent<BoxCollider>()!.IsTrigger);
        // Climbs to the root, so the clean-up object may not hang anywhere below the player,
        // however deep.
        for (var t = cleanUp.Transform; t is not null; t = t.Parent)
        {
            Assert.NotSame(player, t.GameObject);
        }

        Assert.Equal("0", level.Meter.metrosText!.Text);
        Assert.Same(level.Swipe, level.Meter.swipeDos);
        Assert.Same(level.Keys, level.Meter.pc);
        Assert.Same(level.Meter, level.Road._kilometraje);
        Assert.Equal(11, level.Road.modulos.Length);
        // Generated modules begin where the opening segments end; at 70 units a segment, at least
        // four are needed for the 280 asked for below.
        Assert.Equal(NivelUno.StartSegments * RoadModuleKit.Length, level.Road.spawnz);
        Assert.True(level.Road.spawnz >= 280f, "room for the tutorial before the first generated module");
    }

    [Fact]
    public void The_scene_is_registered_under_its_name()
    {
        using var t = new TestWorld();
        GameScenes.RegisterAll(t.World.Scenes);
        t.World.Scenes.LoadNow(SceneNames.NivelUno);
        Assert.Equal(SceneNames.NivelUno, t.World.Scenes.ActiveScene);
        Assert.NotNull(t.World.FindWithTag(Tags.Player)?.GetComponent<swipe_Dos>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Each_module_is_a_continuous_70_units_with_tagged_obstacles_and_its_own_clean_up(int index)
    {
        using var t = new TestWorld();
        // With the copy at z 700 the checks work on world positions: a part left at its template's
        // place would fall outside 700 to 770.
        var module = t.World.Instantiate(RoadModules.Create(new RoadPalette())[index], new Vector3(0f, 0f, 700f), Quaternion.Identity);
        var parts = Descendants(module).ToList();

        // Road: solid untagged slabs, whose top is y 0, running from 700 to 770 apart from whole gaps.
        var road = parts.Where(p => p.Name == "carretera").Select(p => p.GetComponent<BoxCollider>()!.Bounds).OrderBy(b => b.Min.Z).ToList();
        Assert.Equal(700f, road[0].Min.Z, 3);
        Assert.Equal(770f, road[^1].Max.Z, 3);
        for (var i = 1; i < road.Count; i++)
        {
            // Neighbouring slabs, sorted by their near edge, must be one whole gap apart, so a
            // seam of any other width or an overlap fails.
            Assert.Equal(RoadModuleKit.GapLength, road[i].Min.Z - road[i - 1].Max.Z, 3);
        }

        Assert.All(road, b => Assert.Equal(0f, b.Max.Y, 3));

        var cleanUp = Assert.Single(parts.Select(p => p.GetComponent<destructor>()).OfType<destructor>());
        // The trigger has to refer to the copy it sits in, not to the template it was made from.
        Assert.Same(module, cleanUp.modulo);
        Assert.True(cleanUp.GetComponent<BoxCollider>()!.Bounds.Min.Z > 760f, "the clean-up trigger sits at the far end");

        // Posts and beams beside the road are solid for the camera's see-through rule, but no crash and out of every lane's reach.
        var posts = parts.Where(p => p.Name is "poste" or "arco" && p.GetComponent<BoxCollider>() is not null).ToList();
        Assert.All(parts.Where(p => p.Name == "arco"), p => Assert.Contains(p, posts));
        // A post passes if it lies wholly beyond 4.4 on either side or wholly above 7: a collider
        // from x 4.5 to 5 passes at any height, one from 4 to 5 only if its underside is above 7.
        Assert.All(posts, p => Assert.True(p.GetComponent<BoxCollider>() is { IsTrigger: false } c && (c.Bounds.Min.X > 4.4f || c.Bounds.Max.X < -4.4f || c.Bounds.Min.Y > 7f) && p.Tag != Tags.Colision, $"{p.Name} stands in reach"));
        // What remains once slabs and posts are taken out is what a runner can hit, so an untagged
        // solid part fails the next check.
        var obstacles = parts.Where(p => p.GetComponent<BoxCollider>() is { IsTrigger: false } && p.Name != "carretera" && !posts.Contains(p)).ToList();
        Assert.All(obstacles, o => Assert.Equal(Tags.Colision, o.Tag));
        Assert.Contains(obstacles, o => o.Name == "abismo" && o.GetComponent<BoxCollider>()!.Bounds.Max.Y < -1f);
        Assert.True(obstacles.Count >= 3, "a module has obstacles beyond the pit");

        var coins = parts.Where(p => p.Tag == Tags.Coin).ToList();
        Assert.NotEmpty(coins);
        Assert.All(coins, c => Assert.True(c.GetComponent<BoxCollider>()!.IsTrigger));
    }

    [Fact]
    public void The_modules_carry_checkpoints_and_surprises_and_the_hard_ones_are_the_busiest()
    {
        using var t = new TestWorld();
        var templates = RoadModules.Create(new RoadPalette());
        var modules = templates.Select(m => t.World.Instantiate(m)).ToList();
        var withSurprise = modules.Where(m => m.GetComponentInChildren<activModulo>() is not null).Count();
        // A checkpoint counts as marked only if an arco is its direct child; one deeper down is
        // not seen.
        var marked = modules.Count(m => Descendants(m).Any(p => p.Name == "checkpoint" && p.Transform.Children.Any(c => c.GameObject.Name == "arco")));
        Assert.True(marked >= 4, $"{marked} modules with a marked checkpoint");
        Assert.True(withSurprise >= 3, $"{withSurprise} modules with a hidden part");

        // The pit's collider is left out, so the comparison rests on the other obstacles.
        int Obstacles(GameObject m) => Descendants(m).Count(p => p.Tag == Tags.Colision && p.Name != "abismo");
        // With eleven templates these are indices 0 to 2 and 8 to 10, so the order in which Create
        // returns them matters.
        var gentle = modules.Take(3).Average(Obstacles);
        var hard = modules.Skip(8).Average(Obstacles);
        Assert.True(hard > gentle, $"hard modules average {hard} obstacles, gentle ones {gentle}");
    }

    [Fact]
    public void Every_stretch_of_road_has_a_spawn_point_early_enough_to_outlive_the_clean_up()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register(NivelUno.Name, NivelUno.Build);
        t.World.Scenes.LoadNow(NivelUno.Name);
        var start = t.World.Objects.Where(o => o.Name.StartsWith("inicio ", StringComparison.Ordinal)).ToList();
        var modules = RoadModules.Create(new RoadPalette()).Select(m => t.World.Instantiate(m)).ToList();

        Assert.Equal(NivelUno.StartSegments, start.Count);
        Assert.All(start.Concat(modules), m =>
        {
            // The offset is taken from the module's own start. The limit of 60 fits the clean-up
            // trigger, which on a generated module begins more than 60 units in, so the checkpoint
            // is reached first.
            var spawns = Descendants(m).Where(p => p.Name == "spawnPoint").Select(p => p.Transform.Position.Z - m.Transform.Position.Z);
            Assert.Contains(spawns, z => z is > 0f and <= 60f);
        });
    }

    /// <summary>
    /// Walks depth first, each parent before its children, and leaves out the root. The sequence is
    /// lazy, so a caller that reads it more than once walks the hierarchy again unless it takes a
    /// list.
    /// </summary>
    internal static IEnumerable<GameObject> Descendants(GameObject root)
    {
        foreach (var child in root.Transform.Children)
        {
            yield return child.GameObject;
            foreach (var below in Descendants(child.GameObject))
            {
                yield return below;
            }
        }
    }
}
