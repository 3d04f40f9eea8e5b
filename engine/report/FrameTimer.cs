namespace Runner.Engine;

/// <summary>
/// Frame times of a whole run in fixed memory: exact count, mean and maximum, and a histogram
/// (10 µs steps to 50 ms, 1 ms steps to 1 s) for the median and the 99th percentile, however long the run.
/// </summary>
public sealed class FrameTimer
{
    private const int FineBins = 5000;
    private const double FineStepMs = 0.01;
    private const int CoarseBins = 951;

    private readonly long[] bins = new long[FineBins + CoarseBins];
    private long count;
    private double sumMs;
    private double maxMs;

    public long Count => count;

    public void Add(double ms)
    {
        if (!(ms >= 0))
        {
            ms = 0;
        }

        count++;
        sumMs += ms;
        maxMs = Math.Max(maxMs, ms);
        bins[Bin(ms)]++;
    }

    public ReportTiming ToTiming(double wallSeconds)
    {
        if (count == 0)
        {
            return new ReportTiming(wallSeconds, 0, 0, 0);
        }

        return new ReportTiming(wallSeconds, sumMs / count, maxMs, Percentile(0.99), Percentile(0.5));
    }

    /// <summary>The first bin that brings the running count past the share of the frames; its upper edge, never above the slowest frame.</summary>
    private double Percentile(double share)
    {
        var target = (long)Math.Floor(count * share) + 1;
        long seen = 0;
        for (var i = 0; i < bins.Length; i++)
        {
            seen += bins[i];
            if (seen >= target)
            {
                // The last bin has no upper edge: everything past a second lands there.
                return i == bins.Length - 1 ? maxMs : Math.Min(UpperEdge(i), maxMs);
            }
        }

        return maxMs;
    }

    private static int Bin(double ms)
    {
        if (ms < FineBins * FineStepMs)
        {
            return (int)(ms / FineStepMs);
        }

        return FineBins + (int)Math.Min(CoarseBins - 1, ms - (FineBins * FineStepMs));
    }

    private static double UpperEdge(int bin) =>
        bin < FineBins ? (bin + 1) * FineStepMs : (FineBins * FineStepMs) + (bin - FineBins + 1);
}
