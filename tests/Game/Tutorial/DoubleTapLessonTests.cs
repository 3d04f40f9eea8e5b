/*
 * Drives the double-tap lesson, and a speed tier reached during a lesson, through a simulated
 * level with scripted input. Each test builds its own TutorialRig and calls Reach, which plays the
 * earlier lessons until the runner waits at the named box. Only then does a test set meter or
 * distance fields, make a gesture and step frames before it reads the result.
 */
using Runner.Engine;
using Runner.Game.Scenes.Kit;
using Runner.Game.Tutorial;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Tutorial;

public class DoubleTapLessonTests
{
    [Theory]
    [InlineData(14, 0f)]
    [InlineData(15, 15f)]
    public void The_double_tap_lesson_completes_either_way_but_only_a_full_meter_sets_the_runner_going(int coins, float speed)
    {
        using var rig = new TutorialRig();
        rig.Reach("doubleTapTut");
        var lesson = rig.Lesson<doubleTapTut>("doubleTapTut");
        Assert.False(rig.Meter.b);
        Assert.Equal(2, rig.Meter.cambio);
        // Replaces the coins picked up on the way, which already number 15 or more here, so the
        // 14-coin case can exist.
        rig.Meter.contador = coins;
        Assert.Contains(PowerUpLesson.TapText, ShownTexts(rig));

        rig.Input.DoubleTap(TutorialRig.Centre);
        rig.Level.Test.Frames(4);

        Assert.DoesNotContain(PowerUpLesson.TapText, ShownTexts(rig));
        Assert.False(lesson.c);
        Assert.False(lesson.dobleTapImageAnim!.ActiveSelf);
        Assert.False(lesson.TapsImageAnim!.ActiveSelf);
        Assert.False(rig.Level.Swipe.firstime);
        Assert.True(rig.Meter.b);
        Assert.Equal(speed, rig.Level.Swipe.speedF);
        Assert.Equal(coins < 15 ? coins : 0, rig.Meter.contador);

        // Two seconds on, the full meter's speed has dropped from 15 to 9, while 14 coins still
        // leave it at 0.
        rig.Level.Test.Seconds(2f);
        Assert.Equal(coins < 15 ? 0f : 9f, rig.Level.Swipe.speedF);
    }

    [Fact]
    public void The_coins_before_the_box_fill_the_meter_from_the_first_run_preset()
    {
        using var rig = new TutorialRig();

        rig.Reach("doubleTapTut");

        Assert.True(rig.Meter.contador >= 15, $"the meter holds {rig.Meter.contador} at the double-tap box");
    }

    [Fact]
    public void A_speed_tier_while_a_lesson_waits_sets_the_runner_going_with_the_lesson_still_waiting()
    {
        using var rig = new TutorialRig();
        rig.Reach("boxTutDer");
        // Just short of 100, so three frames are enough to reach the tier.
        rig.Level.Meter.metros = 99.99f;
        rig.Level.Test.Frames(3);
        Assert.Equal(10f, rig.Level.Swipe.speedF);

        // Swipes stay the lesson's: a left swipe moves nothing, the right one is taken.
        var lane = rig.Level.Swipe.horizontalTargetPosition.X;
        rig.Swipe(new(-150f, 0f));
        rig.Level.Test.Frames(6);
        Assert.Equal(lane, rig.Level.Swipe.horizontalTargetPosition.X);
        Assert.Equal("boxTutDer", rig.Report.Waiting?.Name);

        rig.Swipe(new(150f, 0f));
        rig.Level.Test.Frames(6);
        Assert.Null(rig.Report.Waiting);
        Assert.Equal(lane + 3f, rig.Level.Swipe.horizontalTargetPosition.X);
    }

    /// <summary>
    /// An object under an inactive parent does not count as shown, and OfType drops the nulls from
    /// objects without a label.
    /// </summary>
    private static IEnumerable<string> ShownTexts(TutorialRig rig) =>
        rig.World.Objects.Where(o => o.ActiveInHierarchy && !o.IsDestroyed).Select(o => o.GetComponent<Label>()?.Text).OfType<string>();
}
