using System.Numerics;

namespace Runner.Desktop.Window;

/// <summary>
/// Where the test advert and the banner land in the window (top-left origin, pixels), laid out on the
/// game's canvas so they scale with it: the banner a strip along an edge, the close button top right.
/// </summary>
internal readonly record struct AdOverlayLayout(Vector2 CanvasTopLeft, Vector2 Canvas, float Scale)
{
    public const float BannerHeight = 56f;
    private const float CloseMargin = 24f;
    private static readonly Vector2 CloseSize = new(150f, 64f);

    public static AdOverlayLayout For(Vector2 windowSize, Vector2 canvas, float scale) =>
        new((windowSize - (canvas * scale)) * 0.5f, canvas, scale);

    /// <summary>The banner strip along the top or the bottom edge of the canvas.</summary>
    public (Vector2 TopLeft, Vector2 Size) Banner(bool atTop)
    {
        var size = new Vector2(Canvas.X, BannerHeight) * Scale;
        var y = atTop ? CanvasTopLeft.Y : CanvasTopLeft.Y + (Canvas.Y * Scale) - size.Y;
        return (new Vector2(CanvasTopLeft.X, y), size);
    }

    public (Vector2 TopLeft, Vector2 Size) CloseButton =>
        (CanvasTopLeft + (new Vector2(Canvas.X - CloseMargin - CloseSize.X, CloseMargin) * Scale), CloseSize * Scale);

    public float CentreX => CanvasTopLeft.X + (Canvas.X * Scale * 0.5f);

    /// <summary>A height on the canvas, counted from its top, in window pixels.</summary>
    public int Y(float canvasFromTop) => (int)(CanvasTopLeft.Y + (canvasFromTop * Scale));

    /// <summary>A text size given on the canvas, in window pixels.</summary>
    public int Size(float canvasSize) => Math.Max(8, (int)(canvasSize * Scale));

    /// <summary>Whether a window point (top-left origin) is on the close button.</summary>
    public bool OnClose(Vector2 point)
    {
        var (topLeft, size) = CloseButton;
        return point.X >= topLeft.X && point.Y >= topLeft.Y && point.X <= topLeft.X + size.X && point.Y <= topLeft.Y + size.Y;
    }
}
