/*
 * Checks that state reached through statics still belongs to one world at a time. The first test
 * runs two menu worlds side by side with different scores, buys a skin in one and looks for traces
 * in the other; the second builds a duplicate store inside a single world and expects only the
 * first to survive.
 */
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Progress;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Game.Shop;

namespace Runner.Tests.Game;

/// <summary>Two games in one process (a ghost beside a run, two tests side by side) share no store, manager or skin.</summary>
public sealed class TwoWorldsTests
{
    [Fact]
    public void Each_world_has_its_own_store_advert_managers_and_player_material_and_the_named_statics_follow_the_world_stepped()
    {
        using var a = new MenuWorld(new Perit { score = 20000 }).Launch(ads: LocalAdMode.Finish);
        using var b = new MenuWorld(new Perit { score = 5 }).Launch(ads: LocalAdMode.Finish);
        var storeA = a.World.Registry.Live<mDatos>()!;
        var storeB = b.World.Registry.Live<mDatos>()!;

        Assert.NotSame(storeA, storeB);
        Assert.Equal((20000, 5), (storeA.score, storeB.score));
        Assert.NotSame(a.World.Registry.Live<aDSControl>(), b.World.Registry.Live<aDSControl>());
        Assert.Contains("Soy el Primero", b.World.Log.Lines);
        Assert.DoesNotContain("soy una copia, me autodestruyo", b.World.Log.Lines);

        a.Press("SkinD", "Comprar");
        Assert.Equal(("skin D", "skin A"), (a.PlayerTexture, b.PlayerTexture));
        // The press ran in a, so the statics now name a's store and advert manager, although b was
        // launched later.
        Assert.Same(storeA, mDatos.misDados);
        Assert.Same(a.World.Registry.Get<aDSControl>(), aDSControl.instance);

        // One frame of b is enough to point the same statics at its own objects.
        b.Test.Frames(1);
        Assert.Same(storeB, mDatos.misDados);
        Assert.Same(b.World.Registry.Get<aDSControl>(), aDSControl.instance);
        Assert.Equal(5, storeB.score);
    }

    [Fact]
    public void A_second_store_in_the_same_world_is_still_a_copy_that_removes_itself()
    {
        using var game = new MenuWorld().Launch();
        var kept = game.Store;
        ProgressStoreTemplate.Build(game.World);
        // The duplicate removes itself while the world runs, so a frame has to pass before the
        // stores are counted.
        game.Test.Frames(1);

        Assert.Same(kept, game.World.Registry.Live<mDatos>());
        Assert.Single(game.World.Behaviours.OfType<mDatos>(), s => !s.IsDestroyed);
        Assert.Contains("soy una copia, me autodestruyo", game.World.Log.Lines);
    }
}
