/*
 * Plays the tutorial through TutorialRig and checks which lesson pictures show at each stage. A
 * test brings the runner to a named lesson with Reach, makes its gesture with Learn, then steps
 * the level and reads the pictures' active flags or alpha. The extra frame after a wait or a
 * gesture gives the overlays a step to catch up before they are read.
 */
using Runner.Engine;
using Runner.Game.Runflow;
using Runner.Game.Scenes.Kit;
using Runner.Game.Tutorial;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Tutorial;

public sealed class TutorialOverlaysTests
{
    [Fact]
    public void A_lesson_reached_while_another_waits_keeps_its_pictures_hidden_until_the_one_before_is_learnt()
    {
        using var rig = new TutorialRig();
        rig.Reach("doubleTapTut");

        // A speed step sets the runner going while the lesson still waits: it rolls into the next box.
        rig.Level.Swipe.speedF = 9f;
        rig.Level.Test.RunUntil(() => rig.Lesson<Runner.Game.Powerup.bDoubleTap>("bDoubleTap").b, maxFrames: 600, what: "the power-up box");
        rig.Level.Test.Frames(1);
        Assert.True(Picture(rig, "dobleTapImageAnim").ActiveInHierarchy);
        var advertCopy = rig.World.Objects.First(o => o.Name == "RellenarTrucoCopia" && !o.IsDestroyed);
        Assert.True(advertCopy.ActiveSelf);
        // Switched on itself but not visible: something above it in the hierarchy is still off,
        // and learning the waiting lesson is what turns that on.
        Assert.False(advertCopy.ActiveInHierarchy);

        rig.Learn(rig.Report.Waiting!);
        rig.Level.Test.Frames(1);
        Assert.Equal("bDoubleTap", rig.Report.Waiting!.Name);
        Assert.True(advertCopy.ActiveInHierarchy);
        Assert.False(Picture(rig, "dobleTapImageAnim").ActiveInHierarchy);
    }

    [Fact]
    public void A_learnt_arrow_fades_out_on_its_ghost_while_the_runner_runs_on()
    {
        using var rig = new TutorialRig();
        rig.Reach("boxTutUp");
        rig.Learn(rig.Report.Waiting!);
        rig.Level.Test.Frames(1);

        var ghost = Picture(rig, "upImageAnimFade");
        Assert.True(ghost.ActiveInHierarchy);
        var alpha = ghost.GetComponent<Image>()!.Color.W;
        rig.Level.Test.Seconds(TutorialOverlays.FadeSeconds / 2f);
        // Halfway through, the alpha must have dropped by at least 0.2 yet not reached zero, so a
        // picture that vanishes at once fails as surely as one that never fades.
        Assert.InRange(ghost.GetComponent<Image>()!.Color.W, 0.01f, alpha - 0.2f);
        rig.Level.Test.Seconds(TutorialOverlays.FadeSeconds / 2f + 0.1f);
        Assert.False(ghost.ActiveInHierarchy);
    }

    [Fact]
    public void A_crash_while_the_ready_message_shows_takes_it_away_and_no_tutorial_picture_stands_over_a_panel()
    {
        using var rig = new TutorialRig();
        rig.Reach("finalizarTutorial");
        rig.Learn(rig.Report.Waiting!);
        var ready = rig.Box("readyText");
        Assert.True(ready.ActiveInHierarchy);

        rig.World.FindWithTag(global::Runner.Game.Tags.Player)!.GetComponent<Rigidbody>()!.Velocity = default;
        var crash = rig.World.FindBehaviour<choque>()!;
        var wall = rig.World.CreateObject("muro");
        wall.Tag = "colision";
        // The wall is centred on the runner's x and reaches 10 units to each side, so changing
        // lanes would not get round it.
        wall.Transform.Position = rig.Level.Player.Transform.Position + new System.Numerics.Vector3(0f, 1.5f, 3f);
        wall.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(20f, 3f, 0.5f);
        rig.Level.Test.RunUntil(() => crash.Crashes == 1, maxFrames: 600, what: "the crash");
        rig.Level.Test.Frames(1);

        Assert.False(ready.ActiveInHierarchy);
        Assert.DoesNotContain(rig.World.Objects, o => !o.IsDestroyed && o.ActiveInHierarchy && o.Name is "dibujos" && o.Transform.Children.Any(c => c.GameObject.ActiveInHierarchy));

        rig.World.Destroy(wall);
        // The wall is destroyed first, or the runner could hit it again and the last check would
        // not be about the message staying away.
        rig.World.FindBehaviour<Spawnear>()!.RegenerarJugador();
        rig.Level.Test.Seconds(4f);
        Assert.False(ready.ActiveInHierarchy);
    }

    /// <summary>
    /// Takes the first live object of that name whose grandparent is switched on, and throws if
    /// there is none. The picture's own state is not tested, so a hidden one is still found and can
    /// be asserted on.
    /// </summary>
    private static GameObject Picture(TutorialRig rig, string name) => rig.World.Objects.First(o => o.Name == name && !o.IsDestroyed && o.Transform.Parent?.Parent?.GameObject.ActiveSelf == true);
}
