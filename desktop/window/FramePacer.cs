namespace Runner.Desktop.Window;

/// <summary>
/// Holds the window to its frame rate by sleeping to a deadline. Deadlines lie a whole period
/// apart, so a late wake-up or a heavy frame is made up in the frames after it and the average
/// rate holds. A frame that already took most of a period (vsync made the swap wait, or the frame
/// was heavy) gets no sleep, so the pacer never adds to the display's own wait.
/// </summary>
internal sealed class FramePacer
{
    // A swap that waits for the display ends within a few per cent of the period; a frame that
    // worked this long is left to the display's own pace.
    private const double DisplayPacedShare = 0.9;

    private readonly double period;
    private double nextStart = double.NaN;

    public FramePacer(int fps) => period = 1.0 / fps;

    public double Period => period;

    /// <summary>
    /// Seconds to sleep at the end of a frame that began at <paramref name="frameStart"/> and
    /// ended at <paramref name="now"/> (seconds of one clock), so that the next begins on time.
    /// </summary>
    public double SleepFor(double frameStart, double now)
    {
        // After a stall (a dragged window, a debugger) the count starts again rather than rushing frames out to catch up.
        bool lost = double.IsNaN(nextStart) || frameStart - nextStart > period;
        nextStart = (lost ? frameStart : nextStart) + period;
        if (now - nextStart > period)
        {
            nextStart = now;
        }

        return now - frameStart >= period * DisplayPacedShare ? 0 : Math.Max(0, nextStart - now);
    }
}
