using System.Numerics;

namespace Runner.Engine;

/// <summary>
/// Where a UI element sits, in canvas units with the origin at the bottom-left.
/// The element's <see cref="Pivot"/> point is placed at <see cref="Anchor"/> (a fraction of the parent
/// element, or of the whole canvas) plus <see cref="Offset"/>.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>The point of the parent the element is pinned to; setting it pins both corners of the anchor there.</summary>
    public Vector2 Anchor
    {
        get => AnchorMin;
        set => (AnchorMin, AnchorMax) = (value, value);
    }

    /// <summary>
    /// With <see cref="AnchorMax"/>, the part of the parent the element stretches over: where the two
    /// differ along an axis, the element is that share of its parent plus <see cref="Size"/> along it.
    /// </summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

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
                : (Vector2.Zero, World.Ui.CanvasSize);
            var stretch = AnchorMax - AnchorMin;
            var size = Size + (stretch * parentSize);
            var pinned = parentMin + ((AnchorMin + (stretch * Pivot)) * parentSize);
            return (pinned + Offset - (Pivot * size), size);
        }
    }

    public bool Contains(Vector2 canvasPoint)
    {
        var (min, size) = CanvasRect;
        return canvasPoint.X >= min.X && canvasPoint.Y >= min.Y && canvasPoint.X <= min.X + size.X && canvasPoint.Y <= min.Y + size.Y;
    }
}
