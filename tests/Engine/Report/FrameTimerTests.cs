/*
 * Feeds known frame times to a FrameTimer and checks the figures that ToTiming makes of them. The
 * mean and maximum are exact, while the percentiles come from a histogram and can be off by one
 * step.
 */
using Runner.Engine;

namespace Runner.Tests.Engine.Report;

public class FrameTimerTests
{
    /// <summary>
    /// With 995 fast and 5 slow frames the mean is (995 + 200) / 1000 = 1.195, and the slow 0.5%
    /// lies beyond the 99th percentile. Eleven slow frames are 1.1%, enough to lift it to 40. A run
    /// of 1 ms frames gives 1.0 and not 1.01, as no percentile may exceed the maximum.
    /// </summary>
    [Theory]
    // frames at 1 ms, then frames at 40 ms: mean and max exact, the median and 99th percentile to the histogram's step.
    [InlineData(1000, 0, 1.0, 1.0, 1.0, 1.0)]
    [InlineData(995, 5, 1.195, 40.0, 1.01, 1.01)]
    [InlineData(989, 11, 1.429, 40.0, 40.0, 1.01)]
    [InlineData(400, 600, 24.4, 40.0, 40.0, 40.0)]
    [InlineData(0, 3, 40.0, 40.0, 40.0, 40.0)]
    public void Whole_run_figures_come_from_fixed_memory(int fast, int slow, double mean, double max, double p99, double median)
    {
        var timer = new FrameTimer();
        for (var i = 0; i < fast; i++)
        {
            timer.Add(1.0);
        }

        for (var i = 0; i < slow; i++)
        {
            timer.Add(40.0);
        }

        var timing = timer.ToTiming(2.5);

        Assert.Equal(2.5, timing.WallSeconds);
        Assert.Equal(mean, timing.MeanFrameMs, 3);
        Assert.Equal(max, timing.MaxFrameMs, 3);
        Assert.Equal(p99, timing.P99FrameMs, 3);
        Assert.Equal(median, timing.MedianFrameMs, 3);
    }

    [Fact]
    public void Frames_past_the_histogram_and_nonsense_times_still_count()
    {
        var timer = new FrameTimer();
        timer.Add(double.NaN);
        timer.Add(-3);
        timer.Add(5000);

        var timing = timer.ToTiming(1);

        Assert.Equal(3, timer.Count);
        Assert.Equal(5000, timing.MaxFrameMs);
        Assert.Equal(5000, timing.P99FrameMs);
        // NaN and -3 count as frames of zero length: they add nothing to the sum but do divide it.
        Assert.Equal(5000 / 3.0, timing.MeanFrameMs, 3);
    }
}
