/*
 * Sets Image.FillAmount and reads it back: a value outside 0 to 1 returns as the nearer bound,
 * infinities included (1.5 gives 1), while NaN, which has no nearer bound, reads as 0.
 */
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Ui;

public sealed class ImageFillTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void The_fill_amount_stays_within_zero_and_one(float set, float expected)
    {
        using var t = new TestWorld();
        var image = t.World.CreateObject("meter").AddComponent<Image>();

        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }
}
