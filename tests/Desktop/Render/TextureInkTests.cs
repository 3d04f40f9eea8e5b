using Runner.Desktop.Render;

namespace Runner.Tests.Desktop.Render;

public class TextureInkTests
{
    private static byte[] Picture(int width, int height, params (int X, int Y)[] inked)
    {
        var rgba = new byte[width * height * 4];
        foreach (var (x, y) in inked)
        {
            rgba[(((y * width) + x) * 4) + 3] = 1;
        }

        return rgba;
    }

    [Theory]
    [InlineData(5, 4, 9, 6, 4, 3, 7, 5)] // one texel more round the ink on every side, for the filter's reach
    [InlineData(0, 4, 9, 6, 0, 3, 16, 5)] // ink at the left edge: the filter reaches round to the right one, so the whole width
    [InlineData(5, 1, 9, 15, 4, 0, 7, 16)] // the widened box meets the top and bottom: the whole height
    public void The_ink_is_the_box_round_every_pixel_that_shows(int ax, int ay, int bx, int by, int x, int y, int width, int height) =>
        Assert.Equal((x, y, width, height), TextureInk.Bounds(Picture(16, 16, (ax, ay), (bx, by)), 16, 16));

    [Fact]
    public void A_fully_transparent_picture_has_no_ink() =>
        Assert.Equal((0, 0, 0, 0), TextureInk.Bounds(Picture(8, 8), 8, 8));
}
