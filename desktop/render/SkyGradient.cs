using System.Numerics;
using Raylib_cs;

namespace Runner.Desktop.Render;

/// <summary>
/// The sky behind the world: deep blue overhead fading to the camera's background colour at the
/// horizon, which is the colour the fog fades to, so distant ground melts into the sky. Below the
/// horizon the sky is the plain horizon colour, the clear colour, the same as fully fogged ground.
/// The gradient is a quad near the far end of the view drawn after the opaque world, so the depth
/// test skips every pixel scenery already covers: a software rasteriser shades the sky only where
/// it shows.
/// </summary>
internal static class SkyGradient
{
    private const int RlQuads = 0x0007;

    // How much of the zenith's blue the top of the screen shows, whatever the horizon's colour.
    private const float ZenithShare = 0.7f;

    // Just inside the far plane; whatever lies beyond it is fog-coloured already.
    private const float Depth = 0.97f;

    private static readonly Vector4 Zenith = new(0.2f, 0.42f, 0.82f, 1f);

    /// <summary>How high the horizon stands on the screen, from -1 at the bottom to 1 at the top.</summary>
    public static float HorizonHeight(Vector3 forward, float fieldOfViewDegrees)
    {
        float below = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        return MathF.Tan(below) / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
    }

    /// <summary>Call inside the 3D view, after the opaque parts, with the view's own eye, axes and far distance (render space).</summary>
    public static void Draw(in SkyView view, Vector4 horizon)
    {
        float bottom = Math.Max(view.Horizon, -1f);
        if (bottom >= 1f)
        {
            return;
        }

        float distance = view.Far * Depth;
        float halfHeight = distance * MathF.Tan(view.FieldOfViewDegrees * MathF.PI / 360f);
        float halfWidth = halfHeight * view.Aspect;
        var right = Vector3.Normalize(Vector3.Cross(view.Forward, view.Up)) * halfWidth;
        var up = view.Up * halfHeight;
        var centre = view.Eye + (view.Forward * distance);
        var top = ToColor(Vector4.Lerp(horizon, Zenith, ZenithShare));
        var low = ToColor(horizon);

        // The quad faces whichever way the view's axes make it; it is seen from one side only, so culling is off for it.
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(RlQuads);
        Corner(top, centre - right + up);
        Corner(low, centre - right + (up * bottom));
        Corner(low, centre + right + (up * bottom));
        Corner(top, centre + right + up);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Color c, Vector3 p)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Color ToColor(Vector4 c)
    {
        var b = Rgba32.FromVector(c);
        return new Color(b.R, b.G, b.B, b.A);
    }
}
