/*
 * Walks a byte array from start up to, but not including, end, and moves Position on by exactly
 * the bytes each read takes. The typed reads all go through Take, which holds the bound, so a file
 * that stops early ends in a ReplayFormatException. Numbers are little-endian, and a text has its
 * byte count in front: one byte for ShortText, two for NoteText.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Runner.Platform;

namespace Runner.Engine;

/// <summary>Reads a replay's fields in order; running past the end is a replay cut short.</summary>
internal sealed class ReplayCursor(byte[] bytes, int start, int end)
{
    public const string CutShort = "cut short: it stops before the end of its run";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public int Position { get; private set; } = start;

    public bool AtEnd => Position >= end;

    /// <summary>
    /// Neither moves Position nor checks end, so a caller tests AtEnd first.
    /// </summary>
    public ReplayRecordKind PeekKind() => (ReplayRecordKind)bytes[Position];

    public byte Byte() => Take(1)[0];

    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public long Int64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    public float Single() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public ReadOnlySpan<byte> Bytes(int count) => Take(count);

    public string ShortText() => Text(Byte());

    public string NoteText() => Text(UInt16());

    /// <summary>
    /// Arguments are evaluated left to right, so their order here is the order in the file: 4 + 1 +
    /// 8 + 4 = 17 bytes.
    /// </summary>
    public Touch Touch() => new(Int32(), (TouchPhase)Byte(), new Vector2(Single(), Single()), Int32());

    private string Text(int count)
    {
        try
        {
            return StrictUtf8.GetString(Take(count));
        }
        catch (DecoderFallbackException)
        {
            throw new ReplayFormatException("damaged: a text in it is not UTF-8");
        }
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        // Subtracting keeps a huge count from overflowing, as Position + count could.
        if (count > end - Position)
        {
            throw new ReplayFormatException(CutShort);
        }

        var span = bytes.AsSpan(Position, count);
        Position += count;
        return span;
    }
}
