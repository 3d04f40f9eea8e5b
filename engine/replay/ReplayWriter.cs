using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Runner.Platform;

namespace Runner.Engine;

/// <summary>
/// Writes a replay as the run is played: the header at once, then each frame's records into a fixed
/// buffer that goes out to the stream when full, so a frame costs a few bytes and no allocation.
/// <see cref="Finish"/> closes the stream's replay; <see cref="CopyFinished"/> writes a closed copy
/// of everything so far elsewhere and lets the recording go on.
/// </summary>
public sealed class ReplayWriter
{
    /// <summary>Room kept below the size cap for one more frame's records and the end.</summary>
    private const int FrameMargin = 256 * 1024;

    private readonly Stream sink;
    private readonly byte[] buffer = new byte[64 * 1024];
    private int used;
    private long flushed;
    private uint crc = Crc32.Start;
    private bool inFrame;

    /// <summary>Starts a replay on <paramref name="sink"/>, which must be readable and seekable for <see cref="CopyFinished"/>.</summary>
    public ReplayWriter(Stream sink, ReplayHeader header)
    {
        this.sink = sink;
        Bytes(ReplayFormat.Magic);
        UInt16((ushort)header.FormatVersion);
        ShortText(header.GameVersion);
        Int32(header.Seed);
        ShortText(header.Scene);
        ShortText(header.AdvertMode);
        Byte(header.Windowed ? (byte)1 : (byte)0);
        ShortText(header.Day);
        Byte(header.StartsOnDailyRoad ? (byte)1 : (byte)0);
        RunStart(header.RunStart);
        if (header.Files.Count > ReplayFormat.MaxStartFiles)
        {
            throw new ArgumentException($"at most {ReplayFormat.MaxStartFiles} start files", nameof(header));
        }

        Byte((byte)header.Files.Count);
        foreach (var (name, bytes) in header.Files)
        {
            if (bytes.Length > ReplayFormat.MaxStartFileBytes)
            {
                throw new ArgumentException($"{name} is larger than a replay keeps", nameof(header));
            }

            ShortText(name);
            Int32(bytes.Length);
            Bytes(bytes);
        }
    }

    /// <summary>Frames recorded so far.</summary>
    public int Frames { get; private set; }

    /// <summary>True once the size cap (or a failed write) stopped the recording; later frames are not kept.</summary>
    public bool Full { get; private set; }

    /// <summary>Why the stream could not be written, once it could not; the recording then stops.</summary>
    public string? Failure { get; private set; }

    public long Length => flushed + used;

    /// <summary>Opens the next frame; false (and nothing kept of it) once the cap is reached.</summary>
    public bool Frame(float delta)
    {
        if (!Full && Length > ReplayFormat.MaxBytes - FrameMargin)
        {
            Full = true;
        }

        inFrame = !Full;
        if (inFrame)
        {
            Byte((byte)ReplayRecordKind.Frame);
            Single(delta);
            Frames++;
        }

        return inFrame;
    }

    public void Touch(Touch touch, bool fromKeys)
    {
        if (inFrame)
        {
            Byte((byte)(fromKeys ? ReplayRecordKind.KeyTouch : ReplayRecordKind.Touch));
            Int32(touch.FingerId);
            Byte((byte)touch.Phase);
            Single(touch.Position.X);
            Single(touch.Position.Y);
            Int32(touch.TapCount);
        }
    }

    public void Key(Key key, bool pressed, bool held)
    {
        if (inFrame)
        {
            Byte((byte)ReplayRecordKind.Key);
            Byte((byte)key);
            Byte((byte)((pressed ? 1 : 0) | (held ? 2 : 0)));
        }
    }

    /// <summary>The input source told the game who played this frame: the bot or the player.</summary>
    public void Source(bool byBot)
    {
        if (inFrame)
        {
            Byte((byte)ReplayRecordKind.Source);
            Byte(byBot ? (byte)1 : (byte)0);
        }
    }

    public void Screen(Vector2 size)
    {
        if (inFrame)
        {
            Byte((byte)ReplayRecordKind.Screen);
            Single(size.X);
            Single(size.Y);
        }
    }

    /// <summary>
    /// A log line written from outside the world's own steps, so playback writes it at the same point:
    /// by the input source during its poll, or by the host between frames.
    /// </summary>
    public void Note(string line, bool duringPoll)
    {
        if (Full || (duringPoll && !inFrame))
        {
            return;
        }

        // A line too long to keep is cut at a whole character; it is a log line, not state.
        var text = Encoding.UTF8.GetByteCount(line) <= ReplayFormat.MaxNoteText ? line : line[..(ReplayFormat.MaxNoteText / 4)];
        Byte((byte)(duringPoll ? ReplayRecordKind.InputNote : ReplayRecordKind.Note));
        var count = Encoding.UTF8.GetByteCount(text);
        UInt16((ushort)count);
        Room(count);
        used += Encoding.UTF8.GetBytes(text, buffer.AsSpan(used));
    }

    /// <summary>An advert the player closed between frames, and how.</summary>
    public void Advert(string placement, ShowResult result)
    {
        if (!Full)
        {
            Byte((byte)ReplayRecordKind.Advert);
            ShortText(placement);
            Byte((byte)result);
        }
    }

    /// <summary>The world's fingerprint after the frame just stepped.</summary>
    public void Check(uint digest)
    {
        if (!Full)
        {
            Byte((byte)ReplayRecordKind.Check);
            UInt32(digest);
        }
    }

    /// <summary>A button the host pressed by name between frames.</summary>
    public void Click(string button)
    {
        if (!Full)
        {
            Byte((byte)ReplayRecordKind.Click);
            ShortText(button);
        }
    }

    /// <summary>Ends the replay on its own stream; <paramref name="runStart"/> is the frame the last run began at.</summary>
    public void Finish(int runStart)
    {
        Flush();
        CheckWritable();
        Span<byte> end = stackalloc byte[ReplayFormat.EndSize];
        EndRecord(end, runStart, crc);
        sink.Write(end);
        sink.Flush();
        flushed += end.Length;
        Full = true;
        inFrame = false;
    }

    /// <summary>Writes a finished replay of everything recorded so far to <paramref name="target"/>; the recording goes on.</summary>
    public void CopyFinished(Stream target, int runStart)
    {
        Flush();
        CheckWritable();
        var resume = sink.Position;
        sink.Position = 0;
        var left = flushed;
        while (left > 0)
        {
            var read = sink.Read(buffer, 0, (int)Math.Min(buffer.Length, left));
            if (read <= 0)
            {
                throw new IOException("the recording ended before its own length");
            }

            target.Write(buffer, 0, read);
            left -= read;
        }

        sink.Position = resume;
        Span<byte> end = stackalloc byte[ReplayFormat.EndSize];
        EndRecord(end, runStart, crc);
        target.Write(end);
    }

    /// <summary>Sends the buffered records to the stream. A write that fails (a full disk) stops the recording, never the run.</summary>
    public void Flush()
    {
        if (used == 0 || Failure is not null)
        {
            used = 0;
            return;
        }

        try
        {
            sink.Write(buffer, 0, used);
            crc = Crc32.Update(crc, buffer.AsSpan(0, used));
            flushed += used;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            Failure = ex.Message;
            Full = true;
            inFrame = false;
        }

        used = 0;
    }

    private void CheckWritable()
    {
        if (Failure is not null)
        {
            throw new IOException($"the recording stopped: {Failure}");
        }
    }

    private void EndRecord(Span<byte> end, int runStart, uint crcSoFar)
    {
        end[0] = (byte)ReplayRecordKind.End;
        BinaryPrimitives.WriteInt32LittleEndian(end[1..], Frames);
        BinaryPrimitives.WriteInt32LittleEndian(end[5..], Math.Clamp(runStart, 0, Frames));
        var check = Crc32.Finish(Crc32.Update(crcSoFar, end[..9]));
        BinaryPrimitives.WriteUInt32LittleEndian(end[9..], check);
    }

    private void RunStart(RunStartState? start)
    {
        Byte(start is null ? (byte)0 : (byte)1);
        if (start is null)
        {
            return;
        }

        if (start.Kept.Count > ReplayFormat.MaxKeptObjects || start.Values.Count > ReplayFormat.MaxStartValues)
        {
            throw new ArgumentException("a run's start holds more than a replay keeps", nameof(start));
        }

        ShortText(start.BootScene);
        Int32(start.Clock.FrameCount);
        Double(start.Clock.ScaledSeconds);
        Double(start.Clock.UnscaledSeconds);
        Single(start.Clock.TimeScale);
        Double(start.Clock.FixedOwed);
        Int64(start.RandomDraws);
        Byte((byte)start.Kept.Count);
        foreach (var name in start.Kept)
        {
            ShortText(name);
        }

        UInt16((ushort)start.Values.Count);
        foreach (var (where, value) in start.Values)
        {
            ShortText(where);
            Double(value);
        }
    }

    private void Int64(long value)
    {
        Room(8);
        BinaryPrimitives.WriteInt64LittleEndian(buffer.AsSpan(used), value);
        used += 8;
    }

    private void Double(double value)
    {
        Room(8);
        BinaryPrimitives.WriteDoubleLittleEndian(buffer.AsSpan(used), value);
        used += 8;
    }

    private void ShortText(string text)
    {
        var count = Encoding.UTF8.GetByteCount(text);
        if (count > ReplayFormat.MaxShortText)
        {
            throw new ArgumentException($"\"{text}\" is longer than a replay keeps", nameof(text));
        }

        Byte((byte)count);
        Room(count);
        used += Encoding.UTF8.GetBytes(text, buffer.AsSpan(used));
    }

    private void Bytes(ReadOnlySpan<byte> bytes)
    {
        while (bytes.Length > 0)
        {
            Room(1);
            var n = Math.Min(bytes.Length, buffer.Length - used);
            bytes[..n].CopyTo(buffer.AsSpan(used));
            used += n;
            bytes = bytes[n..];
        }
    }

    private void Byte(byte value)
    {
        Room(1);
        buffer[used++] = value;
    }

    private void UInt16(ushort value)
    {
        Room(2);
        BinaryPrimitives.WriteUInt16LittleEndian(buffer.AsSpan(used), value);
        used += 2;
    }

    private void Int32(int value)
    {
        Room(4);
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(used), value);
        used += 4;
    }

    private void UInt32(uint value)
    {
        Room(4);
        BinaryPrimitives.WriteUInt32LittleEndian(buffer.AsSpan(used), value);
        used += 4;
    }

    private void Single(float value)
    {
        Room(4);
        BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(used), value);
        used += 4;
    }

    private void Room(int count)
    {
        if (used + count > buffer.Length)
        {
            Flush();
        }
    }
}
