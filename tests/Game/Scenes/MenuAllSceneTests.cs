/*
 * Boots the game into its menu and follows the one progress store, reached through the static
 * mDatos.misDados, across scene changes. The level is registered with an empty builder, so the
 * tests exercise the menu and the store without a real run. Each load is followed by frames,
 * because the checks look at the world after the change has gone through.
 */
using Runner.Engine;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Scenes;

public sealed class MenuAllSceneTests
{
    [Fact]
    public void The_play_button_starts_a_fresh_run_in_the_level_and_the_store_goes_along()
    {
        using var t = new TestWorld();
        GameBoot.Start(t.World, GameBoot.DefaultScene);
        t.World.Scenes.Register(SceneNames.NivelUno, _ => { });
        t.Frames(1);
        var store = mDatos.misDados!;
        // A leftover score and a stopped clock are set first, so that the 0 and the 1 checked
        // below show a real reset.
        store.scoreActual = 8;
        t.World.Time.TimeScale = 0f;

        t.World.Find("Inicio")!.GetComponent<Button>()!.Click();
        t.Frames(1);

        Assert.Equal(SceneNames.NivelUno, t.World.Scenes.ActiveScene);
        Assert.Same(store, mDatos.misDados);
        Assert.False(store.IsDestroyed);
        Assert.Equal(0, store.scoreActual);
        Assert.Equal(1f, t.World.Time.TimeScale);
    }

    [Fact]
    public void Back_in_the_menu_the_kept_store_shows_its_counts_on_the_new_displays()
    {
        using var t = new TestWorld();
        GameBoot.Start(t.World, GameBoot.DefaultScene);
        t.World.Scenes.Register(SceneNames.NivelUno, _ => { });
        t.Frames(1);
        var store = mDatos.misDados!;
        store.score = 75;
        store.diamantes = 4;

        t.World.Scenes.Load(SceneNames.NivelUno);
        t.Frames(1);
        t.World.Scenes.Load(GameBoot.DefaultScene);
        t.Frames(2);

        Assert.Same(store, mDatos.misDados);
        // The texts are read through the store's own references, which must by now point at the
        // labels of the reloaded menu.
        Assert.Equal(("75", "4"), (store.scoreT!.Text, store.diamantT!.Text));
        Assert.Equal(("fichas", false), (store.fichas!.Name, store.fichas.IsDestroyed));

        // The menu panel takes its own counters away as it closes; the top bar keeps its numbers.
        store.ActivarScores(false);
        Assert.False(store.fichas.ActiveSelf || store.dimantes!.ActiveSelf);
        Assert.NotNull(t.World.Find("monedas"));
        Assert.NotNull(t.World.Find("gemas"));
    }
}
