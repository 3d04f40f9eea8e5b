namespace Runner.Desktop.Window;

/// <summary>The frame times of the latest second or so, for figures that read true from the first frame they cover.</summary>
internal sealed class FrameStats
{
    private readonly double[] ms;
    private int next;

    public FrameStats(int frames = 60) => ms = new double[frames];

    /// <summary>Frames measured since the last <see cref="Clear"/>, up to the window's length.</summary>
    public int Count { get; private set; }

    public double MeanMs
    {
        get
        {
            double sum = 0;
            for (int i = 0; i < Count; i++)
            {
                sum += ms[i];
            }

            return Count == 0 ? 0 : sum / Count;
        }
    }

    public double MaxMs
    {
        get
        {
            double max = 0;
            for (int i = 0; i < Count; i++)
            {
                max = Math.Max(max, ms[i]);
            }

            return max;
        }
    }

    /// <summary>Frames a second over the frames measured; 0 before the first.</summary>
    public double Fps => MeanMs > 0 ? 1000.0 / MeanMs : 0;

    public void Add(double seconds)
    {
        ms[next] = seconds * 1000.0;
        next = (next + 1) % ms.Length;
        Count = Math.Min(Count + 1, ms.Length);
    }

    /// <summary>Forgets every frame, so that what is shown next covers only frames from now on.</summary>
    public void Clear()
    {
        next = 0;
        Count = 0;
    }
}
