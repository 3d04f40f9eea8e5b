/*
 * Checks how long FramePacer asks the caller to sleep after each frame so that sixty start each
 * second. It returns a sleep and takes its times as arguments, so the tests run on invented clocks
 * without waiting. Deadlines are kept from frame to frame, which makes the order of calls part of
 * each case.
 */
using Runner.Desktop.Window;

namespace Runner.Tests.Desktop.Window;

public sealed class FramePacerTests
{
    private const double Period = 1.0 / 60.0;

    // Each case is a run of frames: (start, end) in milliseconds, and the sleep expected after the last.
    [Theory]
    [InlineData("a quick first frame sleeps out its period", new[] { 0.0, 4.0 }, 12.667)]
    [InlineData("a steady frame sleeps to its deadline", new[] { 0.0, 4.0, 16.667, 21.0 }, 12.333)]
    [InlineData("a late wake-up is made up in the next frame", new[] { 0.0, 4.0, 17.667, 21.0 }, 12.333)]
    [InlineData("a frame past its deadline does not sleep", new[] { 0.0, 4.0, 16.667, 33.0 }, 0.0)]
    [InlineData("a frame the display held for its period does not sleep", new[] { 0.0, 16.0 }, 0.0)]
    [InlineData("after a frame the display held, the next keeps to the deadlines", new[] { 0.0, 16.0, 16.0, 20.0 }, 13.333)]
    [InlineData("a heavy frame is made up by the next", new[] { 0.0, 4.0, 16.667, 36.0, 36.0, 40.0 }, 10.0)]
    [InlineData("after a stall the count starts again instead of rushing", new[] { 0.0, 4.0, 500.0, 504.0 }, 12.667)]
    public void The_pacer_sleeps_to_hold_sixty_frames_a_second(string what, double[] frames, double expectedMs)
    {
        var pacer = new FramePacer(60);
        double sleep = 0;
        for (int i = 0; i < frames.Length; i += 2)
        {
            // Only the last sleep is checked; the earlier calls set the deadlines. In the heavy
            // case these are 16.667, 33.333 and 50 ms, so a third frame ending at 40 sleeps 10.
            // After the stall, counting restarts at 500 and gives 16.667 - 4.
            sleep = pacer.SleepFor(frames[i] / 1000.0, frames[i + 1] / 1000.0);
        }

        Assert.True(Math.Abs((sleep * 1000.0) - expectedMs) < 0.01, $"{what}: slept {sleep * 1000.0:0.000} ms");
    }

    [Fact]
    public void Over_many_frames_the_rate_holds_whatever_the_wake_up_jitter()
    {
        var pacer = new FramePacer(60);
        double now = 0;
        for (int i = 0; i < 600; i++)
        {
            double start = now;
            now += 0.003 + (i % 3 * 0.001);
            // The lateness is added after the sleep, so the pacer learns of it only through the
            // next start time.
            now += pacer.SleepFor(start, now) + (i % 5 * 0.0003);
        }

        // Wake-ups up to 1.2 ms late each frame, yet ten seconds of frames take ten seconds and a frame at most.
        Assert.InRange(now, 600 * Period, (600 * Period) + Period);
    }
}
