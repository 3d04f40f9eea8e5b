/*
 * Checks the arithmetic that places interface elements in the window, on plain numbers with no
 * window open. The first test goes through a world's RectTransform, to cover the step from canvas
 * to window; the others call UiGeometry's functions directly. Window coordinates run downwards
 * from the top left, so a larger Y is lower.
 */
using System.Numerics;
using Runner.Desktop.Ui;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Ui;

public class UiGeometryTests
{
    /// <summary>
    /// The canvas is 540 by 960 and the scale is the smaller of the two ratios. At 1920 by 1080
    /// that is 1080 / 960 = 1.125, not 1920 / 540, so the 200 wide element becomes 225 and its left
    /// side is 960 - 112.5 = 847.5.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 170, 20, 200, 60)]
    [InlineData(1080, 1920, 340, 40, 400, 120)]
    [InlineData(1920, 1080, 847.5f, 22.5f, 225, 67.5f)]
    public void A_top_anchored_element_keeps_to_the_top_middle_of_the_window_at_the_scale_of_its_shorter_side(float width, float height, float x, float y, float w, float h)
    {
        using var t = new TestWorld();
        t.World.Ui.ScreenSize = new Vector2(width, height);
        var rect = t.World.CreateObject("score").AddComponent<RectTransform>();
        rect.Anchor = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        // Canvas Y runs upwards, so -20 is 20 below the top edge and comes out as a positive
        // window Y.
        rect.Offset = new Vector2(0, -20);
        rect.Size = new Vector2(200, 60);

        var (topLeft, size) = UiGeometry.WindowRect(rect, t.World.Ui);

        Assert.Equal(x, topLeft.X, 3);
        Assert.Equal(y, topLeft.Y, 3);
        Assert.Equal(w, size.X, 3);
        Assert.Equal(h, size.Y, 3);
    }

    /// <summary>
    /// A vertical fill keeps the bottom edge at 20 + 40 = 60 and moves the top: a quarter of 40 is
    /// 10, so it starts at 50. A radial fill gets the whole rectangle whatever the amount, as a
    /// rectangle cannot express a sector.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 10, 20, 25, 40)]
    [InlineData(FillMethod.Vertical, 0.25f, 10, 50, 100, 10)]
    [InlineData(FillMethod.Vertical, 0f, 10, 60, 100, 0)]
    [InlineData(FillMethod.Radial, 0.5f, 10, 20, 100, 40)]
    public void A_meter_shows_its_fill_from_the_left_or_the_bottom(FillMethod method, float amount, float x, float y, float w, float h)
    {
        var (topLeft, size) = UiGeometry.FillRect(new Vector2(10, 20), new Vector2(100, 40), method, amount);

        Assert.Equal(new Vector2(x, y), topLeft);
        Assert.Equal(new Vector2(w, h), size);
    }

    /// <summary>
    /// The text is 40 wide in a rectangle from 100 to 220, which leaves 80 spare: none, half or all
    /// of it goes to the left of the text.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, 100)]
    [InlineData(TextAlign.Center, 140)]
    [InlineData(TextAlign.Right, 180)]
    public void Text_is_aligned_within_its_rectangle(TextAlign align, float left) =>
        Assert.Equal(left, UiGeometry.AlignX(align, 100, 120, 40));

    /// <summary>
    /// A tag is removed by its name, not by its brackets, so an unknown name or a bare comparison
    /// stays as written.
    /// </summary>
    [Theory]
    [InlineData("<color=red>50</color> coins", "50 coins")]
    [InlineData("<b>Select</b>", "Select")]
    [InlineData("<size=40>x</size> < 3 > 2", "x < 3 > 2")]
    [InlineData("a <notatag> b", "a <notatag> b")]
    public void Rich_text_tags_are_stripped_and_other_angle_brackets_kept(string text, string shown) =>
        Assert.Equal(shown, UiGeometry.StripTags(text));

    /// <summary>
    /// With an edge, the face gives up 6 of its 60 in height and moves down by those same 6 when
    /// pressed, so its bottom goes from 154 to 160 and pressDepth plays no part. Without one it
    /// keeps its height and moves by pressDepth.
    /// </summary>
    [Theory]
    [InlineData(6f, false, 100f, 54f)]
    [InlineData(6f, true, 106f, 54f)]
    [InlineData(0f, false, 100f, 60f)]
    [InlineData(0f, true, 102f, 60f)]
    public void A_face_on_a_lower_edge_sinks_all_the_way_into_it_while_pressed_and_a_flat_one_a_little(float edge, bool pressed, float top, float height)
    {
        var (topLeft, size) = UiGeometry.Face(new Vector2(10f, 100f), new Vector2(200f, 60f), edge, pressed, pressDepth: 2f);

        Assert.Equal((10f, top, 200f, height), (topLeft.X, topLeft.Y, size.X, size.Y));
    }

    /// <summary>
    /// Here the rectangle is the face alone, from 100 to 160, and the edge reaches 166. With radius
    /// 14 the band starts at 160 - 2 × 14 = 132 and is 34 tall. With radius 25 three radii make 75,
    /// more than the face's 60, so the whole shape is given.
    /// </summary>
    [Theory]
    [InlineData(true, 14f, 132f, 34f)] // opaque: only the band from two radii above the face's bottom to the edge's
    [InlineData(false, 14f, 106f, 60f)] // see-through: the whole shape shows through the face
    [InlineData(true, 0f, 160f, 6f)] // square corners: the strip below the face alone
    [InlineData(true, 25f, 106f, 60f)] // a face under three radii tall: its band's corners would stand out, so all of it
    public void A_lower_edge_is_drawn_only_where_it_can_show(bool opaque, float radius, float top, float height)
    {
        var (topLeft, size) = UiGeometry.EdgeShown(new Vector2(10f, 100f), new Vector2(200f, 60f), edge: 6f, radius, opaque);

        Assert.Equal((10f, top, 200f, height), (topLeft.X, topLeft.Y, size.X, size.Y));
    }

    /// <summary>
    /// Half of the shorter side, 60, caps the radius at 30, and a negative one becomes 0.
    /// </summary>
    [Theory]
    [InlineData(14f, 200f, 60f, 14f)]
    [InlineData(40f, 200f, 60f, 30f)]
    [InlineData(-1f, 200f, 60f, 0f)]
    public void A_corner_is_at_most_half_the_shorter_side(float asked, float width, float height, float drawn) =>
        Assert.Equal(drawn, UiGeometry.CornerRadius(asked, new Vector2(width, height)));

    [Fact]
    public void A_picture_is_drawn_only_where_its_ink_is_and_lands_where_it_did()
    {
        // A 100-texel picture stretched over 200 pixels, its ink in texels 20 to 60 across and 10 to 30 down.
        var part = UiGeometry.InkPart(new Raylib_cs.Rectangle(0f, 0f, 100f, 100f), new Raylib_cs.Rectangle(50f, 70f, 200f, 200f), (20, 10, 40, 20));

        var (source, dest) = Assert.NotNull(part).ToTuple();
        Assert.Equal((20f, 10f, 40f, 20f), (source.X, source.Y, source.Width, source.Height));
        Assert.Equal((90f, 90f, 80f, 40f), (dest.X, dest.Y, dest.Width, dest.Height));

        // A meter showing only the picture's bottom half shows none of that ink: nothing is drawn.
        Assert.Null(UiGeometry.InkPart(new Raylib_cs.Rectangle(0f, 50f, 100f, 50f), new Raylib_cs.Rectangle(50f, 170f, 200f, 100f), (20, 10, 40, 20)));
    }
}
