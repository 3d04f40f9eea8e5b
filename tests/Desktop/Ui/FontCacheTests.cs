using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Raylib_cs;
using Runner.Desktop.Ui;

namespace Runner.Tests.Desktop.Ui;

/// <summary>
/// The typeface's sizes hold every letter the game's texts use, and are measured and rendered into images from memory;
/// only drawing with one uploads it.
/// </summary>
public sealed class FontCacheTests
{
    [Fact]
    public void Every_text_in_the_games_code_is_made_of_glyphs_the_typeface_is_rasterised_with()
    {
        // The texts a player sees are written in the engine's, the game's and the program's code (the numbers, dates and
        // names they are filled with are ASCII): every string there, log lines included, is checked.
        var missing = new SortedSet<char>();
        foreach (var assembly in new[] { typeof(Runner.Engine.World).Assembly, typeof(Runner.Game.GameBoot).Assembly, typeof(FontCache).Assembly })
        {
            foreach (var text in StringsIn(assembly.Location))
            {
                foreach (var c in text)
                {
                    if (c is not ('\n' or '\r' or '\t' or (>= ' ' and <= '~')) && !FontCache.SpanishAndSigns.Contains(c))
                    {
                        missing.Add(c);
                    }
                }
            }
        }

        Assert.Empty(missing);
    }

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

    private static IEnumerable<string> StringsIn(string assemblyPath)
    {
        using var file = File.OpenRead(assemblyPath);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            yield return metadata.GetUserString(handle);
        }
    }
}
