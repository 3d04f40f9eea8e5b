/*
 * Covers the two ways out of the tutorial: finishing the last lesson, which clears the first-run
 * flag and saves, and crashing earlier, which must leave that flag set. Both tests bring a
 * TutorialRig to a box and learn the waiting lesson; the second then builds a wall, crashes and
 * restarts through the menu buttons. After the restart the level's behaviours are looked up again
 * in the world, while the rig's store is still the one to read.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Powerup;
using Runner.Game.Scenes.Kit;
using Runner.Game.Tutorial;
using Runner.Tests.Game.Scenes;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Tutorial;

public class TutorialEndTests
{
    [Fact]
    public void The_last_lesson_switches_the_tutorial_off_banks_and_saves_and_the_ready_message_lasts_to_its_box()
    {
        using var rig = new TutorialRig();
        rig.Reach("finalizarTutorial");
        var end = rig.Lesson<finalizarTutorial>("finalizarTutorial");
        // Read before the lesson is learnt, to compare with the banked score; with zero coins that
        // comparison could pass without anything having been banked.
        var coins = rig.Level.Store.scoreActual;
        Assert.True(coins > 0);

        rig.Learn(rig.Report.Waiting!);

        Assert.False(rig.Level.Store.primeraVez);
        Assert.Equal(coins, rig.Level.Store.score);
        Assert.Contains("se guardaron datos correctamente", rig.World.Log.Lines);
        Assert.All([end.boxa, end.boxb, end.boxc, end.boxd, end.boxe, end.boxf, end.boxg, end.boxh, end.verAdCopia, end.GameObject], o => Assert.False(o!.ActiveSelf));
        Assert.False(rig.Report.Active);
        Assert.True(rig.Box("VerParaRellenar").ActiveSelf);
        Assert.True(rig.Meter.b);
        Assert.False(rig.Level.Swipe.firstime);
        Assert.Equal(9f, rig.Level.Swipe.speedF);
        Assert.True(end.readyText!.ActiveSelf);

        rig.Level.Test.RunUntil(() => !end.readyText.ActiveSelf, maxFrames: 600, what: "the ready message to go at its box");
        Assert.False(rig.Box("rdyTextFin").ActiveSelf);
        // The message goes when the runner touches the box, a little before its centre, so 2 units
        // of slack are allowed.
        Assert.True(rig.Level.Player.Transform.Position.Z > TutorialStretch.ReadyEndZ - 2f);
    }

    [Fact]
    public void A_crash_before_the_last_lesson_brings_the_whole_tutorial_back_on_the_restart()
    {
        using var rig = new TutorialRig();
        rig.Reach("boxTutUp");
        rig.Learn(rig.Report.Waiting!);
        var wall = rig.World.CreateObject("muro");
        wall.Tag = Tags.Colision;
        // Four units ahead and 20 wide, so no lane leads round it; centred 1.5 up and 3 high, it
        // starts level with the player's own position.
        wall.Transform.Position = rig.Level.Player.Transform.Position + new Vector3(0f, 1.5f, 4f);
        wall.AddComponent<BoxCollider>().Size = new(20f, 3f, 0.5f);
        // The crash shows as the time scale dropping to 0, and the panel's delay then has to run
        // out while game time stands still.
        rig.Level.Test.RunUntil(() => rig.World.Time.TimeScale == 0f, maxFrames: 120, what: "the crash");

        // The panel's card comes in once the crash has been seen.
        rig.Level.Test.Seconds(CrashFeel.PanelDelay + 0.05f);
        UiPress.Press(rig.World, "ShowMenuFinal");
        rig.Level.Test.Frames(2);
        UiPress.Press(rig.World, "Reinicio");
        rig.Level.Test.Frames(3);

        // The restart creates a new tutorial object, so rig.Report now describes the old run and
        // must not be used for these checks.
        var again = rig.World.FindBehaviour<tutorial>()!;
        Assert.NotSame(rig.Report, again);
        Assert.True(again.Active);
        Assert.Empty(again.Done);
        Assert.True(rig.Level.Store.primeraVez);
        // The same preset as on a fresh first run, so coins from before the crash have not carried
        // over.
        Assert.Equal(11, rig.World.FindBehaviour<trucos>()!.contador);
        rig.Level.Test.RunUntil(() => again.Waiting is not null, maxFrames: 600, what: "the first lesson again");
        Assert.Equal("boxTutIzq", again.Waiting!.Name);
    }
}
