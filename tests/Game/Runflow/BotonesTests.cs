/*
 * Works the buttons of a run on a RunRig level and checks panels, time scale, coins and the scene
 * that follows. Most tests call the Botones handlers directly; the double press goes through
 * simulated input to cover the path from touch to handler. Banked coins are read back from the
 * save file through Saved, and frames are run before a new scene is looked for.
 */
using Runner.Engine;
using Runner.Game;
using Runner.Game.Ads;
using Runner.Game.Progress;
using Runner.Game.Runflow;
using Runner.Tests.Game.Scenes;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Runflow;

public class BotonesTests
{
    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 0)]
    public void Revive_for_a_gem_spends_one_and_does_nothing_without_one(int gems, bool revived, int gemsAfter)
    {
        using var rig = new RunRig();
        rig.Level.Store.diamantes = gems;
        rig.Level.Store.diamantT = rig.World.CreateObject("gemas").AddComponent<Label>();
        rig.CrashAhead();

        rig.Buttons.RegenerarPorDiamond();

        Assert.Equal(!revived, rig.RevivePanel.ActiveSelf);
        Assert.Equal(revived ? 1f : 0f, rig.World.Time.TimeScale);
        Assert.Equal(gemsAfter, rig.Level.Store.diamantes);
        // The label starts empty, so "0" shows that the new count was written and "" that a
        // refused revive left it alone.
        Assert.Equal(revived ? "0" : "", rig.Level.Store.diamantT.Text);
    }

    [Theory]
    [InlineData(LocalAdMode.Finish, true)]
    [InlineData(LocalAdMode.None, false)]
    public void The_final_menu_copies_the_distance_shows_the_runs_coins_and_colours_double_coins(LocalAdMode ads, bool green)
    {
        using var rig = new RunRig(ads);
        rig.CrashAhead();

        // The distance label as the crash left it (hidden, it is no longer updated).
        rig.Level.Meter.metrosText!.Text = "347";
        rig.Level.Store.scoreActual = 12;
        rig.AdButtons.maxVistasAds = 4;
        var adsbotons = rig.World.FindWithTag(Tags.Adsbotons)!.GetComponent<aDSBotones>()!;
        // The flag and the view count are set to the opposite of what is expected, so the checks
        // below pass only if ShowMenuFinal changes them.
        adsbotons.showImage = false;

        rig.Buttons.ShowMenuFinal();

        Assert.Equal("347", rig.Named("distancia").GetComponent<Label>()!.Text);
        Assert.Equal("12", rig.Named("scoreT").GetComponent<Label>()!.Text);
        Assert.True(rig.Named("dead").ActiveSelf);
        Assert.True(rig.RevivePanel.ActiveSelf);
        Assert.Equal(0f, rig.World.Time.TimeScale);
        Assert.True(adsbotons.showImage);
        Assert.Equal(0, rig.AdButtons.maxVistasAds);
        Assert.Equal(green ? choque.Green : choque.Grey, rig.Named("MultiplicarScore").GetComponent<Image>()!.Color);
    }

    // A pause banks the coins so far; the way home banks the rest, so each coin reaches the total once.
    [Theory]
    [InlineData(-1, 12, 12)]
    [InlineData(5, 12, 12)]
    [InlineData(12, 12, 12)]
    public void Home_banks_the_runs_coins_once_whatever_a_pause_banked_before(int pauseAt, int homeAt, int banked)
    {
        using var rig = new RunRig();
        var store = rig.Level.Store;
        var before = store.score;
        // A pauseAt of -1 means no pause. With 5 and then 12, the pause banks 5 and the way home
        // the other 7; with 12 and 12, home has nothing left to add.
        if (pauseAt >= 0)
        {
            store.scoreActual = pauseAt;
            rig.Buttons.Pausarr();
            Assert.Equal(0f, rig.World.Time.TimeScale);
            Assert.True(rig.Named("pausador").ActiveSelf);
            rig.Buttons.Volver();
            Assert.Equal(1f, rig.World.Time.TimeScale);
            Assert.False(rig.Named("pausador").ActiveSelf);
        }

        store.scoreActual = homeAt;
        // Turned off here so that the check below proves Home turns it on again.
        rig.AdButtons.activarXdos = false;
        rig.Buttons.Home();
        rig.Level.Test.Frames(1);

        Assert.Equal(before + banked, Saved(store).score);
        Assert.Equal(0, store.scoreActual);
        Assert.True(rig.AdButtons.activarXdos);
        Assert.Equal(SceneNames.MenuAll, rig.World.Scenes.ActiveScene);
    }

    [Fact]
    public void Restart_banks_the_coins_then_starts_a_fresh_level_at_time_scale_1()
    {
        using var rig = new RunRig();
        rig.CrashAhead();
        rig.Level.Store.scoreActual = 7;
        rig.Buttons.ShowMenuFinal();

        rig.Buttons.Reinicio();
        // Read before the next frame runs: the coins must be on disk when Reinicio returns, ahead
        // of the new level setting scoreActual to 0.
        Assert.Equal(7, Saved(rig.Level.Store).score);
        rig.Level.Test.Frames(1);

        Assert.Equal(SceneNames.NivelUno, rig.World.Scenes.ActiveScene);
        Assert.Equal((0, 1f), (rig.Level.Store.scoreActual, rig.World.Time.TimeScale));
        // A different Botones shows that the level was built anew and not just reset.
        Assert.NotSame(rig.Buttons, rig.World.FindBehaviour<Botones>());
    }

    // Two fingers on the button in one frame, and a double click a few frames apart.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Otra_vez_pressed_twice_loads_the_level_once_and_banks_the_coins_once(int framesApart)
    {
        using var rig = new RunRig();
        rig.CrashAhead();
        rig.Level.Store.scoreActual = 7;
        rig.Buttons.ShowMenuFinal();
        rig.Level.Test.Frames(1);
        var at = UiPress.Centre(rig.World, nameof(Botones.Reinicio));
        // The log also holds earlier loads and saves, so both counts are compared with what they
        // were before the presses.
        var loadsBefore = LevelLoads(rig.World);
        var savesBefore = rig.World.Log.Lines.Count(l => l == "se guardaron datos correctamente");
        var frame = rig.Level.Input.Frame;

        rig.Level.Input.Tap(at, frame);
        // A swipe that ends where it began serves as the second press, made with finger 1. An
        // offset of 0 puts it in the same frame as the tap, and 3 puts it three frames later.
        rig.Level.Input.Swipe(at, at, 1, frame + framesApart, fingerId: 1);
        // Ten frames take in the later press and leave time for a second load to show, if it
        // caused one.
        rig.Level.Test.Frames(10);

        Assert.Equal(loadsBefore + 1, LevelLoads(rig.World));
        Assert.Equal(savesBefore + 1, rig.World.Log.Lines.Count(l => l == "se guardaron datos correctamente"));
        Assert.Equal(7, Saved(rig.Level.Store).score);
        Assert.Equal((0, 1f), (rig.Level.Store.scoreActual, rig.World.Time.TimeScale));
    }

    [Fact]
    public void Resuming_after_a_refill_sets_9_even_past_the_tiers()
    {
        using var rig = new RunRig();
        rig.Level.Meter.metros = 700f;
        rig.Level.Test.Frames(5);
        var resume = rig.World.CreateObject("ReanudarJuegoB");
        rig.Buttons.botonReanudar = resume;
        // Both speeds are cleared so that the 9 can only come from the button.
        rig.Level.Swipe.speedF = rig.Level.Keys.speedF = 0f;

        rig.Buttons.ReanudarJuegoB();

        Assert.Equal((9f, 9f), (rig.Level.Swipe.speedF, rig.Level.Keys.speedF));
        Assert.False(resume.ActiveSelf);
        // The meter keeps its own 11.5 for this distance; resuming sets the two controls to 9
        // without taking that value.
        Assert.Equal(11.5f, rig.Level.Meter.speedFNew);
    }

    private static int LevelLoads(World world) => world.Log.Lines.Count(l => l == $"scene {SceneNames.NivelUno} loaded");

    /// <summary>
    /// Needs a store that has started, as it reads from the store's own path. A file holding the
    /// null literal would give null here, and the caller's use of score would throw.
    /// </summary>
    private static Perit Saved(mDatos store) => PeritJson.Read(CryptoTools.descifrar(BuildSettings.SaveKey, store.path))!;
}
