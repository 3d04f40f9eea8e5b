/*
 * Checks how Spawnear brings a crashed runner back: to which checkpoint, with what state reset,
 * and through what countdown. The tests crash through RunRig, call RegenerarJugador and then step
 * the world. The revive sets the time scale to 1 at once but leaves both controllers' speed at 0,
 * and only the end of the countdown gives the speed back.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.Runflow;
using Runner.Game.Scenes.Kit;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Runflow;

public class SpawnearTests
{
    [Fact]
    public void A_revive_after_a_checkpoint_lands_there_with_both_lanes_reset_and_the_panels_swapped()
    {
        using var rig = new RunRig();
        var spawn = rig.Revive;
        // The checkpoint lies 3 units into the second module, so stopping past 5 makes sure it has
        // been crossed.
        rig.Level.Test.RunUntil(() => rig.Level.Player.Transform.Position.Z > RoadModuleKit.Length + 5f, maxFrames: 1200, what: "the second checkpoint");
        // Leaves lane 1 first, so that the reset to lane 1 is a real change.
        rig.Level.Swipe.ChangeLane(3);
        rig.CrashAhead();

        spawn.RegenerarJugador();

        var at = rig.Level.Player.Transform.Position;
        Assert.Equal(new Vector3(0f, 0f, RoadModuleKit.Length + 3f), at);
        Assert.Equal((1, 1), (rig.Level.Swipe.currentLane, rig.Level.Keys.currentLane));
        Assert.Equal((0f, 0f, 1f), (rig.Level.Swipe.speedF, rig.Level.Keys.speedF, rig.World.Time.TimeScale));
        Assert.False(rig.RevivePanel.ActiveSelf);
        Assert.True(rig.Named("texto").ActiveSelf);
        Assert.True(rig.Named("kilometraje").ActiveSelf && rig.Named("puntaje").ActiveSelf);
    }

    [Fact]
    public void The_countdown_reads_3_2_1_0_then_the_runner_starts_at_the_last_tiers_speed()
    {
        using var rig = new RunRig();
        rig.Level.Meter.metros = 700f;
        // One speed tier is applied per frame and 700 metres lies past four of them, so five
        // frames bring the speed to 11.5.
        rig.Level.Test.Frames(5);
        rig.CrashAhead();
        rig.Revive.RegenerarJugador();
        var label = rig.Named("texto").GetComponent<Label>()!;
        var frames = new List<(string Text, int Frames)>();
        // The condition also records: it runs each frame, lengthens the last entry while the text
        // is unchanged and adds a new one when it changes. It ends when the label is hidden, and
        // until then the speed must stay 0.
        rig.Level.Test.RunUntil(
            () =>
            {
                if (!label.GameObject.ActiveSelf)
                {
                    return true;
                }

                if (frames.Count > 0 && frames[^1].Text == label.Text)
                {
                    frames[^1] = (label.Text, frames[^1].Frames + 1);
                }
                else
                {
                    frames.Add((label.Text, 1));
                }

                Assert.Equal(0f, rig.Level.Swipe.speedF);
                return false;
            },
            maxFrames: 400,
            what: "the countdown ending");

        Assert.Equal(["3", "2", "1", "0"], frames.Select(f => f.Text));
        // The label rounds to the nearest second. At 60 frames a second "3" covers 3 to 2.5, about
        // 30 frames, "2" and "1" cover a full second each, and "0" the last half. One frame either
        // way is allowed.
        Assert.InRange(frames[0].Frames, 29, 31);
        Assert.InRange(frames[1].Frames, 59, 61);
        Assert.InRange(frames[2].Frames, 59, 61);
        Assert.InRange(frames[3].Frames, 29, 31);
        Assert.Equal((11.5f, 11.5f), (rig.Level.Swipe.speedF, rig.Level.Keys.speedF));
    }

    [Fact]
    public void A_revive_during_a_countdown_continues_it_and_a_pause_holds_it()
    {
        using var rig = new RunRig();
        rig.CrashAhead();
        rig.Revive.RegenerarJugador();
        rig.Level.Test.Seconds(1f);
        rig.World.Time.TimeScale = 0f;
        rig.Level.Test.Seconds(5f);
        // One of the three seconds has gone; the five seconds at time scale 0 take nothing off.
        Assert.Equal(2f, rig.Revive.Tiempo, 0.05f);

        // This second call sets time going again without restarting the count: 2 less 1.9 leaves
        // 0.1, shown as "0", and the next 0.2 seconds finish it. A restart would still have over a
        // second left.
        rig.Revive.RegenerarJugador();
        rig.Level.Test.Seconds(1.9f);
        Assert.True(rig.Revive.Cambio);
        Assert.Equal("0", rig.Named("texto").GetComponent<Label>()!.Text);
        rig.Level.Test.Seconds(0.2f);

        Assert.False(rig.Revive.Cambio);
        Assert.Equal(Spawnear.Countdown, rig.Revive.Tiempo);
        Assert.Equal(9f, rig.Level.Swipe.speedF);
    }

    [Fact]
    public void A_checkpoint_whose_module_is_cleaned_up_still_takes_the_revive_and_a_newer_one_lets_it_go()
    {
        using var rig = new RunRig();
        var module = rig.World.Objects.First(o => o.Name == "inicio 1");
        rig.Level.Test.RunUntil(() => rig.Level.Player.Transform.Position.Z > RoadModuleKit.Length + 5f, maxFrames: 1200, what: "the second checkpoint");
        // Held by reference, as its module is destroyed next and the checkpoint itself must
        // outlive it.
        var kept = rig.Revive.objeto!;
        rig.World.Destroy(module);
        rig.Level.Test.Frames(1);

        Assert.False(kept.IsDestroyed);
        rig.CrashAhead();
        rig.Revive.RegenerarJugador();
        Assert.Equal(RoadModuleKit.Length + 3f, rig.Level.Player.Transform.Position.Z);

        // Y makes some live checkpoint the current one; the point of the module that went goes too.
        rig.Level.Input.Press(Key.Y, rig.Level.Input.Frame);
        rig.Level.Test.Frames(2);
        Assert.NotSame(kept, rig.Revive.objeto);
        Assert.True(kept.IsDestroyed);
        Assert.False(rig.Revive.objeto!.IsDestroyed);
    }
}
