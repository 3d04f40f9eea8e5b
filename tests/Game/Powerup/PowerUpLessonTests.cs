/*
 * Plays the tutorial up to a named lesson through TutorialRig, presses on-screen controls by name,
 * and checks the power-up meter, the signs on screen and the runner's speed. A press of the refill
 * copy pays out only after about two seconds of scaled game time, so the tests step simulated time
 * to either side of that moment. The refill swaps the real power-up button for a copy; pressing
 * the copy switches the style and brings the real button back. Lessons hold the runner at speed 0
 * until the awaited action is learned.
 */
using Runner.Engine;
using Runner.Game.Powerup;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Game.Tutorial;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Powerup;

public class PowerUpLessonTests
{
    [Fact]
    public void The_lesson_stages_a_refill_then_switches_the_style_and_fires_it_on_the_next_double_tap()
    {
        using var rig = new TutorialRig();
        rig.Reach("bDoubleTap");
        var copy = rig.World.FindBehaviour<botonVerAdcopy>()!;
        var catcher = rig.World.FindBehaviour<tapC>()!;
        var realPower = rig.Meter.GameObject;
        Assert.Equal(0f, rig.Level.Swipe.speedF);
        Assert.True(rig.Level.Swipe.firstime);
        Assert.False(rig.Meter.b);
        Assert.True(rig.Box("RellenarTrucoCopia").ActiveSelf);
        Assert.False(rig.Box("VerParaRellenar").ActiveSelf);
        Assert.True(copy.resplandorB!.ActiveSelf);
        // The meter may already hold coins here, so the later checks compare against this count,
        // not a fixed number.
        var before = rig.Meter.contador;

        rig.Input.PressButton("RellenarTrucoCopia");
        rig.Level.Test.Frames(3);
        Assert.False(copy.resplandorB.ActiveSelf);
        Assert.True(copy.text!.ActiveSelf);
        // Three frames plus 1.9 s stops just short of the refill, and the next 0.2 s crosses it,
        // which pins the delay at about two seconds.
        rig.Level.Test.Seconds(1.9f);
        Assert.Equal(before, rig.Meter.contador);

        rig.Level.Test.Seconds(0.2f);
        Assert.False(copy.text.ActiveSelf);
        Assert.False(realPower.ActiveSelf);
        Assert.True(copy.botonTrucoCopia!.ActiveSelf);
        Assert.True(copy.resplandor!.ActiveSelf);

        // Its beat reaches over the style button beside it, which stays drawn on top of it.
        var drawn = rig.World.Ui.Elements.Select(e => e.GameObject).ToList();
        // A lower index in Elements means drawn earlier, so underneath.
        Assert.True(drawn.IndexOf(copy.resplandor) < drawn.IndexOf(rig.Box("ChangeEstilo")), "the glow draws over the style button");
        Assert.True(drawn.IndexOf(copy.resplandor) < drawn.IndexOf(copy.botonTrucoCopia!), "the glow draws over its button");
        // One refill adds 15, exactly what one firing needs.
        Assert.Equal(before + 15, rig.Meter.contador);
        Assert.Equal(1f, copy.imgFillCopia!.FillAmount);
        Assert.Equal(1f, rig.Meter.imageFill!.FillAmount);
        Assert.Equal(trucos.RedTint, copy.imagenCopy!.Color);

        rig.Input.PressButton("EjecutarTruco");
        rig.Level.Test.Frames(3);
        // The copy's press only selects style 1, shown in cyan; the speed stays 0 below because
        // nothing has fired yet.
        Assert.Equal(1, rig.Meter.cambio);
        Assert.All([rig.Meter.buttonImage!.Color, copy.imagenCopy.Color], c => Assert.Equal(trucos.CyanTint, c));
        Assert.All([rig.Meter.imageFill.Color, copy.copyFill!.Color], c => Assert.Equal(trucos.Cyan, c));
        Assert.True(realPower.ActiveSelf);
        Assert.False(copy.botonTrucoCopia.ActiveSelf);
        Assert.False(copy.resplandor.ActiveSelf);
        Assert.True(copy.dobleTapImg!.ActiveSelf);
        Assert.Equal(0f, rig.Level.Swipe.speedF);

        rig.Input.DoubleTap(TutorialRig.Centre);
        rig.Level.Test.Frames(4);
        // 5 is the slow-down's speed. The four frames already stepped and the 3 s below together
        // outlast the effect, so the run is back at 9.
        Assert.Equal(5f, rig.Level.Swipe.speedF);
        Assert.False(catcher.b);
        Assert.False(catcher.GameObject.ActiveSelf);
        Assert.False(copy.dobleTapImg.ActiveSelf);
        Assert.False(copy.dobleTapText!.ActiveSelf);
        Assert.False(rig.Meter.b);
        Assert.True(rig.Level.Swipe.firstime);
        Assert.Equal("bDoubleTap", rig.Report.Done[^1]);

        rig.Level.Test.Seconds(3f);
        Assert.Equal(9f, rig.Level.Swipe.speedF);
    }

    [Theory]
    [InlineData("doubleTapTut", "bDoubleTap", TutorialStretch.PowerUpZ)]
    [InlineData("bDoubleTap", "boxTutUpB", TutorialStretch.UpBZ)]
    public void A_power_up_fired_from_its_button_while_a_lesson_waits_for_the_double_tap_learns_it_so_the_next_box_waits_alone(string name, string next, float nextZ)
    {
        using var rig = new TutorialRig();
        rig.Reach(name);
        // Reach can stop at a lesson that wants something else first, so lessons are learned until
        // the waiting one asks for the double tap.
        while (rig.Report.Waiting!.Wants() != "double tap")
        {
            rig.Learn(rig.Report.Waiting);
        }

        rig.Input.PressButton(nameof(trucos.StartTrucoButton));
        // Speed 0 alone would already be true at the starting lesson; the position check makes the
        // wait end at the next box.
        rig.Level.Test.RunUntil(() => rig.Level.Player.Transform.Position.Z > nextZ - 2f && rig.Level.Swipe.speedF == 0f, maxFrames: 900, what: $"the runner at {next}");

        Assert.Contains(name, rig.Report.Done);
        Assert.Equal(next, rig.Report.Waiting?.Name);
        Assert.All(["dobleTapImageAnim", "dobleTapImg"], sign => Assert.False(rig.Box(sign).ActiveInHierarchy));
    }

    [Fact]
    public void Two_presses_of_the_advert_copy_fill_the_meter_twice_and_a_pause_holds_the_staged_advert()
    {
        using var rig = new TutorialRig();
        rig.Reach("bDoubleTap");
        var before = rig.Meter.contador;

        rig.Input.PressButton("RellenarTrucoCopia");
        rig.Input.PressButton("RellenarTrucoCopia");
        rig.Level.Test.Frames(6);
        rig.World.Time.TimeScale = 0f;
        // These 5 s pass at time scale 0, so they add nothing to the two-second wait.
        rig.Level.Test.Seconds(5f);
        Assert.Equal(before, rig.Meter.contador);
        rig.World.Time.TimeScale = 1f;
        rig.Level.Test.Seconds(2.1f);

        // Each press keeps its own refill: 15 + 15 = 30, even though they came back to back.
        Assert.Equal(before + 30, rig.Meter.contador);
        Assert.True(rig.Box("EjecutarTruco").ActiveSelf);
        Assert.False(rig.Meter.GameObject.ActiveSelf);
    }

    [Fact]
    public void Copies_pressed_again_after_the_lesson_bring_back_no_double_tap_sign_and_the_run_keeps_its_power_up_button()
    {
        using var rig = new TutorialRig();
        rig.Reach("boxTutUpB");
        var copy = rig.World.FindBehaviour<botonVerAdcopy>()!;
        var realPower = rig.Meter.GameObject;

        rig.Input.PressButton("RellenarTrucoCopia");
        // 2.2 s lets the staged refill finish, so its copy is there to press.
        rig.Level.Test.Seconds(2.2f);
        rig.Input.PressButton("EjecutarTruco");
        rig.Level.Test.Frames(3);
        Assert.True(realPower.ActiveInHierarchy);
        Assert.All([copy.dobleTapImg!, copy.dobleTapText!], sign => Assert.False(sign.ActiveInHierarchy));
        Assert.True(rig.Lesson<Runner.Game.Tutorial.boxTutUp>("boxTutUpB").upImageAnim!.ActiveInHierarchy, "the waiting lesson's arrow");

        // The last staged refill ends after the tutorial has: it swaps the copy in where nothing shows it.
        rig.Reach("finalizarTutorial");
        rig.Input.PressButton("RellenarTrucoCopia");
        rig.Level.Test.Frames(3);
        // Learning the last lesson now ends the tutorial while the refill is still pending.
        rig.Learn(rig.Report.Waiting!);
        rig.Level.Test.Seconds(2.2f);
        Assert.False(rig.Report.Active);
        Assert.True(realPower.ActiveInHierarchy);
        Assert.False(copy.botonTrucoCopia!.ActiveSelf);

        var speed = rig.Level.Swipe.speedF;
        rig.Input.PressButton(nameof(trucos.StartTrucoButton));
        rig.Level.Test.Frames(3);
        // Any change of speed proves the real button fired, whichever style is selected.
        Assert.NotEqual(speed, rig.Level.Swipe.speedF);
    }
}
