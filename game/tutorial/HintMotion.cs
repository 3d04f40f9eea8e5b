using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Tutorial;

/// <summary>
/// Keeps a hint picture moving so the eye finds it: it glides along <see cref="paso"/> and starts over,
/// showing the gesture's direction, or, with no <see cref="paso"/>, beats like a pulse. It starts over
/// each time the picture is shown.
/// </summary>
public sealed class HintMotion : Behaviour
{
    // How much a beat grows the picture at its peak.
    private const float Beat = 0.18f;

    /// <summary>One glide, in canvas pixels; zero for a beat in place.</summary>
    public Vector2 paso;

    /// <summary>Seconds of one glide or beat.</summary>
    public float periodo = 1f;

    private RectTransform? rect;
    private Vector2 home;
    private Vector2 size;
    private float t;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        if (rect is not null)
        {
            home = rect.Offset;
            size = rect.Size;
        }
    }

    protected override void OnEnable() => t = 0f;

    protected override void Update()
    {
        if (rect is null || periodo <= 0f)
        {
            return;
        }

        t = (t + Time.DeltaTime) % periodo;
        var f = t / periodo;
        if (paso == Vector2.Zero)
        {
            rect.Size = size * (1f + (Beat * MathF.Sin(MathF.PI * f)));
            return;
        }

        // Ease in and out, so the picture seems to be pushed by a finger rather than slid by a machine.
        rect.Offset = home + (paso * (f * f * (3f - (2f * f))));
    }
}
