/*
 * Plays a full run from menu to menu by pressing buttons by name, then reads the encrypted save
 * back to see what was banked. The presses are queued at the start and wait until their buttons
 * can be pressed, so the RunUntil stages only mark points at which to look at the state.
 */
using Runner.Engine;
using Runner.Game;
using Runner.Game.Ads;
using Runner.Game.Progress;
using Runner.Game.Runflow;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Scenes;

public class WholeRunTests
{
    private const string SaveName = "ASJDFIEYQWKJNHBESADFW.json";

    [Fact]
    public void A_whole_run_pressed_through_by_name_banks_its_coins_once_doubled()
    {
        using var t = new TestWorld();
        var save = Path.Combine(t.DataFolder, SaveName);
        CryptoTools.cifrar(PeritJson.Write(new Perit { score = 100, diamantes = 1, primeraVez = false }), BuildSettings.SaveKey, save);
        AdPlacements.Install(t.World, LocalAdMode.Finish);
        Assert.True(GameBoot.Start(t.World, SceneNames.MenuAll));
        ScriptRun.Begin(t, """
            { "events": [
              { "press": "Inicio" }, { "press": "RegenerarPorDiamond" }, { "press": "ShowMenuFinal" },
              { "press": "MultiplicarScore" }, { "press": "Home" } ] }
            """);

        // With no swipes the runner meets the first obstacle and the run stands frozen on the revive panel.
        t.RunUntil(() => t.World.FindBehaviour<choque>() is { Crashes: 1 }, maxFrames: 60 * 120, what: "the first crash");
        Assert.Equal(0f, t.World.Time.TimeScale);

        t.RunUntil(() => t.World.FindBehaviour<choque>() is { Crashes: 2 }, maxFrames: 60 * 60, what: "the crash after the revive");
        var store = mDatos.misDados!;
        // The save began with one diamond, and the revive spent it.
        Assert.Equal(0, store.diamantes);
        // Read here because scoreActual is back at 0 once the run has been banked.
        var coins = store.scoreActual;
        Assert.True(coins > 0, "the run passed no coin");

        t.RunUntil(() => t.World.Scenes.ActiveScene == SceneNames.MenuAll && t.Input.PressesWaiting == 0, maxFrames: 60 * 60, what: "the way home");
        t.Frames(2);
        ScriptRun.End(t);

        var saved = PeritJson.Read(CryptoTools.descifrar(BuildSettings.SaveKey, save))!;
        // The saved 100 stays and the run's coins count twice: 12 coins would make 124, and
        // banking them again would give more.
        Assert.Equal(100 + (2 * coins), saved.score);
        Assert.Equal(0, saved.diamantes);
        Assert.Equal(0, store.scoreActual);
        Assert.DoesNotContain(t.World.Log.Lines, l => l.Contains("still waiting", StringComparison.Ordinal));
    }
}
