namespace Runner.Engine;

/// <summary>
/// Text files as people save them: editors on some systems put a UTF-8 byte-order mark in front,
/// which is no part of the text, so every file read as text passes through here first.
/// </summary>
public static class TextBytes
{
    private static ReadOnlySpan<byte> Mark => [0xEF, 0xBB, 0xBF];

    public static ReadOnlySpan<byte> WithoutMark(ReadOnlySpan<byte> bytes) => bytes.StartsWith(Mark) ? bytes[Mark.Length..] : bytes;

    public static ReadOnlyMemory<byte> WithoutMark(ReadOnlyMemory<byte> bytes) => bytes.Span.StartsWith(Mark) ? bytes[Mark.Length..] : bytes;
}
