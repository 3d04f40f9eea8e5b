/*
 * Checks where the replay caption's band goes in windows of different shape and scale: exactly
 * over the top banner normally, and between the close button and the card's sign while an advert
 * is shown.
 */
using System.Numerics;
using Runner.Desktop.Window;
using Runner.Engine;

namespace Runner.Tests.Desktop.Window;

public class ReplayCaptionTests
{
    [Theory]
    [InlineData(540f, 960f, 1f)]
    [InlineData(540f, 1200f, 1f)]
    [InlineData(1080f, 1920f, 2f)]
    public void The_band_covers_the_banner_and_moves_under_an_adverts_close_button_above_its_sign(float width, float height, float scale)
    {
        var layout = AdOverlayLayout.For(new Vector2(width, height), UiSystem.ReferenceCanvas, scale);

        Assert.Equal(layout.Banner(atTop: true), ReplayCaption.Strip(layout, advertShown: false));

        // The band must fit strictly between the two: its lower limit is 300 - 78.4 = 221.6 in
        // layout units, turned into window pixels by layout.Y.
        var (top, size) = ReplayCaption.Strip(layout, advertShown: true);
        var (closeTop, closeSize) = layout.CloseButton;
        Assert.True(top.Y > closeTop.Y + closeSize.Y, $"band from {top.Y}, close button to {closeTop.Y + closeSize.Y}");
        // The advert's sign stands 1.4 of its 56 above the card, which starts 300 down.
        Assert.True(top.Y + size.Y < layout.Y(300f - (56f * 1.4f)), $"band to {top.Y + size.Y}");
    }
}
