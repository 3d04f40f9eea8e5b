namespace Runner.Engine;

/// <summary>A replay read whole and checked: its header, and where its records lie in <see cref="Bytes"/>.</summary>
public sealed class ReplayData
{
    internal ReplayData(ReplayHeader header, byte[] bytes, int bodyStart, int bodyEnd, int frames, int runStart)
    {
        Header = header;
        Bytes = bytes;
        BodyStart = bodyStart;
        BodyEnd = bodyEnd;
        Frames = frames;
        RunStart = runStart;
    }

    public ReplayHeader Header { get; }

    public int Frames { get; }

    /// <summary>The frame the last run of the recording began at: where "watch my last run" starts showing.</summary>
    public int RunStart { get; }

    internal byte[] Bytes { get; }

    internal int BodyStart { get; }

    internal int BodyEnd { get; }
}
