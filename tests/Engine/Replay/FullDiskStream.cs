namespace Runner.Tests.Engine.Replay;

/// <summary>A stream that takes a few bytes and then fails as a full disk does.</summary>
public sealed class FullDiskStream(int after) : MemoryStream
{
    public override void Write(byte[] buffer, int offset, int count)
    {
        if (Length + count > after)
        {
            throw new IOException("No space left on device");
        }

        base.Write(buffer, offset, count);
    }
}
