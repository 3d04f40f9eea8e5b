using Runner.Desktop.Window;

namespace Runner.Tests.Desktop.Window;

public sealed class AllocationWatchTests
{
    // Frames at 60 a second; a burst of 60 KB a second for the first seconds of play, none after.
    [Theory]
    [InlineData(100, 30, 3600, false)] // a minute of quiet at the end: the burst is out of the window
    [InlineData(20, 30, 900, true)] // shorter than a minute: everything after the first five seconds counts
    public void The_figure_covers_the_last_minute_after_the_first_seconds(int seconds, int burstUntil, int frames, bool burstCounts)
    {
        var watch = new AllocationWatch();
        byte[]? kept = null;
        for (var i = 0; i < seconds * 60; i++)
        {
            var at = i / 60.0;
            if (i % 60 == 0 && at < burstUntil)
            {
                kept = new byte[60_000];
            }

            watch.Frame(at);
        }

        var line = watch.Report()!;
        GC.KeepAlive(kept);

        var words = line.Split(' ');
        var perFrame = double.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture);
        var counted = int.Parse(words[^2], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(counted, frames - 60, frames + 60);
        Assert.Equal(burstCounts, perFrame > 100);
    }
}
