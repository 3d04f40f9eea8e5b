/*
 * Drives the power-up meter inside a LevelWorld and reads the results from the two runners'
 * speeds, the coin count, the tints and the sound's play count. Firing needs at least 15 coins and
 * empties the meter; style 1 slows to 5 for about 3 s, style 2 boosts to 15 for about 2 s, and the
 * end of either sets 9. Tests set the count and style directly, fire by method call or simulated
 * input, then step time to just before and just after an expected end.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.Powerup;
using Runner.Platform;
using Runner.Tests.Game.Scenes;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Powerup;

public class TrucosTests
{
    /// <summary>
    /// A tap point for tests in which the tap's position does not matter.
    /// </summary>
    private static readonly Vector2 Anywhere = new(270, 600);

    /// <summary>
    /// Fire switches on these exact strings, and one it does not recognise falls through to key X.
    /// </summary>
    public static TheoryData<string> Ways => new() { "double tap", "StartTrucoButton", "key X" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Fourteen_coins_do_nothing_and_the_fifteenth_arms_the_meter(string way)
    {
        using var level = new LevelWorld();
        var meter = Meter(level);
        level.Test.Frames(2);
        meter.contador = 14;
        Fire(level, meter, way);
        Assert.Equal(9f, level.Keys.speedF);
        Assert.Equal(14, meter.contador);

        meter.contador = 15;
        Fire(level, meter, way);
        Assert.Equal(5f, level.Keys.speedF);
        Assert.Equal(0, meter.contador);
        // The key slows only the keyboard runner; the other two ways slow both, so the touch
        // runner stays at 9 for the key alone.
        Assert.Equal(way == "key X" ? 9f : 5f, level.Swipe.speedF);
    }

    [Fact]
    public void Firing_at_40_empties_the_meter_and_plays_its_sound()
    {
        using var level = new LevelWorld();
        var meter = Meter(level);
        level.Test.Frames(2);
        // 40 is well above the 15 needed, so a count of 0 afterwards shows that firing takes
        // everything, not just 15.
        meter.contador = 40;
        meter.imageFill!.FillAmount = 1f;

        meter.StartTrucoButton();

        Assert.Equal(0, meter.contador);
        Assert.Equal(0f, meter.imageFill.FillAmount);
        Assert.Equal(1, meter.GetComponent<AudioSource>()!.PlayCount);
    }

    [Fact]
    public void A_boost_fired_at_a_tier_speed_returns_to_9_not_to_the_tier()
    {
        using var level = new LevelWorld();
        level.MakeGhost();
        var meter = Meter(level);
        // 430 metres lifts the running speed from 9 to the tier speed 11, so a return to 9 can be
        // told from a return to the tier.
        level.Meter.metros = 430f;
        level.Test.Frames(4);
        Assert.Equal(11f, level.Swipe.speedF);

        // One switch takes the starting style 1 to 2, the boost.
        meter.ChangeEstilo();
        meter.contador = 15;
        meter.StartTrucoButton();
        Assert.Equal(15f, level.Swipe.speedF);
        level.Test.Seconds(1.9f);
        Assert.Equal(15f, level.Swipe.speedF);
        level.Test.Seconds(0.2f);

        Assert.Equal(9f, level.Swipe.speedF);
        Assert.Equal(9f, level.Keys.speedF);
    }

    [Fact]
    public void Key_X_slows_only_the_keyboard_runner_silently_even_with_the_double_tap_off()
    {
        using var level = new LevelWorld();
        var meter = Meter(level);
        level.Test.Frames(2);
        // With b false the double tap is off, yet the key must still fire.
        meter.b = false;
        meter.contador = 15;
        level.Input.Press(Key.X, level.Input.Frame);
        level.Test.Frames(1);

        Assert.Equal(5f, level.Keys.speedF);
        Assert.Equal(9f, level.Swipe.speedF);
        Assert.Equal(0, meter.GetComponent<AudioSource>()!.PlayCount);
        level.Test.Seconds(3.1f);
        Assert.Equal(9f, level.Keys.speedF);
        Assert.Equal(9f, level.Swipe.speedF);
    }

    // The first effect to end sets 9 and cuts the later one short; the later one's own end sets 9 again.
    [Theory]
    [InlineData("boost, then a slow-down 1 s later", 2, 1, 1f, 1.5f, 5f, true)]
    [InlineData("boost, then a slow-down 1 s later", 2, 1, 1f, 2.1f, 9f, true)]
    [InlineData("boost, then a slow-down 1 s later", 2, 1, 1f, 4.1f, 9f, false)]
    [InlineData("slow-down, then a boost 0.5 s later", 1, 2, 0.5f, 1f, 15f, true)]
    [InlineData("slow-down, then a boost 0.5 s later", 1, 2, 0.5f, 2.6f, 9f, true)]
    [InlineData("slow-down, then a boost 0.5 s later", 1, 2, 0.5f, 3.1f, 9f, false)]
    public void Overlapping_effects_end_when_the_first_of_them_ends(string what, int first, int second, float secondAt, float lookAt, float speed, bool stillRunning)
    {
        using var level = new LevelWorld();
        level.MakeGhost();
        var meter = Meter(level);
        level.Test.Frames(2);
        meter.cambio = first;
        meter.contador = 15;
        meter.StartTrucoButton();
        level.Test.Seconds(secondAt);
        // The first firing emptied the meter, so it needs filling before the second can fire.
        meter.RellenarTanque();
        meter.cambio = second;
        meter.StartTrucoButton();
        // lookAt counts from the first firing. With a boost at 0 s and a slow-down at 1 s, the
        // boost ends at 2 s and sets 9, so 2.1 s reads 9 while the slow-down still runs until 4 s.
        // In the other order the boost fired at 0.5 s ends at 2.5 s, before the slow-down's end at
        // 3 s.
        level.Test.Seconds(lookAt - secondAt);

        Assert.True(speed == level.Swipe.speedF, $"{what}: at {lookAt} s the speed is {level.Swipe.speedF}");
        Assert.Equal(stillRunning, meter.EffectRunning);
    }

    [Fact]
    public void Firing_again_after_an_effect_ended_makes_no_garbage_and_hands_the_speed_back_on_time()
    {
        using var level = new LevelWorld();
        level.MakeGhost();
        var meter = Meter(level);
        level.Test.Frames(2);
        meter.contador = 15;
        // This first firing stays outside the measurement; only the later ones must allocate
        // nothing.
        meter.StartTrucoButton();
        level.Test.Seconds(3.1f);
        Assert.False(meter.EffectRunning);

        foreach (var style in new[] { 2, 1, 2 })
        {
            meter.cambio = style;
            meter.contador = 15;
            // One try only: firing empties the meter, so a repeat would measure a call that does
            // nothing.
            Assert.Equal(0, Allocation.Fewest(meter.StartTrucoButton, tries: 1));
            Assert.Equal(style == 1 ? 5f : 15f, level.Swipe.speedF);
            level.Test.Seconds(style == 1 ? 2.9f : 1.9f);
            Assert.True(meter.EffectRunning, $"style {style} still runs just before its end");
            level.Test.Seconds(0.2f);
            Assert.Equal((9f, 9f, false), (level.Swipe.speedF, level.Keys.speedF, meter.EffectRunning));
        }
    }

    [Fact]
    public void A_frozen_time_scale_holds_an_effect_until_time_runs_again()
    {
        using var level = new LevelWorld();
        level.MakeGhost();
        var meter = Meter(level);
        level.Test.Frames(2);
        meter.contador = 15;
        meter.StartTrucoButton();
        level.Test.Seconds(1f);
        level.World.Time.TimeScale = 0f;
        level.Test.Seconds(10f);
        Assert.Equal(5f, level.Swipe.speedF);

        level.World.Time.TimeScale = 1f;
        // 1 s before the freeze plus 2.1 s after it makes 3.1 s of running time, just past the
        // slow-down's 3 s; the frozen 10 s do not count.
        level.Test.Seconds(2.1f);
        Assert.Equal(9f, level.Swipe.speedF);
    }

    [Fact]
    public void DetenerCorrutina_leaves_the_effects_speed_in_place()
    {
        using var level = new LevelWorld();
        level.MakeGhost();
        var meter = Meter(level);
        level.Test.Frames(2);
        meter.contador = 15;
        meter.ChangeEstilo();
        meter.StartTrucoButton();
        meter.DetenerCorrutina();
        // Longer than the boost's 2 s, so a speed still at 15 shows that stopping the effect also
        // cancelled its return to 9.
        level.Test.Seconds(3f);

        Assert.Equal(15f, level.Swipe.speedF);
        Assert.False(meter.EffectRunning);
    }

    [Fact]
    public void Two_touches_beginning_with_tap_count_2_in_one_frame_fire_once()
    {
        using var level = new LevelWorld();
        var meter = Meter(level);
        level.Test.Frames(2);
        meter.contador = 30;
        var frame = level.Input.Frame;
        // Both touches begin on the same frame with tap count 2, so each alone would qualify as a
        // double tap.
        level.Input.TouchAt(frame, new Touch(0, TouchPhase.Began, Anywhere, 2));
        level.Input.TouchAt(frame, new Touch(1, TouchPhase.Began, Anywhere + new Vector2(100, 0), 2));
        level.Test.Frames(1);

        Assert.Equal(0, meter.contador);
        Assert.Equal(1, meter.GetComponent<AudioSource>()!.PlayCount);
        Assert.Equal(5f, level.Swipe.speedF);
    }

    [Fact]
    public void A_double_tap_that_lands_on_a_button_still_fires_and_the_button_still_works()
    {
        using var level = new LevelWorld();
        var meter = Meter(level);
        level.Test.Frames(2);
        meter.contador = 15;

        // The style button: the first tap switches to the boost, the double tap fires it, its release switches back.
        level.Input.DoubleTap(UiPress.Centre(level.World, "ChangeEstilo"), level.Input.Frame);
        level.Test.Frames(5);

        // 15 shows the shot came between the two switches; fired before the first or after the
        // second, it would have been a slow-down at 5.
        Assert.Equal(15f, level.Swipe.speedF);
        Assert.Equal(0, meter.contador);
        Assert.Equal(1, meter.cambio);
    }

    [Fact]
    public void The_style_switch_tints_the_button_and_the_meter_and_an_unknown_style_does_nothing()
    {
        using var level = new LevelWorld();
        var meter = Meter(level);
        level.Test.Frames(2);

        // Key Z does the same switch as ChangeEstilo, here from 1 to 2.
        level.Input.Press(Key.Z, level.Input.Frame);
        level.Test.Frames(1);
        Assert.Equal((2, trucos.RedTint, trucos.Red), (meter.cambio, meter.buttonImage!.Color, meter.imageFill!.Color));

        meter.ChangeEstilo();
        Assert.Equal((1, trucos.CyanTint, trucos.Cyan), (meter.cambio, meter.buttonImage.Color, meter.imageFill.Color));

        meter.cambio = 3;
        // Enough coins to fire, so only the unknown style can be what stops it; the count must
        // stay at 15.
        meter.contador = 15;
        meter.ChangeEstilo();
        meter.StartTrucoButton();
        Assert.Equal((3, 15, 9f), (meter.cambio, meter.contador, level.Swipe.speedF));
    }

    /// <summary>
    /// Looks the meter up by its tag; the null-forgiving marks mean a level without one fails the
    /// test here.
    /// </summary>
    private static trucos Meter(LevelWorld level) => level.World.FindWithTag("truco")!.GetComponent<trucos>()!;

    /// <summary>
    /// Fires in the given way and returns once it has taken effect. The direct call acts at once,
    /// while simulated input is only read as frames run: one for the key, four for both taps of a
    /// double tap.
    /// </summary>
    private static void Fire(LevelWorld level, trucos meter, string way)
    {
        switch (way)
        {
            case "double tap":
                level.Input.DoubleTap(Anywhere, level.Input.Frame);
                level.Test.Frames(4);
                break;
            case "StartTrucoButton":
                meter.StartTrucoButton();
                break;
            default:
                level.Input.Press(Key.X, level.Input.Frame);
                level.Test.Frames(1);
                break;
        }
    }
}
