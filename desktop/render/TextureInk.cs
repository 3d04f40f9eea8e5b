namespace Runner.Desktop.Render;

/// <summary>
/// The part of a picture that can show: the box round its pixels with any opacity, one texel wider on each
/// side for the bilinear filter's reach, and the whole width (or height) where that box meets an edge, as
/// the texture repeats and the filter there reaches round to the other side. Drawing only that box paints
/// the same pixels: what lies outside it is fully transparent, and blending it changes nothing.
/// </summary>
internal static class TextureInk
{
    public static (int X, int Y, int Width, int Height) Bounds(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int x0 = width;
        int y0 = height;
        int x1 = -1;
        int y1 = -1;
        for (int y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            for (int x = 0; x < width; x++)
            {
                if (row[(x * 4) + 3] != 0)
                {
                    x0 = Math.Min(x0, x);
                    x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y);
                    y1 = Math.Max(y1, y);
                }
            }
        }

        if (x1 < 0)
        {
            return (0, 0, 0, 0);
        }

        (x0, x1) = Widen(x0, x1, width);
        (y0, y1) = Widen(y0, y1, height);
        return (x0, y0, x1 - x0, y1 - y0);
    }

    // From the first and last inked texel to a span, end exclusive.
    private static (int From, int To) Widen(int first, int last, int size)
    {
        int from = first - 1;
        int to = last + 2;
        return from <= 0 || to >= size ? (0, size) : (from, to);
    }
}
