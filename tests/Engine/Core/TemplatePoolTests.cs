/*
 * Checks that copies from a template pool cannot be told from newly built ones. The template is
 * Module, a root with a floor, a trigger coin and a hidden part, and Counter on the floor records
 * starts, ticks and destructions. A copy goes back to the pool through World.Destroy followed by a
 * frame, and the next InstantiatePooled may then hand it out again. Raycasts show where the
 * floor's collider really is, and a second world built without prefilling serves as the measure
 * for ids and order.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Core;

/// <summary>A copy of a pooled template, taken out and built again, is what a new copy would be.</summary>
public sealed class TemplatePoolTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void A_reused_copy_comes_back_as_its_template_made_it_at_its_new_place()
    {
        var first = t.World.InstantiatePooled(Module, new Vector3(0, 0, 100), Quaternion.Identity);
        var counter = first.GetComponentInChildren<Counter>()!;
        var coin = first.Transform.Find("coin")!.GameObject;
        t.Frames(3);
        Assert.Equal(3, counter.Ticks);

        // Played: a coin taken, a hidden part shown, a field changed, the whole thing moved and recoloured.
        coin.SetActive(false);
        first.Transform.Find("hidden")!.GameObject.SetActive(true);
        counter.Note = "played";
        first.Color = new Vector4(1, 0, 0, 1);
        t.World.Destroy(first);
        // The frame completes the destruction; the copy can be taken from the pool only after
        // that.
        t.Frames(1);
        Assert.Equal(1, counter.Destroyed);

        var again = t.World.InstantiatePooled(Module, new Vector3(0, 0, 300), Quaternion.Identity);
        t.Frames(2);

        // The same instance must come back, otherwise the checks below would say nothing about
        // resetting.
        Assert.Same(first, again);
        Assert.False(again.IsDestroyed);
        Assert.True(coin.ActiveSelf);
        Assert.False(again.Transform.Find("hidden")!.GameObject.ActiveSelf);
        Assert.Equal(Vector4.One, again.Color);
        Assert.Equal("template", counter.Note);
        // The count was already 1 before the copy was destroyed, so without the reset it would now
        // be 2.
        Assert.Equal(1, counter.Starts); // its fields are the template's again, and it started once more
        Assert.Equal(2, counter.Ticks);
        // The coin sits at (0, 1, 5) in the template, and the copy now stands at z 300.
        Assert.Equal(new Vector3(0, 1, 305), coin.Transform.Position);
        // The floor is centred 10 ahead of the root and 4 deep, so it covers z 308 to 312 and the
        // ray at 310 meets it.
        Assert.True(t.World.Physics.Raycast(new Vector3(0, 5, 310), -Vector3.UnitY, 10f, out var hit));
        // The collider belongs to the floor, so its parent is the copy's root.
        Assert.Same(again, hit.Collider.GameObject.Transform.Parent!.GameObject);
        // The floor's place in the first life, 100 + 10, must be empty: its collider has moved
        // along and left nothing behind.
        Assert.False(t.World.Physics.Raycast(new Vector3(0, 5, 110), -Vector3.UnitY, 10f));
        // Floor, coin and hidden part; a rebuild that added children to the old ones would give
        // more.
        Assert.Equal(3, first.Transform.ChildList.Count);
    }

    [Fact]
    public void With_pools_off_and_for_a_copy_still_on_the_road_a_new_copy_is_built()
    {
        using var unpooled = new TestWorld(poolTemplates: false);
        var a = unpooled.World.InstantiatePooled(Module, Vector3.Zero, Quaternion.Identity);
        unpooled.World.Destroy(a);
        unpooled.Frames(1);
        // The first copy is already destroyed and its frame has passed, so a world with pools
        // would have had it to hand out.
        var b = unpooled.World.InstantiatePooled(Module, Vector3.Zero, Quaternion.Identity);

        var c = t.World.InstantiatePooled(Module, Vector3.Zero, Quaternion.Identity);
        // Nothing has been destroyed in this world, so the first copy is still in use and must not
        // be handed out twice.
        var d = t.World.InstantiatePooled(Module, Vector3.Zero, Quaternion.Identity);

        Assert.NotSame(a, b);
        Assert.NotSame(c, d);
    }

    [Fact]
    public void Copies_filled_in_before_play_leave_the_world_as_it_was_and_are_taken_first()
    {
        using var plain = new TestWorld();
        t.World.Prefill(Module, 2);
        // The second call leaves two free copies, not four: the number is a level to fill up to,
        // not an amount to add.
        t.World.Prefill(Module, 2);

        Assert.Equal(2, t.World.Lifecycle.Pools.Free);
        Assert.Empty(t.World.Objects);
        // Without a position the floor would lie at z 10, so this shows that waiting copies are
        // out of the physics as well as out of the object list.
        Assert.False(t.World.Physics.Raycast(new Vector3(0, 5, 10), -Vector3.UnitY, 10f));

        var filled = t.World.InstantiatePooled(Module, new Vector3(0, 0, 50), Quaternion.Identity);
        var built = plain.World.InstantiatePooled(Module, new Vector3(0, 0, 50), Quaternion.Identity);
        t.Frames(2);
        plain.Frames(2);

        Assert.Equal(1, t.World.Lifecycle.Pools.Free);
        // Filling the pool must not use up ids, or a world that was prefilled would number its
        // objects differently from one that was not.
        Assert.Equal(built.Id, filled.Id);
        Assert.Equal(plain.World.Objects.Select(o => (o.Id, o.Name)), t.World.Objects.Select(o => (o.Id, o.Name)));
        Assert.Equal(built.GetComponentInChildren<BoxCollider>()!.Id, filled.GetComponentInChildren<BoxCollider>()!.Id);
        Assert.Equal(2, filled.GetComponentInChildren<Counter>()!.Ticks);
        Assert.True(t.World.Physics.Raycast(new Vector3(0, 5, 60), -Vector3.UnitY, 10f, out var hit));
        Assert.Same(filled, hit.Collider.GameObject.Transform.Parent!.GameObject);
    }

    /// <summary>
    /// Builds the template at the origin. The floor's top is at y 0, since it is 1 high and centred
    /// at -0.5.
    /// </summary>
    private static GameObject Module(World w)
    {
        var root = w.CreateObject("module");
        var floor = w.CreateObject("floor", root.Transform);
        floor.Transform.LocalPosition = new Vector3(0, -0.5f, 10);
        floor.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 4);
        // The value is set after AddComponent, so a reset copy must return to "template" and not
        // to the field's initial empty string.
        floor.AddComponent<Counter>().Note = "template";
        var coin = w.CreateObject("coin", root.Transform);
        coin.Transform.LocalPosition = new Vector3(0, 1, 5);
        coin.AddComponent<BoxCollider>().IsTrigger = true;
        var hidden = w.CreateObject("hidden", root.Transform);
        hidden.SetActive(false);
        return root;
    }

    private sealed class Counter : Behaviour
    {
        public string Note = string.Empty;
        public int Ticks;
        public int Starts;
        public int Destroyed;

        protected override void Start()
        {
            // Raised and not set, so a copy whose fields were not reset shows up as a second
            // start.
            Starts++;
            Ticks = 0;
        }

        protected override void Update() => Ticks++;

        protected override void OnDestroy() => Destroyed++;
    }
}
