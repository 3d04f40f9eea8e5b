using System.Numerics;
using System.Text;
using Raylib_cs;
using Runner.Desktop.Ui;

namespace Runner.Desktop.Window;

/// <summary>A line of overlay text built and drawn without allocating, for figures that change every frame.</summary>
internal sealed class TextLine
{
    private readonly char[] chars = new char[160];
    private readonly byte[] utf8 = new byte[(160 * 3) + 1];
    private int length;

    public TextLine Clear()
    {
        length = 0;
        return this;
    }

    public TextLine Append(ReadOnlySpan<char> text)
    {
        int n = Math.Min(text.Length, chars.Length - length);
        text[..n].CopyTo(chars.AsSpan(length));
        length += n;
        return this;
    }

    public TextLine Append(int value) => Format(value, default);

    public TextLine Append(double value, ReadOnlySpan<char> format) => Format(value, format);

    public unsafe void Draw(int x, int y, int size, Color color)
    {
        Encode();
        fixed (byte* text = utf8)
        {
            Raylib.DrawText((sbyte*)text, x, y, size, color);
        }
    }

    /// <summary>The line's width in pixels at <paramref name="size"/>.</summary>
    public unsafe int Measure(int size)
    {
        Encode();
        fixed (byte* text = utf8)
        {
            return Raylib.MeasureText((sbyte*)text, size);
        }
    }

    /// <summary>Draws the line with its middle at <paramref name="centreX"/>, in the game's typeface where <paramref name="fonts"/> has one.</summary>
    public unsafe void DrawCentred(int centreX, int y, int size, Color color, FontCache? fonts = null)
    {
        Encode();
        fixed (byte* text = utf8)
        {
            if (fonts is null)
            {
                int width = Raylib.MeasureText((sbyte*)text, size);
                Raylib.DrawText((sbyte*)text, centreX - (width / 2), y, size, color);
                return;
            }

            var font = fonts.Get(size, out bool builtIn);

            // The built-in font spaces in its own pixels; a typeface as it was designed.
            float spacing = builtIn ? size / (float)font.BaseSize : 0f;
            float measured = Raylib.MeasureTextEx(font, (sbyte*)text, size, spacing).X;
            Raylib.DrawTextEx(font, (sbyte*)text, new Vector2(MathF.Round(centreX - (measured / 2f)), y), size, spacing, color);
        }
    }

    private void Encode()
    {
        int bytes = Encoding.UTF8.GetBytes(chars.AsSpan(0, length), utf8);
        utf8[bytes] = 0;
    }

    private TextLine Format<T>(T value, ReadOnlySpan<char> format)
        where T : ISpanFormattable
    {
        if (value.TryFormat(chars.AsSpan(length), out int written, format, System.Globalization.CultureInfo.InvariantCulture))
        {
            length += written;
        }

        return this;
    }
}
