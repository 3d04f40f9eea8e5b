using System.Numerics;

namespace Runner.Engine;

/// <summary>
/// Where a UI element sits, in pixels of the reference canvas with the origin at the bottom-left.
/// The element's <see cref="Pivot"/> point is placed at <see cref="Anchor"/> (a fraction of the parent
/// element, or of the canvas) plus <see cref="Offset"/>.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100f, 40f);

    internal override void OnAdded() => World.Ui.Register(this);

    internal override void OnRemoved() => World.Ui.Forget(this);

    /// <summary>The element's rectangle on the canvas: bottom-left corner and size.</summary>
    public (Vector2 Min, Vector2 Size) CanvasRect
    {
        get
        {
            var (parentMin, parentSize) = Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } parent
                ? parent.CanvasRect
                : (Vector2.Zero, World.Ui.ReferenceSize);
            var min = parentMin + (Anchor * parentSize) + Offset - (Pivot * Size);
            return (min, Size);
        }
    }

    public bool Contains(Vector2 canvasPoint)
    {
        var (min, size) = CanvasRect;
        return canvasPoint.X >= min.X && canvasPoint.Y >= min.Y && canvasPoint.X <= min.X + size.X && canvasPoint.Y <= min.Y + size.Y;
    }
}
