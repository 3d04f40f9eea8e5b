using System.Numerics;
using Raylib_cs;

namespace Runner.Desktop.Render;

/// <summary>
/// The sky behind the world: deep blue overhead fading to the camera's background colour at the
/// horizon, which is the colour the fog fades to, so distant ground melts into the sky. Below
/// the horizon the sky is the plain horizon colour, the same as fully fogged ground.
/// </summary>
internal static class SkyGradient
{
    private static readonly Vector4 Zenith = new(0.2f, 0.42f, 0.82f, 1f);

    // How much of the zenith's blue the top of the screen shows, whatever the horizon's colour.
    private const float ZenithShare = 0.7f;

    /// <summary>Where the horizon crosses the screen, in pixels from the top; outside the screen when the camera looks far up or down.</summary>
    public static float HorizonY(Vector3 forward, float fieldOfViewDegrees, int height)
    {
        float below = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        float halfFov = fieldOfViewDegrees * MathF.PI / 360f;
        float ndc = MathF.Tan(below) / MathF.Tan(halfFov);
        return height * 0.5f * (1f - ndc);
    }

    public static void Draw(Vector4 horizon, float horizonY, int width)
    {
        if (horizonY <= 0f)
        {
            return;
        }

        var top = Vector4.Lerp(horizon, Zenith, ZenithShare);
        Raylib.DrawRectangleGradientV(0, 0, width, (int)MathF.Ceiling(horizonY), ToColor(top), ToColor(horizon));
    }

    private static Color ToColor(Vector4 c)
    {
        var b = Rgba32.FromVector(c);
        return new Color(b.R, b.G, b.B, b.A);
    }
}
