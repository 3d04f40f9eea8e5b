using Raylib_cs;

namespace Runner.Desktop.Ui;

/// <summary>
/// A typeface rasterised at one pixel size, still in memory: its glyphs and the atlas image they are packed
/// into, as raylib's font loader makes them. Only raylib's CPU-side functions are used (font data, atlas,
/// image copies: no GL context, no window state), so any thread may make one, while the window opens; the
/// window's thread then uploads the atlas as the font's texture (<see cref="Upload"/>).
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    // raylib's own padding around each glyph of a typeface's atlas, so the fonts are those LoadFontEx makes.
    private const int GlyphPadding = 4;

    private Font font;
    private Image atlas;

    private FontAtlas(int pixelSize, Font font, Image atlas)
    {
        PixelSize = pixelSize;
        this.font = font;
        this.atlas = atlas;
    }

    public int PixelSize { get; }

    /// <summary>
    /// The font's glyphs, to measure text and render it into images before (or without) the upload. raylib measures
    /// only fonts that have a texture once its window is open, so the white pixel's texture stands in for the atlas:
    /// never draw with this font (<see cref="Upload"/>). Owned by this atlas until it is uploaded.
    /// </summary>
    public Font Glyphs => font with
    {
        Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
    };

    /// <summary>The typeface file's bytes rasterised at <paramref name="pixelSize"/>, or null when raylib cannot read them.</summary>
    public static FontAtlas? Rasterise(ReadOnlySpan<byte> typeface, int pixelSize, ReadOnlySpan<int> codepoints)
    {
        if (typeface.IsEmpty || pixelSize <= 0 || codepoints.IsEmpty)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* data = typeface)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, typeface.Length, pixelSize, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, GlyphPadding, 0);

        // As the loader does: each glyph's own image cut from the atlas, which text drawn into images reads.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(image, recs[i]);
        }

        var made = new Font { BaseSize = pixelSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
        return new FontAtlas(pixelSize, made, image);
    }

    /// <summary>The font with its atlas uploaded as its texture; on the window's thread only. The font is the caller's to unload.</summary>
    public Font Upload()
    {
        var uploaded = font;
        uploaded.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        (font, atlas) = (default, default);
        return uploaded;
    }

    /// <summary>Frees an atlas never uploaded (memory only, any thread).</summary>
    public void Dispose()
    {
        if (font.Glyphs != null)
        {
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
            Raylib.MemFree(font.Recs);
            Raylib.UnloadImage(atlas);
            (font, atlas) = (default, default);
        }
    }
}
