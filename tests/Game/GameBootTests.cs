/*
 * Checks that GameBoot.Start puts one mDatos store in the world whether a run opens in the menu or
 * past it, and none when the scene is unknown. A test that needs saved progress writes the
 * enciphered file into its TestWorld's data folder before calling Start. Frames are run
 * afterwards, and the active scene, labels and skin are read last.
 */
using Runner.Game;
using Runner.Game.Progress;
using Runner.Game.Scenes;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Game;

public sealed class GameBootTests
{
    [Fact]
    public void A_run_started_past_the_menu_has_the_store_loaded_before_its_scene_starts()
    {
        using var t = new TestWorld();

        Assert.True(GameBoot.Start(t.World, DemoScene.Name));
        // Read before any frame runs, so Start itself must have set this static field. The
        // IsDestroyed check rules out a dead store that another world left in it.
        var store = mDatos.misDados;
        Assert.NotNull(store);
        Assert.False(store.IsDestroyed);
        t.Frames(1);

        Assert.Equal(DemoScene.Name, t.World.Scenes.ActiveScene);
        Assert.Contains("Se cargaron datos correctamente", t.World.Log.Lines);
        Assert.Single(t.World.Behaviours.OfType<mDatos>());
    }

    [Fact]
    public void A_run_started_in_the_menu_uses_the_menus_store_and_shows_the_saved_counts()
    {
        using var t = new TestWorld();
        // The file name is spelled out, so this test stops finding its counts if the name the
        // store loads changes.
        CryptoTools.cifrar(
            PeritJson.Write(new Perit { score = 42, diamantes = 3 }),
            BuildSettings.SaveKey,
            Path.Combine(t.DataFolder, "ASJDFIEYQWKJNHBESADFW.json"));

        Assert.True(GameBoot.Start(t.World, GameBoot.DefaultScene));
        t.Frames(1);

        var store = Assert.Single(t.World.Behaviours.OfType<mDatos>());
        Assert.Same(store, mDatos.misDados);
        Assert.Equal(MenuAllScene.Name, t.World.Scenes.ActiveScene);
        Assert.Equal(("42", "3"), (store.scoreT?.Text, store.diamantT?.Text));
    }

    [Fact]
    public void An_unknown_scene_makes_no_store()
    {
        using var t = new TestWorld();

        Assert.False(GameBoot.Start(t.World, "Nowhere"));

        Assert.Empty(t.World.Behaviours.OfType<mDatos>());
    }

    [Fact]
    public void A_level_started_past_the_menu_wears_the_saved_skin()
    {
        using var t = new TestWorld();
        CryptoTools.cifrar(
            PeritJson.Write(new Perit { skinEnUso = 3, seComproD = true, primeraVez = false }),
            BuildSettings.SaveKey,
            Path.Combine(t.DataFolder, mDatos.SaveFileName));
        Assert.True(GameBoot.Start(t.World, NivelUno.Name));
        t.Frames(2);

        var skins = SkinAssets.Of(t.World);
        Assert.Equal(NivelUno.Name, t.World.Scenes.ActiveScene);
        // Same compares references: the player's material must hold the very texture that Skin(3)
        // returns.
        Assert.Same(skins.Skin(3), skins.PlayerMaterial.MainTexture);
    }
}
