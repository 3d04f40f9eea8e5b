using Raylib_cs;
using Runner.Desktop.Ui;

namespace Runner.Tests.Desktop.Ui;

/// <summary>The typeface's sizes are measured and rendered into images from memory; only drawing with one uploads it.</summary>
public sealed class FontCacheTests
{
    [Fact]
    public void Sizes_rasterised_ahead_or_on_first_use_measure_and_render_text_without_an_upload()
    {
        var typeface = TypefaceLocator.Find();
        if (typeface is null)
        {
            return; // a machine with no typeface draws in the built-in font, rasterising nothing
        }

        // No window here: an upload would need a GL context this test does not have.
        using var fonts = new FontCache(typeface);
        fonts.Adopt([FontCache.Rasterise(FontCache.ReadTypeface(typeface), 24)!]);
        const string text = "¡Sí, año!";
        foreach (int size in new[] { 24, 40 })
        {
            var font = fonts.GetForImage(size, out bool builtIn);
            Assert.False(builtIn);
            Assert.Equal(size, font.BaseSize);
            var measured = Raylib.MeasureTextEx(font, text, size, 0f);
            Assert.InRange(measured.X, size * 2f, size * 9f);
            var image = Raylib.ImageTextEx(font, text, size, 0f, Color.White);
            try
            {
                Assert.Equal((int)measured.X, image.Width);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        Assert.Equal(2, fonts.Loaded);
        Assert.Equal(0, fonts.Uploaded);
    }
}
