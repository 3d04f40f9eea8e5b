/*
 * Ends a short run under different saved bests and checks what the final menu, the run history and
 * the settings file then say. The old best is written before the run and compared at its end, so
 * the labels show the earlier record or announce a new one, while the store already keeps the
 * better value.
 */
using Runner.Engine;
using Runner.Game.Runflow;
using Runner.Game.Settings;
using Runner.Tests.Game.Runflow;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Settings;

/// <summary>The final menu beside this run's distance and coins: the best before it, or "¡nuevo récord!", and the run in the history.</summary>
public sealed class BestRunTests
{
    [Theory]
    [InlineData(0, 0, "¡nuevo récord!", "¡nuevo récord!")]
    [InlineData(99_999, 0, "mejor 99999", "¡nuevo récord!")]
    [InlineData(1, 5_000, "¡nuevo récord!", "mejor 5000")]
    public void The_final_menu_shows_the_best_run_beside_this_one_and_keeps_the_better_one(int bestDistance, int bestCoins, string distanceLabel, string coinsLabel)
    {
        using var rig = new RunRig();
        var folder = rig.Level.Test.DataFolder;
        // Without an earlier best no file is written, so the first case starts with no saved
        // record.
        if (bestDistance + bestCoins > 0)
        {
            File.WriteAllText(Path.Combine(folder, SettingsStore.FileName), $$"""{ "bestDistance": {{bestDistance}}, "bestCoins": {{bestCoins}} }""");
        }

        rig.Level.Test.Seconds(2f);
        rig.Level.Store.scoreActual = 3;
        rig.CrashAhead();
        rig.Level.Input.Attach(rig.World);
        rig.Level.Input.PressButton(nameof(Botones.ShowMenuFinal));
        rig.Level.Test.RunUntil(() => rig.Buttons.dead!.ActiveSelf, maxFrames: 60, what: "the final menu");
        rig.Level.Test.Frames(1);

        var distance = (int)rig.Level.Meter.metros;
        // Two seconds at three metres a second make 6; the rest leaves room for the stretch up to
        // the crash.
        Assert.InRange(distance, 6, 12);
        Assert.Equal(distanceLabel, Label(rig, "mejorDistancia"));
        Assert.Equal(coinsLabel, Label(rig, "mejorMonedas"));
        var run = Assert.Single(RunHistory.Of(rig.World).Runs);
        Assert.Equal(new FinishedRun(distance, 3, 1, 0, "player"), run);

        var kept = SettingsStore.Of(rig.World).Current;
        // Each figure is kept on its own: with 1 and 5000 saved, the new distance replaces the 1
        // while 3 coins leave the 5000.
        Assert.Equal((Math.Max(bestDistance, distance), Math.Max(bestCoins, 3)), (kept.BestDistance, kept.BestCoins));
        Assert.Contains($"\"bestDistance\": {kept.BestDistance}", File.ReadAllText(Path.Combine(folder, SettingsStore.FileName)));
    }

    private static string Label(RunRig rig, string name) => rig.Named(name).GetComponent<Label>()!.Text;
}
