namespace Runner.Engine;

/// <summary>Frame-time figures of a run, measured by the host around each frame (see <see cref="FrameTimer"/>).</summary>
public readonly record struct ReportTiming(double WallSeconds, double MeanFrameMs, double MaxFrameMs, double P99FrameMs, double MedianFrameMs = 0);
