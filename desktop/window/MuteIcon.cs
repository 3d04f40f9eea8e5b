using System.Numerics;
using Raylib_cs;
using Runner.Desktop.Ui;

namespace Runner.Desktop.Window;

/// <summary>A small speaker at the middle of the bottom edge, clear of the corner buttons: with sound waves while sound is on, struck through while M has muted it.</summary>
internal static class MuteIcon
{
    private const float Size = 26f;
    private const float Margin = 14f;
    private const float ShadeReach = 0.72f;

    /// <summary>What the speaker and its shade cover on a canvas of that size (bottom-left origin, canvas units), at any scale from a half up.</summary>
    public static (Vector2 Min, Vector2 Size) CanvasArea(Vector2 canvas)
    {
        var reach = Size * ShadeReach;
        return (new Vector2((canvas.X * 0.5f) - reach, Margin + (Size * 0.5f) - reach), new Vector2(2f * reach, 2f * reach));
    }

    public static void Draw(bool muted, float uiScale, int windowWidth, int windowHeight)
    {
        float s = Size * MathF.Max(uiScale, 0.5f);
        float left = (windowWidth - s) * 0.5f;
        float top = windowHeight - (Margin * MathF.Max(uiScale, 0.5f)) - s;
        var ink = muted ? new Color(255, 255, 255, 230) : new Color(255, 255, 255, 120);
        var shade = new Color(0, 0, 0, muted ? 110 : 60);
        var centre = new Vector2(left + (s * 0.5f), top + (s * 0.5f));
        Raylib.DrawCircleV(centre, s * ShadeReach, shade);

        UiIcons.Speaker(new Vector2(left, top), s, ink, muted);
    }
}
