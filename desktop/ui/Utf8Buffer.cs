using System.Text;

namespace Runner.Desktop.Ui;

/// <summary>
/// A text as raylib takes it (UTF-8, ending in a zero byte) in one buffer kept for reuse: raylib's string
/// overloads make a new buffer for every call, and a label measured and rendered again each time its counter
/// ticks would leave garbage every few frames.
/// </summary>
internal sealed class Utf8Buffer
{
    private byte[] bytes = new byte[256];

    /// <summary>Fills the buffer with <paramref name="text"/>; the pointer of <see cref="Bytes"/> is then the C string.</summary>
    public void Set(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > bytes.Length)
        {
            bytes = new byte[Math.Max(needed, bytes.Length * 2)];
        }

        var written = Encoding.UTF8.GetBytes(text, bytes);
        bytes[written] = 0;
    }

    /// <summary>Fills the buffer with a whole number in plain decimal, without making its string.</summary>
    public void Set(int value)
    {
        value.TryFormat(bytes, out var written, default, System.Globalization.CultureInfo.InvariantCulture);
        bytes[written] = 0;
    }

    public byte[] Bytes => bytes;
}
