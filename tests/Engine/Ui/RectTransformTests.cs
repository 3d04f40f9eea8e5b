/*
 * Checks where RectTransform places elements for several window shapes, by comparing CanvasRect,
 * converted to screen pixels, with hand-worked positions. ScreenSize is set before any rectangle
 * is read, because the canvas scale depends on it. The expected numbers imply a scale that fits
 * 540 by 960 into the window: 1920 by 1080 gives 1.125, and 540 by 1600 gives 1.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Ui;

public sealed class RectTransformTests
{
    // A 100 x 50 element pinned by the same point of itself and of the screen, 10 canvas units in
    // from that edge or corner; expected: its bottom-left corner and size in screen pixels.
    [Theory]
    [InlineData("top right of a phone-shaped window", 540, 960, 1f, 1f, 430, 900, 100, 50)]
    [InlineData("top right of a wide window", 1920, 1080, 1f, 1f, 1796.25f, 1012.5f, 112.5f, 56.25f)]
    [InlineData("bottom left of a wide window", 1920, 1080, 0f, 0f, 11.25f, 11.25f, 112.5f, 56.25f)]
    [InlineData("top middle of a tall window", 540, 1600, 0.5f, 1f, 220, 1540, 100, 50)]
    [InlineData("bottom right of a tall window", 540, 1600, 1f, 0f, 430, 10, 100, 50)]
    [InlineData("middle of a wide window", 1920, 1080, 0.5f, 0.5f, 903.75f, 511.875f, 112.5f, 56.25f)]
    public void An_element_keeps_to_its_edge_or_corner_of_any_window(string what, float width, float height, float ax, float ay, float x, float y, float w, float h)
    {
        using var t = new TestWorld();
        t.World.Ui.ScreenSize = new Vector2(width, height);
        var rect = t.World.CreateObject("element").AddComponent<RectTransform>();
        rect.Anchor = new Vector2(ax, ay);
        rect.Pivot = new Vector2(ax, ay);
        // Turns the anchor into a 10-unit inset: 0 gives +10, 1 gives -10, and 0.5 gives none. At
        // the top right of 1920 by 1080 the left edge is 1920 - 11.25 - 112.5 = 1796.25.
        rect.Offset = new Vector2(ax == 0.5f ? 0 : 10 - (20 * ax), ay == 0.5f ? 0 : 10 - (20 * ay));
        rect.Size = new Vector2(100, 50);

        var (min, size) = rect.CanvasRect;
        var screenMin = t.World.Ui.CanvasToScreen(min);

        Assert.True(Vector2.Distance(new Vector2(x, y), screenMin) < 0.01f, $"{what}: at {screenMin}");
        Assert.True(Vector2.Distance(new Vector2(w, h), size * t.World.Ui.Scale) < 0.01f, $"{what}: sized {size * t.World.Ui.Scale}");
        // A point one pixel inside the corner must survive the trip to canvas units and back
        // exactly, with no tolerance.
        Assert.Equal(screenMin + new Vector2(1, 1), t.World.Ui.CanvasToScreen(t.World.Ui.ScreenToCanvas(screenMin + new Vector2(1, 1))));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(540, 1600)]
    public void A_stretched_panel_covers_the_whole_window_and_a_child_pinned_to_its_middle_stays_there(float width, float height)
    {
        using var t = new TestWorld();
        t.World.Ui.ScreenSize = new Vector2(width, height);
        var panel = t.World.CreateObject("panel").AddComponent<RectTransform>();
        (panel.AnchorMin, panel.AnchorMax, panel.Size) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        var card = t.World.CreateObject("card", panel.Transform).AddComponent<RectTransform>();
        // Only Size is set, so the card relies on its default anchor and pivot to sit in the
        // panel's middle.
        card.Size = new Vector2(440, 300);

        var (min, size) = panel.CanvasRect;
        Assert.Equal(Vector2.Zero, min);
        Assert.True(Vector2.Distance(new Vector2(width, height), size * t.World.Ui.Scale) < 0.01f);
        var (cardMin, cardSize) = card.CanvasRect;
        Assert.Equal(size / 2f, cardMin + (cardSize / 2f));
    }
}
