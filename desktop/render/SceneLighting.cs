using System.Numerics;

namespace Runner.Desktop.Render;

/// <summary>The scene's light and fog, in render space. Colours are linear rgb in 0..1.</summary>
internal readonly record struct SceneLighting(
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 Ambient,
    Vector3 FogColor,
    float FogStart,
    float FogEnd)
{
    /// <summary>A bright afternoon: sun from behind the runner's left shoulder, pale blue haze.</summary>
    public static SceneLighting Default => new(
        Handedness.Mirror(Vector3.Normalize(new Vector3(0.45f, -1f, 0.6f))),
        new Vector3(0.75f, 0.72f, 0.66f),
        new Vector3(0.42f, 0.45f, 0.52f),
        new Vector3(0.62f, 0.78f, 0.93f),
        35f,
        110f);
}
