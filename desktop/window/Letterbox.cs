using System.Numerics;

namespace Runner.Desktop.Window;

/// <summary>
/// Fits the portrait game view into a window of any shape: uniformly scaled, centred, with bars
/// on the two sides that are too long. <see cref="Scale"/> turns reference-canvas units into
/// window pixels.
/// </summary>
internal readonly record struct Letterbox(Vector2 Reference, Vector2 Window, float Scale, Vector2 Offset)
{
    /// <summary>The view's size in window pixels.</summary>
    public Vector2 ViewSize => Reference * Scale;

    public static Letterbox Fit(Vector2 reference, Vector2 window)
    {
        if (reference.X <= 0 || reference.Y <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(reference), "The reference canvas needs a positive size.");
        }

        // A minimised window reports zero; keep the maths finite and draw nothing visible.
        var w = Vector2.Max(window, Vector2.One);
        float scale = MathF.Min(w.X / reference.X, w.Y / reference.Y);
        var offset = (w - (reference * scale)) * 0.5f;
        return new Letterbox(reference, w, scale, offset);
    }

    /// <summary>A window pixel (top-left origin, y down) as a view pixel (bottom-left origin, y up).</summary>
    public Vector2 WindowToView(Vector2 window) =>
        new(window.X - Offset.X, Offset.Y + ViewSize.Y - window.Y);

    /// <summary>A view pixel (bottom-left origin) as a reference-canvas point (bottom-left origin).</summary>
    public Vector2 ViewToCanvas(Vector2 view) => view / Scale;

    /// <summary>A reference-canvas point (bottom-left origin) as a window pixel (top-left origin).</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(Offset.X + (canvas.X * Scale), Offset.Y + ViewSize.Y - (canvas.Y * Scale));

    public bool ContainsWindowPoint(Vector2 window) =>
        window.X >= Offset.X && window.Y >= Offset.Y
        && window.X < Offset.X + ViewSize.X && window.Y < Offset.Y + ViewSize.Y;
}
