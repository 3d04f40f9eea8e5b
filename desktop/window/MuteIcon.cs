using System.Numerics;
using Raylib_cs;

namespace Runner.Desktop.Window;

/// <summary>A small speaker at the middle of the bottom edge, clear of the corner buttons: with sound waves while sound is on, struck through while M has muted it.</summary>
internal static class MuteIcon
{
    private const float Size = 26f;
    private const float Margin = 14f;

    public static void Draw(bool muted, float uiScale, int windowWidth, int windowHeight)
    {
        float s = Size * MathF.Max(uiScale, 0.5f);
        float left = (windowWidth - s) * 0.5f;
        float top = windowHeight - (Margin * MathF.Max(uiScale, 0.5f)) - s;
        var ink = muted ? new Color(255, 255, 255, 230) : new Color(255, 255, 255, 120);
        var shade = new Color(0, 0, 0, muted ? 110 : 60);
        var centre = new Vector2(left + (s * 0.5f), top + (s * 0.5f));
        Raylib.DrawCircleV(centre, s * 0.72f, shade);

        // The speaker: a box and its cone.
        Raylib.DrawRectangleV(new Vector2(left + (s * 0.08f), top + (s * 0.36f)), new Vector2(s * 0.2f, s * 0.28f), ink);
        Raylib.DrawTriangle(
            new Vector2(left + (s * 0.28f), top + (s * 0.36f)),
            new Vector2(left + (s * 0.28f), top + (s * 0.64f)),
            new Vector2(left + (s * 0.55f), top + (s * 0.88f)),
            ink);
        Raylib.DrawTriangle(
            new Vector2(left + (s * 0.28f), top + (s * 0.36f)),
            new Vector2(left + (s * 0.55f), top + (s * 0.88f)),
            new Vector2(left + (s * 0.55f), top + (s * 0.12f)),
            ink);
        float line = MathF.Max(1.5f, s * 0.08f);
        if (muted)
        {
            Raylib.DrawLineEx(new Vector2(left + (s * 0.66f), top + (s * 0.34f)), new Vector2(left + (s * 0.98f), top + (s * 0.66f)), line, ink);
            Raylib.DrawLineEx(new Vector2(left + (s * 0.66f), top + (s * 0.66f)), new Vector2(left + (s * 0.98f), top + (s * 0.34f)), line, ink);
            return;
        }

        var mouth = new Vector2(left + (s * 0.55f), top + (s * 0.5f));
        Raylib.DrawRing(mouth, s * 0.2f, (s * 0.2f) + line, -50f, 50f, 8, ink);
        Raylib.DrawRing(mouth, s * 0.38f, (s * 0.38f) + line, -50f, 50f, 8, ink);
    }
}
