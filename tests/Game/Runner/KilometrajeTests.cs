/*
 * Checks the distance meter: how metres grow with scaled time, how the label shows them, and how
 * passing a threshold writes a new speed into both controllers. Tests set metros directly to jump
 * near or past a threshold, then step frames of a sixtieth of a second. A tier is spent once
 * applied, so the meter's result depends on the frames already run as well as on the distance.
 */
using Runner.Engine;
using Runner.Game.RunnerCore;
using Runner.Tests.Support;

namespace Runner.Tests.Game.RunnerCore;

public class KilometrajeTests
{
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(57.9f, "57")]
    [InlineData(99.99f, "99")]
    [InlineData(1400f, "1400")]
    public void The_label_shows_the_whole_metres_truncated(float metros, string shown)
    {
        using var rig = new MeterRig();
        // With time stopped the label still updates but no distance is added, so metros can be
        // compared exactly.
        rig.World.Time.TimeScale = 0f;
        rig.Meter.metros = metros;
        rig.Test.Frames(1);
        Assert.Equal(shown, rig.Label.Text);
        Assert.Equal(metros, rig.Meter.metros);
    }

    [Fact]
    public void Metres_count_three_a_second_of_scaled_time()
    {
        using var rig = new MeterRig();
        rig.Test.Frames(60);
        rig.World.Time.TimeScale = 0.5f;
        rig.Test.Frames(60);
        // One second at full speed gives 3 metres and one at half speed 1.5, and the label cuts
        // 4.5 to 4.
        Assert.Equal(4.5f, rig.Meter.metros, 3);
        Assert.Equal("4", rig.Label.Text);
    }

    [Fact]
    public void The_first_tier_fires_in_the_first_frame_at_100_metres_on_both_controllers()
    {
        using var rig = new MeterRig();
        // A frame adds 0.05 metres: the first reaches about 99.95, short of the tier, and the
        // second reaches 100.
        rig.Meter.metros = 99.9f;
        rig.Test.Frames(1);
        Assert.Equal(9f, rig.Meter.speedFNew);
        Assert.Equal(9f, rig.Swipe.speedF);

        rig.Test.Frames(1);
        Assert.True(rig.Meter.metros >= 100f);
        Assert.Equal(10f, rig.Swipe.speedF);
        Assert.Equal(10f, rig.Keys.speedF);
        Assert.Equal(10f, rig.Meter.speedFNew);
    }

    [Fact]
    public void A_frame_that_crosses_several_thresholds_applies_one_tier_and_leaves_the_next_for_the_next_frame()
    {
        using var rig = new MeterRig();
        // Beyond the last threshold, so the six tiers come out one per frame and the two frames
        // left over repeat 13.
        rig.Meter.metros = 1500f;
        var touch = new List<float>();
        var keys = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            rig.Test.Frames(1);
            touch.Add(rig.Swipe.speedF);
            keys.Add(rig.Keys.speedF);
        }

        Assert.Equal([10f, 10.5f, 11f, 11.5f, 12.5f, 13f, 13f, 13f], touch);
        Assert.Equal(touch, keys);
        Assert.Equal(13f, rig.Meter.speedFNew);
    }

    [Fact]
    public void A_speed_set_from_outside_stays_until_the_next_tier_and_a_tier_never_fires_twice()
    {
        using var rig = new MeterRig();
        rig.Meter.metros = 500f;
        // Three tiers are due at 500 metres, ending at 11; the fourth frame finds nothing more to
        // apply.
        rig.Test.Frames(4);
        Assert.Equal(11f, rig.Swipe.speedF);

        rig.Swipe.speedF = 9f;
        rig.Meter.metros = 599f;
        // Ten frames add half a metre, which stays below the next tier at 600.
        rig.Test.Frames(10);
        Assert.Equal(9f, rig.Swipe.speedF);

        rig.Meter.metros = 600f;
        rig.Test.Frames(1);
        Assert.Equal(11.5f, rig.Swipe.speedF);

        rig.Swipe.speedF = 5f;
        rig.Meter.metros = 700f;
        // The 600 tier is spent and no further one is due at 700, so the speed of 5 must survive.
        rig.Test.Frames(5);
        Assert.Equal(5f, rig.Swipe.speedF);
    }

    /// <summary>A meter wired to both controllers, which sit on an inactive object so only their fields matter.</summary>
    private sealed class MeterRig : IDisposable
    {
        /// <summary>
        /// Test is set by its initialiser before this body runs, so World can be used here. The
        /// meter gets its label and controllers before a frame is stepped.
        /// </summary>
        public MeterRig()
        {
            var holder = World.CreateObject("controllers");
            holder.SetActive(false);
            Swipe = holder.AddComponent<swipe_Dos>();
            Keys = holder.AddComponent<playerCJun>();
            var display = World.CreateObject("kilometraje");
            Label = display.AddComponent<Label>();
            Meter = display.AddComponent<kilometraje>();
            Meter.metrosText = Label;
            Meter.swipeDos = Swipe;
            Meter.pc = Keys;
        }

        public TestWorld Test { get; } = new();

        public World World => Test.World;

        public swipe_Dos Swipe { get; }

        public playerCJun Keys { get; }

        public Label Label { get; }

        public kilometraje Meter { get; }

        public void Dispose() => Test.Dispose();
    }
}
