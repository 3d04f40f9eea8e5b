using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>The level's sky and haze.</summary>
public static class LevelSky
{
    /// <summary>The haze at the horizon; the sky darkens from it overhead.</summary>
    public static readonly Vector4 Horizon = new(0.76f, 0.85f, 0.93f, 1f);

    // The road is built at least 70 units ahead of the runner; the haze is thick by then, so the
    // end of the road and of the valley never shows against the sky.
    private const float FogStart = 20f;
    private const float FogEnd = 92f;

    public static void Apply(Camera camera)
    {
        camera.Background = Horizon;
        camera.FogStart = FogStart;
        camera.FogEnd = FogEnd;
    }
}
