/*
 * Runs the player through rows of coins in a LevelWorld and checks what each coin adds. One test
 * lays its own row and follows the run's score, the meter's counter and its fill together; the
 * other changes lanes by swipe and compares the score with the size of the level's opening row.
 * Both advance with RunUntil, whose frame limit ends a run that never gets there.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.Powerup;
using Runner.Game.Scenes;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Game.Scenes;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Powerup;

public class SintavTests
{
    [Fact]
    public void Each_coin_counts_once_for_the_run_and_the_meter_and_fills_it_by_0_065()
    {
        using var level = new LevelWorld();
        var row = level.World.CreateObject("fila");
        new RoadModuleKit(level.World, new RoadPalette()).CoinRow(row.Transform, 0, 4f, 16, spacing: 1.5f);

        // Something else the runner passes through on the way: not a coin, so it changes nothing.
        var other = level.World.CreateObject("otro");
        other.Transform.Position = new Vector3(0f, 1f, 3f);
        other.AddComponent<BoxCollider>().IsTrigger = true;

        var meter = level.World.FindWithTag("truco")!.GetComponent<trucos>()!;
        var fillAt = new Dictionary<int, float>();
        level.Test.RunUntil(
            () =>
            {
                // The condition doubles as a recorder, keeping the last fill seen at each score.
                // The check of fillAt[15] below needs one call to land between the 15th and 16th
                // coin.
                fillAt[level.Store.scoreActual] = meter.imageFill!.FillAmount;
                return level.Store.scoreActual == 16;
            },
            maxFrames: 600,
            what: "16 coins");
        // One more second, so that a coin counted twice or late would push the score past 16.
        level.Test.Seconds(1f);

        Assert.Equal(16, level.Store.scoreActual);
        Assert.Equal(16, meter.contador);
        Assert.Equal("16", level.World.Find("monedasT")!.GetComponent<Label>()!.Text);
        // 15 × 0.065 = 0.975, while 16 × 0.065 = 1.04 is held at 1.
        Assert.Equal(0.975f, fillAt[15], 0.0001f);
        Assert.Equal(1f, fillAt[16]);
        Assert.All(row.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.True(other.ActiveSelf);
        Assert.Equal(16, level.Player.GetComponent<AudioSource>()!.CountPlayed(level.Player.GetComponent<AudioSource>()!.Clip!));
    }

    [Fact]
    public void Changing_lanes_onto_an_opening_row_gathers_every_coin_of_it()
    {
        using var level = new LevelWorld();
        level.Input.Swipe(new Vector2(270, 500), new Vector2(120, 500), 4, atFrame: 10);

        level.Test.RunUntil(() => level.Player.Transform.Position.Z > 2.3f * RoadModuleKit.Length, maxFrames: 2000, what: "the end of the first row");

        // One leftward swipe ends in lane -2, so neighbouring lanes are 2 apart.
        Assert.Equal(-2, level.Swipe.currentLane);
        Assert.Equal(NivelUno.OpeningRowCoins, level.Store.scoreActual);
    }
}
