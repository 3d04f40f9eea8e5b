namespace Runner.Desktop.Window;

/// <summary>
/// Bytes this thread allocated over the last minute of a timed window run (or since the first five seconds,
/// if the run was shorter), frame by frame: what a minute of play costs once start-up and the road's pools
/// have filled, rather than averaged over them. The figure is the window's own thread; the process's, which
/// adds the sound device's threads, comes beside it.
/// </summary>
internal sealed class AllocationWatch
{
    private const double WarmUpSeconds = 5;
    private const int Seconds = 60;

    // One sample a second: the bytes allocated so far (this thread's, the whole process's) and the frames counted so far.
    private readonly (long Bytes, long AllBytes, long Frames)[] samples = new (long, long, long)[Seconds + 1];
    private int taken;
    private long frames;

    public void Frame(double secondsIn)
    {
        if (secondsIn < WarmUpSeconds)
        {
            return;
        }

        frames++;
        if (secondsIn >= WarmUpSeconds + taken)
        {
            samples[taken % samples.Length] = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes(true), frames);
            taken++;
        }
    }

    /// <summary>The line for the end of the run, or null if the run never got past its first seconds.</summary>
    public string? Report()
    {
        if (taken == 0)
        {
            return null;
        }

        // The oldest sample still kept: a minute back, or the first one.
        var (bytes, allBytes, at) = samples[taken > samples.Length ? taken % samples.Length : 0];
        var span = frames - at;
        if (span <= 0)
        {
            return null;
        }

        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)span;
        var processPerFrame = (GC.GetTotalAllocatedBytes(true) - allBytes) / (double)span;
        return $"window: {perFrame:0.00} bytes allocated a frame ({processPerFrame:0.00} across the process) over the last {span} frames";
    }
}
