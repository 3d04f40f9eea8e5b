/*
 * Checks two trigger behaviours of the road: a module is removed when its end is reached, and a
 * hidden part is shown when something enters its zone. Probe makes a small trigger body that the
 * tests move by hand, running frames after each move so that physics can report the contact. The
 * zone is tried both inside a module from RoadModules and on a bare pair of objects, where the
 * part starts out visible.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.RunnerCore;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Game.RunnerCore;

public class RoadCleanUpTests
{
    [Theory]
    [InlineData(Tags.Player, false)]
    [InlineData(Tags.Colision, false)]
    [InlineData(Tags.Destructor, true)]
    public void A_module_goes_only_when_the_collider_tagged_destructor_reaches_its_end(string tag, bool removed)
    {
        using var t = new TestWorld();
        var module = t.World.Instantiate(RoadModules.Create(new RoadPalette())[0], new Vector3(0f, 0f, 140f), Quaternion.Identity);
        var probe = Probe(t.World, tag, new Vector3(0f, 1f, 150f));
        t.Frames(2);

        // Sweep through the whole module, across its clean-up trigger at the far end.
        for (var z = 150f; z <= 220f; z += 0.5f)
        {
            probe.Transform.Position = new Vector3(0f, 1f, z);
            t.Frames(1);
            // The module starts at 140 and its clean-up trigger is near the far end, so contacts
            // up to here must leave it in place, even for the destructor tag.
            if (z < 209f)
            {
                Assert.False(module.IsDestroyed, $"removed early, at z {z}");
            }
        }

        Assert.Equal(removed, module.IsDestroyed);
        Assert.Equal(removed, !t.World.Objects.Contains(module));
    }

    [Fact]
    public void A_hidden_part_stays_hidden_until_anything_enters_its_zone()
    {
        using var t = new TestWorld();
        var module = t.World.Instantiate(RoadModules.Create(new RoadPalette())[3], Vector3.Zero, Quaternion.Identity);
        var zone = module.GetComponentInChildren<activModulo>()!;
        var hidden = zone.modulo!;

        // Built hidden, so the part never shows for the frame before its zone starts.
        Assert.False(hidden.ActiveSelf);
        t.Frames(2);
        Assert.False(hidden.ActiveSelf);
        // Turning a hit into its collider makes a failed assertion print what the ray struck
        // instead of a bare true.
        Assert.Null(t.World.Physics.Raycast(new Vector3(-3f, 1.5f, 30f), Vector3.UnitZ, 30f, out var early) ? early.Collider : null);

        // Waiting three units short of the zone shows that the probe's mere presence does not open
        // it; the tag is a neutral one, since the zone takes anything.
        var probe = Probe(t.World, "Untagged", new Vector3(0f, 1f, zone.Transform.Position.Z - 3f));
        t.Frames(2);
        Assert.False(hidden.ActiveSelf);
        probe.Transform.Position = new Vector3(0f, 1f, zone.Transform.Position.Z);
        t.Frames(2);

        Assert.True(hidden.ActiveInHierarchy);
        Assert.True(t.World.Physics.Raycast(new Vector3(-3f, 1.5f, 30f), Vector3.UnitZ, 30f, out var hit));
        Assert.Equal(Tags.Colision, hit.Collider.GameObject.Tag);
    }

    [Fact]
    public void A_zone_hides_a_visible_part_when_it_starts_and_shows_it_when_anything_enters()
    {
        using var t = new TestWorld();
        var part = t.World.CreateObject("part");
        part.IsStatic = true;
        part.Transform.Position = new Vector3(3f, 1f, 10f);
        part.AddComponent<BoxCollider>();
        var zone = t.World.CreateObject("zone");
        zone.Transform.Position = new Vector3(0f, 1f, 5f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The zone spans z 4.5 to 5.5. The probe at z 2 reaches only to 2.25 and stays outside
        // until it is moved to 5.
        trigger.Size = new Vector3(9f, 3f, 1f);
        zone.AddComponent<activModulo>().modulo = part;
        Assert.True(part.ActiveSelf);

        t.Frames(1);
        Assert.False(part.ActiveSelf);
        // The ray at x 3 also crosses the zone's own box, so this miss needs both the part to be
        // hidden and the raycast to pass over triggers.
        Assert.False(t.World.Physics.Raycast(new Vector3(3f, 1f, 0f), Vector3.UnitZ, 20f));

        var probe = Probe(t.World, "Untagged", new Vector3(0f, 1f, 2f));
        t.Frames(2);
        Assert.False(part.ActiveSelf);
        probe.Transform.Position = new Vector3(0f, 1f, 5f);
        t.Frames(2);

        Assert.True(part.ActiveSelf);
        Assert.True(t.World.Physics.Raycast(new Vector3(3f, 1f, 0f), Vector3.UnitZ, 20f));
    }

    /// <summary>A small kinematic trigger body with a tag, moved by hand.</summary>
    private static GameObject Probe(World world, string tag, Vector3 at)
    {
        var probe = world.CreateObject("probe");
        probe.Tag = tag;
        probe.Transform.Position = at;
        // Kinematic, so gravity does not pull the probe away from where a test puts it between
        // frames.
        probe.AddComponent<Rigidbody>().IsKinematic = true;
        var trigger = probe.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.5f, 0.5f, 0.5f);
        return probe;
    }
}
