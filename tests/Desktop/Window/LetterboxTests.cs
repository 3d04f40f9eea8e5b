/*
 * Checks how a 540x960 view is fitted into a window of another shape, and the conversions between
 * window, view and canvas coordinates. Window y runs down, while view and canvas y run up.
 */
using System.Numerics;
using Runner.Desktop.Window;

namespace Runner.Tests.Desktop.Window;

public class LetterboxTests
{
    private static readonly Vector2 Reference = new(540, 960);

    [Theory]
    [InlineData(540, 960, 1f, 0, 0)]
    [InlineData(1080, 1920, 2f, 0, 0)]
    [InlineData(1920, 1080, 1.125f, 656.25f, 0)]
    [InlineData(540, 480, 0.5f, 135, 0)]
    [InlineData(540, 1200, 1f, 0, 120)]
    public void The_view_is_scaled_uniformly_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        // The smaller of the two ratios wins. For 1920x1080 that is 1080 / 960 = 1.125, leaving
        // (1920 - 607.5) / 2 = 656.25 on each side.
        var box = Letterbox.Fit(Reference, new Vector2(width, height));

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new Vector2(offsetX, offsetY), box.Offset);
    }

    [Fact]
    public void Window_pixels_become_bottom_left_view_pixels_and_back()
    {
        var box = Letterbox.Fit(Reference, new Vector2(1920, 1080));

        var bottomLeft = box.WindowToView(new Vector2(656.25f, 1080));
        var topRight = box.WindowToView(new Vector2(656.25f + 607.5f, 0));

        Assert.Equal(Vector2.Zero, bottomLeft);
        Assert.Equal(new Vector2(607.5f, 1080), topRight);
        // View pixels are still scaled; dividing 303.75 by 1.125 gives canvas x = 270.
        Assert.Equal(new Vector2(270, 480), box.ViewToCanvas(box.WindowToView(new Vector2(960, 540))));
        Assert.Equal(new Vector2(960, 540), box.CanvasToWindow(new Vector2(270, 480)));
        Assert.False(box.ContainsWindowPoint(new Vector2(100, 540)));
        Assert.True(box.ContainsWindowPoint(new Vector2(960, 540)));
    }

    [Fact]
    public void A_minimised_window_keeps_the_maths_finite()
    {
        // A zero size would give a plain ratio of 0, and converting back divides by the scale.
        var box = Letterbox.Fit(Reference, Vector2.Zero);

        Assert.True(float.IsFinite(box.Scale) && box.Scale > 0);
    }
}
