using Runner.Desktop.Ui;

namespace Runner.Tests.Desktop.Ui;

public class LabelOutlineTests
{
    private const float Rim = 200f / 255f;
    private const float Shadow = 90f / 255f;

    [Theory]
    [InlineData(8, 1, 1)]
    [InlineData(16, 1, 1)]
    [InlineData(48, 3, 2)]
    [InlineData(160, 10, 7)]
    public void The_rim_grows_with_the_text_and_the_shadow_stays_within_two_rims_below(int pixelSize, int rim, int diagonal)
    {
        var outline = LabelOutline.For(pixelSize);

        Assert.Equal(new LabelOutline(rim, diagonal), outline);
        Assert.Equal(rim, outline.Pad);
        Assert.Equal(2 * rim, outline.ExtraWidth);
        Assert.Equal(3 * rim, outline.ExtraHeight);
    }

    // One opaque white letter pixel, rim 1: the letter at (1, 1) of a 3 × 4 image, the rim on its eight
    // neighbours, both shadow passes on the pixel two below it, nothing in the lower corners.
    [Theory]
    [InlineData(1, 1, 255, 1f)]
    [InlineData(0, 0, 0, Rim)]
    [InlineData(2, 1, 0, Rim)]
    [InlineData(1, 2, 0, Rim)]
    [InlineData(2, 2, 0, Rim)]
    [InlineData(1, 3, 0, 1f - ((1f - Shadow) * (1f - Shadow)))]
    [InlineData(0, 3, 0, 0f)]
    [InlineData(2, 3, 0, 0f)]
    public void A_letter_pixel_is_baked_white_over_a_black_rim_over_its_shadow(int x, int y, int grey, float alpha)
    {
        var outline = LabelOutline.For(16);
        var baked = new byte[3 * 4 * 4];

        outline.Compose([255, 255, 255, 255], 1, 1, baked);

        int q = ((y * 3) + x) * 4;
        Assert.Equal(alpha * 255f, baked[q + 3], 0.5f);
        if (alpha > 0f)
        {
            Assert.Equal([(byte)grey, (byte)grey, (byte)grey], baked[q..(q + 3)]);
        }
    }

    [Fact]
    public void A_letter_edge_over_the_rim_keeps_its_straight_colour_so_a_tint_colours_only_the_letter_part()
    {
        // A solid letter pixel with a half-covered one to its right: the edge is the letter (alpha 128) over
        // the solid pixel's rim, the same as drawing the rim and then the letter over the view.
        var outline = LabelOutline.For(16);
        var baked = new byte[4 * 4 * 4];

        outline.Compose([255, 255, 255, 255, 255, 255, 255, 128], 2, 1, baked);

        float a = 128f / 255f;
        float alpha = a + (Rim * (1f - a));
        int q = ((1 * 4) + 2) * 4;
        Assert.Equal(alpha * 255f, baked[q + 3], 0.5f);
        Assert.Equal(255f * a / alpha, baked[q], 0.5f);
    }
}
