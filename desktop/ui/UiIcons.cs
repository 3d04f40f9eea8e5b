/*
 * Draws each icon as a few filled raylib shapes, placed by fractions of a square so that one set
 * of numbers serves any size. Draw centres the square in the element's rectangle and picks the
 * shapes. P turns a fraction into window pixels, with y growing downwards, and Darker derives the
 * shaded tones from the ink. Nothing is kept between calls, and later shapes cover earlier ones,
 * so the order of the draw calls matters.
 */
using System.Numerics;
using Raylib_cs;
using Runner.Engine;

namespace Runner.Desktop.Ui;

/// <summary>The UI's icons, drawn with raylib's shapes into a square that fits the element: no image file ships.</summary>
internal static class UiIcons
{
    private static readonly Color Shade = new(0, 0, 0, 90);

    /// <summary>
    /// An icon with no case here draws nothing.
    /// </summary>
    public static void Draw(UiIcon icon, Vector2 topLeft, Vector2 size, Color ink)
    {
        float s = MathF.Min(size.X, size.Y);
        // Half the spare room goes on each side: a 100 by 40 element gives s = 40 and moves the
        // origin 30 pixels right, 0 down.
        var o = topLeft + ((size - new Vector2(s)) * 0.5f);
        switch (icon)
        {
            case UiIcon.Coin:
                Coin(o, s, ink);
                break;
            case UiIcon.Gem:
                Gem(o, s, ink);
                break;
            case UiIcon.Pause:
                Raylib.DrawRectangleRounded(new Rectangle(o.X + (s * 0.22f), o.Y + (s * 0.16f), s * 0.2f, s * 0.68f), 0.4f, 4, ink);
                Raylib.DrawRectangleRounded(new Rectangle(o.X + (s * 0.58f), o.Y + (s * 0.16f), s * 0.2f, s * 0.68f), 0.4f, 4, ink);
                break;
            case UiIcon.Play:
                // raylib wants a triangle's corners counter-clockwise as seen on screen, here top
                // left, bottom left, right; in the reverse order it would be culled. The other
                // triangles keep the same rule.
                Raylib.DrawTriangle(P(o, s, 0.28f, 0.14f), P(o, s, 0.28f, 0.86f), P(o, s, 0.86f, 0.5f), ink);
                break;
            case UiIcon.Speaker:
                Speaker(o, s, ink, muted: false);
                break;
            case UiIcon.Video:
                Video(o, s, ink);
                break;
            case UiIcon.Lock:
                Lock(o, s, ink);
                break;
            case UiIcon.Bolt:
                Raylib.DrawTriangle(P(o, s, 0.62f, 0.04f), P(o, s, 0.22f, 0.58f), P(o, s, 0.52f, 0.58f), ink);
                Raylib.DrawTriangle(P(o, s, 0.48f, 0.42f), P(o, s, 0.38f, 0.96f), P(o, s, 0.78f, 0.42f), ink);
                break;
        }
    }

    /// <summary>A speaker with its waves, or struck through when muted.</summary>
    public static void Speaker(Vector2 o, float s, Color ink, bool muted)
    {
        Raylib.DrawRectangleV(P(o, s, 0.08f, 0.36f), new Vector2(s * 0.2f, s * 0.28f), ink);
        Raylib.DrawTriangle(P(o, s, 0.28f, 0.36f), P(o, s, 0.28f, 0.64f), P(o, s, 0.55f, 0.88f), ink);
        Raylib.DrawTriangle(P(o, s, 0.28f, 0.36f), P(o, s, 0.55f, 0.88f), P(o, s, 0.55f, 0.12f), ink);
        // The floor keeps strokes visible on small icons; it applies below s = 18.75, while s = 50
        // gives 4 pixels.
        float line = MathF.Max(1.5f, s * 0.08f);
        if (muted)
        {
            Raylib.DrawLineEx(P(o, s, 0.66f, 0.34f), P(o, s, 0.98f, 0.66f), line, ink);
            Raylib.DrawLineEx(P(o, s, 0.66f, 0.66f), P(o, s, 0.98f, 0.34f), line, ink);
            return;
        }

        var mouth = P(o, s, 0.55f, 0.5f);
        // Angle zero points right, so -50 to 50 opens the waves away from the cone.
        Raylib.DrawRing(mouth, s * 0.2f, (s * 0.2f) + line, -50f, 50f, 8, ink);
        Raylib.DrawRing(mouth, s * 0.38f, (s * 0.38f) + line, -50f, 50f, 8, ink);
    }

    private static void Coin(Vector2 o, float s, Color ink)
    {
        var c = P(o, s, 0.5f, 0.5f);
        // Drawn first and 0.04 lower, so only a sliver shows beneath the coin; its bottom lands at
        // 0.5 + 0.04 + 0.46 = 1, the square's edge.
        Raylib.DrawCircleV(c + new Vector2(0f, s * 0.04f), s * 0.46f, Shade);
        Raylib.DrawCircleV(c, s * 0.46f, Darker(ink, 0.72f));
        Raylib.DrawCircleV(c, s * 0.36f, ink);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - (s * 0.06f), c.Y - (s * 0.2f), s * 0.12f, s * 0.4f), 0.5f, 4, Darker(ink, 0.72f));
        Raylib.DrawCircleV(P(o, s, 0.36f, 0.32f), s * 0.07f, new Color(255, 255, 255, 150));
    }

    private static void Gem(Vector2 o, float s, Color ink)
    {
        var dark = Darker(ink, 0.7f);
        var top = P(o, s, 0.5f, 0.08f);
        var left = P(o, s, 0.08f, 0.4f);
        var right = P(o, s, 0.92f, 0.4f);
        var bottom = P(o, s, 0.5f, 0.94f);
        Raylib.DrawTriangle(top, left, right, ink);
        // Shares the left-right edge with the upper facet, so the two meet without a gap.
        Raylib.DrawTriangle(left, bottom, right, dark);
        Raylib.DrawTriangle(P(o, s, 0.5f, 0.16f), P(o, s, 0.26f, 0.38f), P(o, s, 0.5f, 0.38f), new Color(255, 255, 255, 140));
    }

    private static void Video(Vector2 o, float s, Color ink)
    {
        Raylib.DrawRectangleRounded(new Rectangle(o.X + (s * 0.04f), o.Y + (s * 0.24f), s * 0.62f, s * 0.52f), 0.3f, 6, ink);
        Raylib.DrawTriangle(P(o, s, 0.66f, 0.5f), P(o, s, 0.96f, 0.76f), P(o, s, 0.96f, 0.24f), ink);
        var hole = new Color(0, 0, 0, 150);
        // Translucent black laid over the body, not a real cut-out.
        Raylib.DrawTriangle(P(o, s, 0.25f, 0.36f), P(o, s, 0.25f, 0.64f), P(o, s, 0.47f, 0.5f), hole);
    }

    private static void Lock(Vector2 o, float s, Color ink)
    {
        var c = P(o, s, 0.5f, 0.44f);
        // Angles run clockwise on screen, so 180 to 360 is the upper half.
        Raylib.DrawRing(c, s * 0.18f, s * 0.28f, 180f, 360f, 12, ink);
        // The legs continue the ring's ends, 0.22 to 0.32 and 0.68 to 0.78 across, and reach down
        // to 0.5, overlapping the body that starts at 0.48.
        Raylib.DrawRectangleV(P(o, s, 0.22f, 0.42f), new Vector2(s * 0.1f, s * 0.08f), ink);
        Raylib.DrawRectangleV(P(o, s, 0.68f, 0.42f), new Vector2(s * 0.1f, s * 0.08f), ink);
        Raylib.DrawRectangleRounded(new Rectangle(o.X + (s * 0.14f), o.Y + (s * 0.48f), s * 0.72f, s * 0.46f), 0.25f, 6, ink);
        Raylib.DrawCircleV(P(o, s, 0.5f, 0.68f), s * 0.07f, new Color(0, 0, 0, 160));
    }

    private static Vector2 P(Vector2 o, float s, float x, float y) => o + new Vector2(x * s, y * s);

    /// <summary>
    /// Keeps the alpha and drops fractions: 255 at 0.72 becomes 183. k must stay within 0 to 1 for
    /// the result to fit a byte.
    /// </summary>
    private static Color Darker(Color c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);
}
