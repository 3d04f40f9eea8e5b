/*
 * Checks that FrameStats averages over a sliding window of frames and forgets everything on Clear.
 */
using Runner.Desktop.Window;

namespace Runner.Tests.Desktop.Window;

public sealed class FrameStatsTests
{
    [Fact]
    public void After_a_clear_the_figures_cover_only_the_frames_since_and_then_the_latest_window()
    {
        var stats = new FrameStats(frames: 4);
        stats.Add(0.1);
        stats.Add(0.1);
        stats.Clear();
        Assert.Equal((0, 0.0), (stats.Count, stats.Fps));

        stats.Add(0.020);
        // One 20 ms frame gives 1 / 0.020 = 50; a leftover 100 ms frame would pull this down.
        Assert.Equal(50.0, stats.Fps, 6);

        // The mean becomes (10 + 10 + 10 + 30) / 4 = 15 ms.
        foreach (var seconds in new[] { 0.010, 0.010, 0.010, 0.030 })
        {
            stats.Add(seconds);
        }

        // The 20 ms frame has left the window of four.
        Assert.Equal((4, 15.0, 30.0), (stats.Count, Math.Round(stats.MeanMs, 6), Math.Round(stats.MaxMs, 6)));
    }
}
