/*
 * Checks how the first screen's text sizes are found and how two threads turn them into fonts. One
 * test builds labels in a world and reads their pixel sizes from UiRenderer.LabelSizes. The others
 * drive FirstScreenFonts through its order of calls: Offer gives a typeface and sizes,
 * RasteriseNext is repeated until it returns false, and Take hands out what was made.
 */
using System.Numerics;
using Runner.Desktop.Ui;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Ui;

/// <summary>The first screen's font sizes, known from the world's labels and rasterised by two threads at once.</summary>
public sealed class FirstScreenFontsTests
{
    [Fact]
    public void The_sizes_asked_are_those_of_the_labels_the_screen_shows_at_the_windows_scale()
    {
        using var t = new TestWorld();
        t.World.Ui.ScreenSize = UiSystem.ReferenceCanvas * 1.5f;
        Label Shown(string name, float size, string text = "Jugar")
        {
            var obj = t.World.CreateObject(name);
            obj.AddComponent<RectTransform>().Size = new Vector2(200, 40);
            var label = obj.AddComponent<Label>();
            label.FontSize = size;
            label.Text = text;
            return label;
        }

        Shown("title", 20f);
        Shown("same size", 20.2f);
        Shown("button", 13f);
        // The four labels left out have sizes of their own, 45, 48, 51 and 54 pixels at this
        // scale, so one counted by mistake would add a size to the result.
        Shown("hidden", 30f).GameObject.SetActive(false);
        Shown("switched off", 32f).Enabled = false;
        Shown("clear", 34f).Color = Vector4.Zero;
        Shown("empty", 36f, "");
        t.Frames(1);

        // 13 × 1.5 rounds to 20 (19.5), 20.2 × 1.5 to 30: three labels, two sizes.
        Assert.Equal([20, 30], UiRenderer.LabelSizes(t.World));
    }

    [Fact]
    public void Two_threads_share_the_sizes_and_rasterise_each_once()
    {
        var typeface = TypefaceLocator.Find();
        if (typeface is null)
        {
            return; // a machine with no typeface draws in the built-in font, rasterising nothing
        }

        using var fonts = new FirstScreenFonts();
        Assert.False(fonts.RasteriseNext());
        int[] sizes = [16, 18, 20, 22, 24, 28, 30, 34];
        fonts.Offer(typeface, sizes);
        // Written only by the helper and read after Join, so it needs no lock.
        int other = 0;
        var helper = new Thread(() =>
        {
            while (fonts.RasteriseNext())
            {
                other++;
            }
        });
        helper.Start();
        int here = 0;
        while (fonts.RasteriseNext())
        {
            here++;
        }

        helper.Join();
        var made = fonts.Take();
        try
        {
            // How the eight sizes split between the threads depends on timing, so only the sum is
            // checked, and the sizes are sorted before comparing.
            Assert.Equal(sizes.Length, here + other);
            Assert.Equal(sizes, made.Select(a => a.PixelSize).Order());
            Assert.Empty(fonts.Take());
        }
        finally
        {
            // Take gave these away, as the empty second Take shows, so the test has to dispose
            // them.
            made.ForEach(a => a.Dispose());
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("/nonexistent/typeface.ttf")]
    public void Without_a_readable_typeface_nothing_is_rasterised(string? typeface)
    {
        using var fonts = new FirstScreenFonts();
        fonts.Offer(typeface, [16, 20]);

        while (fonts.RasteriseNext())
        {
        }

        Assert.Empty(fonts.Take());
    }
}
