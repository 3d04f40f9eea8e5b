/*
 * Checks that both music loops have a sensible length and level and repeat without an audible
 * seam.
 */
using Runner.Desktop.Audio;

namespace Runner.Tests.Desktop.Audio;

public sealed class MusicSynthTests
{
    public static TheoryData<string, short[]> Loops => new()
    {
        { "menu", MusicSynth.Menu() },
        { "level", MusicSynth.Level() },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_lasts_long_enough_to_not_nag_and_meets_itself_without_a_click(string name, short[] samples)
    {
        double seconds = samples.Length / (double)ClipSynth.SampleRate;
        Assert.True(seconds is >= 10 and <= 30, $"{name} lasts {seconds:0.0} s");
        // When looping, the last sample is followed by the first; with both under 300, the jump
        // between them stays below 600.
        Assert.True(Math.Abs((int)samples[0]) < 300 && Math.Abs((int)samples[^1]) < 300, $"{name} clicks at its seam");
        int peak = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, short.MaxValue / 2, (int)(short.MaxValue * AudioLevels.WavePeak) + 1);
    }

}
