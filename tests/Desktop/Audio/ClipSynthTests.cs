/*
 * Checks the generated effect clips, fetched by name, for length, loudness and clean edges, and
 * that generating one is repeatable.
 */
using Runner.Desktop.Audio;

namespace Runner.Tests.Desktop.Audio;

public class ClipSynthTests
{
    [Theory]
    [InlineData("coin")]
    [InlineData("jump")]
    [InlineData("crouch")]
    [InlineData("lane")]
    [InlineData("click")]
    [InlineData("powerup")]
    [InlineData("success")]
    [InlineData("crash")]
    public void Every_clip_is_short_audible_and_starts_and_ends_silent(string name)
    {
        var samples = ClipSynth.ForName(name);

        Assert.NotNull(samples);
        Assert.InRange(samples.Length / (double)ClipSynth.SampleRate, 0.01, 1.0);
        Assert.True(samples.Max(s => Math.Abs((int)s)) > short.MaxValue / 5, "too quiet to hear");
        // A clip that began or ended far from zero would click; 200 is about 0.6% of full scale.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 200);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 200);
    }

    [Fact]
    public void Clips_are_the_same_on_every_run_and_an_unknown_name_has_none()
    {
        // The arrays are compared element by element, so two separate calls must agree on every
        // sample.
        Assert.Equal(ClipSynth.Crash(), ClipSynth.Crash());
        Assert.Null(ClipSynth.ForName("no such sound"));
    }
}
