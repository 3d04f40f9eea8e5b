/*
 * Checks where the advert overlay puts its close button and banner when the canvas is letterboxed
 * in the window. Both are expected in window pixels, with the bars already added.
 */
using System.Numerics;
using Runner.Desktop.Window;
using Runner.Engine;

namespace Runner.Tests.Desktop.Window;

public class AdOverlayLayoutTests
{
    // A 1080x960 window shows the 540x960 canvas at scale 1, centred: its left edge at x = 270.
    [Theory]
    [InlineData(270 + 540 - 24 - 75, 24 + 32, true)]
    [InlineData(270 + 540 - 24 - 150, 24, true)]
    [InlineData(270 + 540 - 24 + 1, 24 + 32, false)]
    [InlineData(270 + 540 - 24 - 75, 24 + 64 + 1, false)]
    [InlineData(540 - 24 - 75, 24 + 32, false)]
    public void The_close_button_is_hit_where_it_is_drawn_on_the_letterboxed_canvas(float x, float y, bool onClose)
    {
        // The cases fit a button 150 by 64, set 24 in from the canvas's top right corner: x from
        // 636 to 786, y from 24 to 88. The last case leaves out the 270 shift and so misses.
        var layout = AdOverlayLayout.For(new Vector2(1080f, 960f), UiSystem.ReferenceCanvas, 1f);

        Assert.Equal(onClose, layout.OnClose(new Vector2(x, y)));
    }

    [Fact]
    public void The_banner_runs_along_the_top_or_the_bottom_of_the_canvas_at_its_scale()
    {
        // The spare height is 1200 - 960 = 240, so the canvas runs from y = 120 to 1080.
        var layout = AdOverlayLayout.For(new Vector2(540f, 1200f), UiSystem.ReferenceCanvas, 1f);

        Assert.Equal((new Vector2(0f, 120f), new Vector2(540f, 56f)), layout.Banner(atTop: true));
        Assert.Equal((new Vector2(0f, 1080f - 56f), new Vector2(540f, 56f)), layout.Banner(atTop: false));
        Assert.Equal(new Vector2(1080f, 112f), AdOverlayLayout.For(new Vector2(1080f, 1920f), UiSystem.ReferenceCanvas, 2f).Banner(atTop: true).Size);
    }
}
