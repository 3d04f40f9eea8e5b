/*
 * Checks how a world's registry gives out a claim, using a small behaviour that claims itself in
 * Awake and keeps the answer. The first two tests add claimants, step frames so that the outcome
 * has settled, and read the registry back through Live, Get and GetOrAdd. The thread test leaves
 * the registry aside and follows World.Current while a second world is made, chosen and disposed.
 */
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Core;

/// <summary>The one-of-a-kind rule on a world's registry: first claims, copies go with their line, and two worlds never share.</summary>
public sealed class WorldRegistryTests
{
    [Fact]
    public void The_first_claims_and_survives_loads_a_copy_destroys_its_object_and_a_new_one_claims_once_the_first_is_gone()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register("s", _ => { });
        var first = t.World.CreateObject("first").AddComponent<Alone>();
        var copy = t.World.CreateObject("copy").AddComponent<Alone>();
        t.Frames(1);

        Assert.Same(first, t.World.Registry.Live<Alone>());
        Assert.True(first.Claimed);
        Assert.False(copy.Claimed);
        Assert.True(copy.GameObject.IsDestroyed);
        Assert.Equal(["first of its kind", "a copy, gone"], t.World.Log.Lines.Where(l => l is "first of its kind" or "a copy, gone"));

        // The scene's builder is empty, so the load shows one thing: the holder of the claim
        // outlives it.
        t.World.Scenes.LoadNow("s");
        Assert.False(first.IsDestroyed);

        t.World.Destroy(first.GameObject);
        t.Frames(1);
        // Live and Get part ways here: once the holder's object is destroyed Live gives null,
        // while Get still hands back the dead holder.
        Assert.Null(t.World.Registry.Live<Alone>());
        Assert.Same(first, t.World.Registry.Get<Alone>());

        var next = t.World.CreateObject("next").AddComponent<Alone>();
        t.Frames(1);
        Assert.True(next.Claimed);
        Assert.Same(next, t.World.Registry.Live<Alone>());
    }

    [Fact]
    public void Two_worlds_each_keep_their_own_and_the_current_world_is_the_one_stepped_last()
    {
        using var a = new TestWorld();
        using var b = new TestWorld();
        var inA = a.World.CreateObject("a").AddComponent<Alone>();
        var inB = b.World.CreateObject("b").AddComponent<Alone>();
        a.Frames(1);
        b.Frames(1);

        Assert.True(inA.Claimed && inB.Claimed);
        Assert.Same(inA, a.World.Registry.Live<Alone>());
        Assert.Same(inB, b.World.Registry.Live<Alone>());
        Assert.Same(b.World, World.Current);
        a.Frames(1);
        Assert.Same(a.World, World.Current);
        // Either factory would make a new object, so the two results are the same only if the
        // second call returns what the first one stored.
        Assert.Same(a.World.Registry.GetOrAdd(static () => new object()), a.World.Registry.GetOrAdd(static () => new object()));
        Assert.NotSame(a.World.Registry.GetOrAdd(static () => new object()), b.World.Registry.GetOrAdd(static () => new object()));
    }

    [Fact]
    public void A_world_made_on_another_thread_becomes_current_here_only_when_made_so()
    {
        using var here = new TestWorld();
        using var folder = new TempDataFolder();
        World? made = null;
        var maker = new Thread(() => made = new World(new WorldOptions { DataFolder = folder.Path }));
        maker.Start();
        maker.Join();
        // Disposed again when the test ends, after the explicit Dispose below, so World.Dispose
        // has to bear a second call.
        using var world = made!;

        Assert.Same(here.World, World.Current);
        world.MakeCurrent();
        Assert.Same(world, World.Current);
        world.Dispose();
        // Disposing the current world leaves none current; it does not fall back to the world that
        // was current before.
        Assert.Null(World.Current);
        Assert.Throws<ObjectDisposedException>(world.MakeCurrent);
    }

    private sealed class Alone : Behaviour
    {
        public bool Claimed { get; private set; }

        protected override void Awake() => Claimed = World.Registry.Claim(this, "first of its kind", "a copy, gone");
    }
}
