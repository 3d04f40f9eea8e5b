using System.Numerics;
using Raylib_cs;
using Runner.Engine;

namespace Runner.Desktop.Ui;

/// <summary>
/// Where UI elements land in the window. The canvas has its origin at the bottom-left, the window
/// at the top-left; rectangles here are window pixels: top-left corner and size.
/// </summary>
internal static class UiGeometry
{
    public static (Vector2 TopLeft, Vector2 Size) WindowRect(RectTransform rect, UiSystem ui)
    {
        var (min, size) = rect.CanvasRect;
        var bottomLeft = ui.CanvasToScreen(min);
        var pixels = size * ui.Scale;
        return (new Vector2(bottomLeft.X, ui.ScreenSize.Y - bottomLeft.Y - pixels.Y), pixels);
    }

    /// <summary>
    /// Where a face is drawn: one standing on a lower edge of <paramref name="edge"/> pixels sits on top of
    /// it and sinks into it, all the way, while pressed; a flat one sinks by <paramref name="pressDepth"/>.
    /// </summary>
    public static (Vector2 TopLeft, Vector2 Size) Face(Vector2 topLeft, Vector2 size, float edge, bool pressed, float pressDepth)
    {
        if (edge > 0f)
        {
            return (topLeft with { Y = topLeft.Y + (pressed ? edge : 0f) }, size with { Y = size.Y - edge });
        }

        return (pressed ? topLeft with { Y = topLeft.Y + pressDepth } : topLeft, size);
    }

    /// <summary>
    /// Where a raised face's lower edge is drawn: the whole shape under the face, offset by <paramref name="edge"/>,
    /// unless the face over it is opaque. Then only its last <paramref name="radius"/> × 2 plus the edge can show
    /// (the band under the face's rounded lower corners and below it); the rest lies under the face. The band's
    /// own upper corners, rounded as the shape's are, must then lie where the face is full width: a face at least
    /// three radii tall.
    /// </summary>
    public static (Vector2 TopLeft, Vector2 Size) EdgeShown(Vector2 faceTop, Vector2 faceSize, float edge, float radius, bool faceOpaque)
    {
        var top = faceTop.Y + edge;
        if (faceOpaque && faceSize.Y >= 3f * radius)
        {
            top = MathF.Max(top, faceTop.Y + faceSize.Y - (2f * radius));
        }

        return (new Vector2(faceTop.X, top), new Vector2(faceSize.X, faceTop.Y + edge + faceSize.Y - top));
    }

    /// <summary>
    /// The part of a texture's <paramref name="source"/> rectangle within its <paramref name="ink"/>, and where that
    /// part lands in <paramref name="dest"/> (the same stretch); null when nothing of the ink is in the source.
    /// </summary>
    public static (Rectangle Source, Rectangle Dest)? InkPart(Rectangle source, Rectangle dest, (int X, int Y, int Width, int Height) ink)
    {
        float x0 = MathF.Max(source.X, ink.X);
        float y0 = MathF.Max(source.Y, ink.Y);
        float x1 = MathF.Min(source.X + source.Width, ink.X + ink.Width);
        float y1 = MathF.Min(source.Y + source.Height, ink.Y + ink.Height);
        if (x1 <= x0 || y1 <= y0 || source.Width <= 0f || source.Height <= 0f)
        {
            return null;
        }

        float sx = dest.Width / source.Width;
        float sy = dest.Height / source.Height;
        return (
            new Rectangle(x0, y0, x1 - x0, y1 - y0),
            new Rectangle(dest.X + ((x0 - source.X) * sx), dest.Y + ((y0 - source.Y) * sy), (x1 - x0) * sx, (y1 - y0) * sy));
    }

    /// <summary>The corner radius raylib draws a rounded shape with, asked for <paramref name="radius"/>: at most half its shorter side.</summary>
    public static float CornerRadius(float radius, Vector2 size) => Math.Clamp(radius, 0f, MathF.Max(0f, MathF.Min(size.X, size.Y) * 0.5f));

    /// <summary>
    /// The part of an image a meter shows: horizontal fills from the left, vertical from the
    /// bottom. A radial fill shows the whole rectangle, swept by <see cref="RadialSweep"/>.
    /// </summary>
    public static (Vector2 TopLeft, Vector2 Size) FillRect(Vector2 topLeft, Vector2 size, FillMethod method, float amount) => method switch
    {
        FillMethod.Horizontal => (topLeft, new Vector2(size.X * amount, size.Y)),
        FillMethod.Vertical => (new Vector2(topLeft.X, topLeft.Y + (size.Y * (1f - amount))), new Vector2(size.X, size.Y * amount)),
        _ => (topLeft, size),
    };

    /// <summary>Degrees swept clockwise from twelve o'clock by a radial fill.</summary>
    public static float RadialSweep(float amount) => 360f * amount;

    /// <summary>The left edge of a text block of <paramref name="textWidth"/> aligned within a rectangle.</summary>
    public static float AlignX(TextAlign align, float left, float width, float textWidth) => align switch
    {
        TextAlign.Left => left,
        TextAlign.Right => left + width - textWidth,
        _ => left + ((width - textWidth) * 0.5f),
    };

    /// <summary>Rich-text tags such as &lt;color=red&gt; or &lt;b&gt; removed, for a font that cannot show them.</summary>
    public static string StripTags(string text)
    {
        if (!text.Contains('<', StringComparison.Ordinal))
        {
            return text;
        }

        var sb = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            int close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i + 1 && IsTag(text.AsSpan(i + 1, close - i - 1)))
            {
                i = close;
                continue;
            }

            sb.Append(text[i]);
        }

        return sb.ToString();
    }

    private static bool IsTag(ReadOnlySpan<char> inner)
    {
        var name = inner.TrimStart('/');
        int end = name.IndexOfAny('=', ' ');
        name = end >= 0 ? name[..end] : name;
        return name is "b" or "i" or "u" or "s" or "color" or "size" or "material" or "quad" or "mark" or "sub" or "sup";
    }
}
