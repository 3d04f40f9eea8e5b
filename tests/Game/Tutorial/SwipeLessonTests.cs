/*
 * Covers the lessons that stop the runner until the right swipe is made: which swipes they accept,
 * what accepting one does, and how they behave when something else interferes. Each test builds a
 * TutorialRig and brings the runner to a box, mostly with Reach, then sends a gesture and steps a
 * few frames before reading the results. The state read back is the waiting lesson in the report,
 * the lesson's own flags, and the runner's speed, target lane and velocity.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.Scenes.Kit;
using Runner.Game.Tutorial;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Tutorial;

public class SwipeLessonTests
{
    /// <summary>A vector 30° above horizontal whose normalised y is exactly 0.5.</summary>
    private static Vector2 ThirtyDegrees
    {
        get
        {
            var v = new Vector2(-86.6f, 50f);
            // The start value normalises to a y slightly above 0.5. X is negative, so each
            // BitDecrement lengthens the vector by the smallest float step and lowers that y; the
            // assert after the loop makes sure it landed on 0.5 and did not skip past it.
            while (Vector2.Normalize(v).Y > 0.5f)
            {
                v.X = MathF.BitDecrement(v.X);
            }

            Assert.Equal(0.5f, Vector2.Normalize(v).Y);
            return v;
        }
    }

    public static TheoryData<string, float, float, float, int> Lessons => new()
    {
        // lesson, wrong swipe x, y, the right swipe's lane target after, up/down velocity sign; the right
        // lesson's swipe is the one that passes the block, so the runner keeps the middle lane after it
        { "boxTutIzq", 150f, 0f, -3f, 0 },
        { "boxTutDer", -150f, 0f, 0f, 0 },
        { "boxTutUp", 0f, -150f, 0f, 1 },
        { "boxTutDown", 0f, 150f, 0f, -1 },
        { "finalizarTutorial", 150f, 0f, -3f, 0 },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_wrong_swipe_is_ignored_and_the_right_one_acts_sounds_and_sets_the_runner_going(string name, float wrongX, float wrongY, float target, int vertical)
    {
        using var rig = new TutorialRig();
        rig.Reach(name);
        var lesson = rig.Report.Waiting!;
        // Single makes the test fail if the box has no picture with this ending or has two, so the
        // later visibility checks concern one known object.
        var hint = rig.World.Ui.Elements.Select(e => e.GameObject).Single(o => o.Transform.Parent?.Parent?.GameObject == rig.Box(name) && o.Name.EndsWith("ImageAnim", StringComparison.Ordinal));
        var sound = rig.Box(name).GetComponent<AudioSource>()!;
        var lane = rig.Level.Swipe.horizontalTargetPosition.X;
        Assert.True(rig.Level.Swipe.firstime);
        Assert.True(hint.ActiveSelf);

        rig.Swipe(new Vector2(wrongX, wrongY));
        // Twenty frames give a wrongly accepted swipe time to show in the speed, the lane or the
        // sound.
        rig.Level.Test.Frames(20);
        Assert.Same(lesson, rig.Report.Waiting);
        Assert.Equal(0f, rig.Level.Swipe.speedF);
        Assert.Equal(lane, rig.Level.Swipe.horizontalTargetPosition.X);
        Assert.Equal(0, sound.PlayCount);

        // Negating the wrong swipe gives the right one: (150, 0) to the right becomes (-150, 0) to
        // the left.
        rig.Swipe(new Vector2(-wrongX, -wrongY));
        rig.Level.Test.Frames(5);
        Assert.Null(rig.Report.Waiting);
        Assert.Equal(9f, rig.Level.Swipe.speedF);
        Assert.False(rig.Level.Swipe.firstime);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(["success"], sound.History.Select(c => c.Name));
        // The target is absolute, not a step: the right lesson starts from the left lane at -3,
        // and -3 + 3 gives its 0.
        Assert.Equal(target, rig.Level.Swipe.horizontalTargetPosition.X);
        // Rounding first turns a tiny leftover velocity into 0, so side lessons compare equal to 0
        // and only a real jump or drop yields 1 or -1.
        Assert.Equal(vertical, MathF.Sign(MathF.Round(rig.Level.Body.Velocity.Y)));
        Assert.Equal(name, rig.Report.Done[^1]);
    }

    [Theory]
    [InlineData("boxTutIzq", -150f, -3f)]
    [InlineData("boxTutDer", 150f, 0f)]
    [InlineData("finalizarTutorial", -150f, -3f)]
    public void A_side_lesson_waiting_while_an_earlier_one_has_handed_the_swipes_back_moves_the_runner_one_lane(string name, float swipeX, float target)
    {
        using var rig = new TutorialRig();
        rig.Reach(name);

        // As when a power-up fired in an earlier lesson carries the runner into this box before that lesson is learnt.
        rig.Level.Swipe.firstime = false;
        rig.Swipe(new Vector2(swipeX, 0f));
        rig.Level.Test.Frames(5);

        Assert.Null(rig.Report.Waiting);
        Assert.Equal(target, rig.Level.Swipe.horizontalTargetPosition.X);
    }

    /// <summary>
    /// Pairs either side of both limits: 49.9 pixels is too short and 50 is enough; exactly 30
    /// degrees is refused and 29 degrees, at a length of 100, is taken.
    /// </summary>
    public static TheoryData<float, float, bool> Swipes => new()
    {
        { -49.9f, 0f, false },
        { -50f, 0f, true },
        { ThirtyDegrees.X, ThirtyDegrees.Y, false },
        { -100f * MathF.Cos(29f * MathF.PI / 180f), 100f * MathF.Sin(29f * MathF.PI / 180f), true },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_lesson_takes_a_swipe_of_at_least_50_pixels_less_than_30_degrees_off_its_axis(float dx, float dy, bool takes)
    {
        using var rig = new TutorialRig();
        rig.Reach("boxTutIzq");

        // From the origin, so the swipe vector is exactly the end point.
        rig.Input.Swipe(Vector2.Zero, new Vector2(dx, dy), frames: 2);
        rig.Level.Test.Frames(3);

        // The lesson's c stays true while it waits and turns false once a swipe is taken, hence
        // the negation.
        Assert.Equal(!takes, rig.Lesson<boxTutIzq>("boxTutIzq").c);
        Assert.Equal(takes ? 9f : 0f, rig.Level.Swipe.speedF);
    }

    [Fact]
    public void A_swipe_begun_before_the_box_and_finished_at_it_counts()
    {
        using var rig = new TutorialRig();
        var lesson = rig.Lesson<boxTutIzq>("boxTutIzq");
        rig.Level.Test.RunUntil(() => rig.Level.Player.Transform.Position.Z > TutorialStretch.IzqZ - 3f, what: "the runner near the first box");
        // Begun 3 units before the box and spread over 40 frames, so the finger is still down when
        // the runner arrives; c being true at that point shows the lesson has started and not yet
        // been passed.
        rig.Input.Swipe(TutorialRig.Centre, TutorialRig.Centre - new Vector2(150f, 0f), frames: 40);
        rig.Level.Test.RunUntil(() => lesson.b, maxFrames: 60, what: "the first box");
        Assert.True(lesson.c);

        // Forty more frames outlast whatever is left of the swipe.
        rig.Level.Test.Frames(40);

        Assert.False(lesson.c);
        Assert.Equal(-3f, rig.Level.Swipe.horizontalTargetPosition.X);
    }

    [Fact]
    public void The_up_lesson_completes_without_a_jump_when_nothing_is_underfoot()
    {
        using var rig = new TutorialRig();
        rig.Reach("boxTutUp");
        var player = rig.Level.Player.GetComponent<AudioSource>()!;
        // The player may already have made sounds on the way, so silence is judged against this
        // count and not against zero.
        var heard = player.PlayCount;

        // The ray now starts far above the road and reaches nothing.
        rig.Level.Swipe.origen!.Transform.LocalPosition = new(0f, 50f, 0f);
        rig.Swipe(new Vector2(0f, 150f));
        rig.Level.Test.Frames(5);

        Assert.False(rig.Lesson<boxTutUp>("boxTutUp").c);
        Assert.Equal(9f, rig.Level.Swipe.speedF);
        Assert.False(rig.Level.Swipe.firstime);
        Assert.Equal(0f, rig.Level.Body.Velocity.Y, 3);
        Assert.Equal(heard, player.PlayCount);
        Assert.Equal(["success"], rig.Box("boxTutUp").GetComponent<AudioSource>()!.History.Select(c => c.Name));
    }

    [Fact]
    public void The_up_lesson_cancels_a_power_up_that_would_set_the_runner_going_while_it_waits()
    {
        using var rig = new TutorialRig();
        rig.Reach("boxTutDer");
        rig.Learn(rig.Report.Waiting!);

        // A boost fired on the way, past the block: the up box comes before its two seconds are up.
        rig.Level.Test.RunUntil(() => rig.Dodged() && rig.Level.Player.Transform.Position.Z > TutorialStretch.BlockZ + 4f, maxFrames: 300, what: "past the block");
        // Fifteen coins fill the meter, which the button needs to start the boost.
        rig.Meter.contador = 15;
        rig.Meter.StartTrucoButton();
        rig.Level.Test.RunUntil(() => rig.Dodged() && rig.Report.Waiting is not null, maxFrames: 110, what: "the up box within the boost");
        Assert.Equal("boxTutUp", rig.Report.Waiting!.Name);
        var z = rig.Level.Player.Transform.Position.Z;

        // Longer than the boost's two seconds, so an effect that had not been cancelled would have
        // ended by now and shown itself in the speed or the position.
        rig.Level.Test.Seconds(3f);

        Assert.False(rig.Meter.EffectRunning);
        Assert.Equal(0f, rig.Level.Swipe.speedF);
        Assert.Equal(z, rig.Level.Player.Transform.Position.Z, 2);
    }
}
