namespace Runner.Engine;

/// <summary>Frame-time figures of a run, measured by the host around each frame.</summary>
public readonly record struct ReportTiming(double WallSeconds, double MeanFrameMs, double MaxFrameMs, double P99FrameMs)
{
    public static ReportTiming FromFrameTimes(ReadOnlySpan<float> frameMs, double wallSeconds)
    {
        if (frameMs.IsEmpty)
        {
            return new ReportTiming(wallSeconds, 0, 0, 0);
        }

        var sorted = frameMs.ToArray();
        Array.Sort(sorted);
        double sum = 0;
        foreach (var ms in sorted)
        {
            sum += ms;
        }

        var p99 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        return new ReportTiming(wallSeconds, sum / sorted.Length, sorted[^1], p99);
    }
}
