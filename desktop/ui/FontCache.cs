using Raylib_cs;

namespace Runner.Desktop.Ui;

/// <summary>
/// The UI typeface, rasterised at each pixel size text is shown at, so text is sharp at any window size
/// rather than a small font scaled up. Sizes are loaded on first use and kept; when a resize has left too
/// many behind, the one used least recently goes. Without a typeface file the built-in font stands in.
/// A size's atlas goes to the graphics device only once text is drawn straight from it (<see cref="Get"/>):
/// labels are measured and rendered into images from the glyphs in memory (<see cref="GetForImage"/>).
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int MaxSizes = 16;

    /// <summary>What the typeface is rasterised with beyond printable ASCII.</summary>
    public const string SpanishAndSigns = "áéíóúüñÁÉÍÓÚÜÑ¡¿ºª«»°·±×€…–—−•µ";

    private static readonly int[] Codepoints = MakeCodepoints();

    private readonly Dictionary<int, Entry> sizes = [];
    private readonly string? path;
    private Font fallback;
    private bool fallbackReady;
    private bool unreadable;
    private long uses;

    public FontCache(string? typefacePath) => path = typefacePath;

    /// <summary>The typeface file in use, or null when text falls back to the built-in font.</summary>
    public string? TypefacePath => unreadable ? null : path;

    public int Loaded => sizes.Count;

    /// <summary>How many of the sizes kept have their atlas on the graphics device.</summary>
    public int Uploaded
    {
        get
        {
            int count = 0;
            foreach (var entry in sizes.Values)
            {
                count += entry.Pending is null ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>The font to draw text of <paramref name="pixelSize"/> with, its atlas uploaded; for the built-in font, at its own size.</summary>
    public Font Get(int pixelSize, out bool builtIn)
    {
        var font = GetForImage(pixelSize, out builtIn);
        if (builtIn)
        {
            return font;
        }

        var entry = sizes[pixelSize];
        if (entry.Pending is not { } pending)
        {
            return font;
        }

        var uploaded = pending.Upload();
        if (uploaded.Texture.Id == 0)
        {
            // A device that refuses the atlas once will refuse it again: text falls back to the built-in font.
            Raylib.UnloadFont(uploaded);
            sizes.Remove(pixelSize);
            unreadable = true;
            builtIn = true;
            return Fallback();
        }

        Raylib.SetTextureFilter(uploaded.Texture, TextureFilter.Point);
        sizes[pixelSize] = entry with { Font = uploaded, Pending = null };
        return uploaded;
    }

    /// <summary>
    /// The font to measure text of <paramref name="pixelSize"/> with and render it into an image: its glyphs in
    /// memory, its atlas not necessarily uploaded, so it must not be drawn with (<see cref="Get"/> for that).
    /// </summary>
    public Font GetForImage(int pixelSize, out bool builtIn)
    {
        uses++;
        if (path is not null && !unreadable && pixelSize > 0)
        {
            if (sizes.TryGetValue(pixelSize, out var entry))
            {
                sizes[pixelSize] = entry with { LastUse = uses };
                builtIn = false;
                return entry.Font;
            }

            if (Rasterise(ReadTypeface(path), pixelSize) is { } atlas)
            {
                builtIn = false;
                return Keep(atlas);
            }

            // A file that does not load once will not load the next time either.
            unreadable = true;
        }

        builtIn = true;
        return Fallback();
    }

    /// <summary>The typeface file's bytes rasterised at one size in memory, as <see cref="Get"/> would load it; any thread.</summary>
    public static FontAtlas? Rasterise(ReadOnlySpan<byte> typeface, int pixelSize) => FontAtlas.Rasterise(typeface, pixelSize, Codepoints);

    /// <summary>Keeps sizes rasterised ahead (<see cref="Rasterise"/>), to be uploaded when first drawn with; on the window's thread.</summary>
    public void Adopt(List<FontAtlas> atlases)
    {
        foreach (var atlas in atlases)
        {
            if (path is not null && !unreadable && !sizes.ContainsKey(atlas.PixelSize))
            {
                Keep(atlas);
            }
            else
            {
                atlas.Dispose();
            }
        }

        atlases.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in sizes.Values)
        {
            Unload(entry);
        }

        sizes.Clear();
    }

    /// <summary>Runs the cache's lookups once on stand-ins, so they are compiled before a first frame needs them (<see cref="Render.RenderWarmUp"/>).</summary>
    public static void WarmUp()
    {
        var standIns = new Dictionary<int, Entry>();
        for (int size = 1; size <= MaxSizes; size++)
        {
            standIns[size] = default;
        }

        if (standIns.TryGetValue(1, out var entry))
        {
            standIns[1] = entry with { LastUse = 1 };
        }

        foreach (var (_, kept) in standIns)
        {
            _ = kept.LastUse;
        }

        _ = standIns.Values.Count;
        standIns.Remove(1);
    }

    private static int[] MakeCodepoints()
    {
        // Printable ASCII, the letters and signs of the game's Spanish, and the few signs its texts use beyond them.
        // Each glyph is rasterised at every size shown, so the set holds only what the texts can show.
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        foreach (var c in SpanishAndSigns)
        {
            list.Add(c);
        }

        return [.. list];
    }

    private static unsafe void MakeDigitsTabular(Font font)
    {
        var glyphs = new Span<GlyphInfo>(font.Glyphs, font.GlyphCount);
        Span<float> widths = font.GlyphCount <= 512 ? stackalloc float[font.GlyphCount] : new float[font.GlyphCount];
        for (var i = 0; i < widths.Length; i++)
        {
            widths[i] = font.Recs[i].Width;
        }

        TabularDigits.Apply(glyphs, widths);
    }

    /// <summary>The typeface file's bytes, none when it cannot be read.</summary>
    public static byte[] ReadTypeface(string typefacePath)
    {
        try
        {
            return File.ReadAllBytes(typefacePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Keeps a size in memory, the atlas taken over; it is uploaded the first time it is drawn with.</summary>
    private Font Keep(FontAtlas atlas)
    {
        var font = atlas.Glyphs;
        MakeDigitsTabular(font);
        EvictIfFull();
        sizes[atlas.PixelSize] = new Entry(font, uses, atlas);
        return font;
    }

    private static void Unload(Entry entry)
    {
        if (entry.Pending is { } pending)
        {
            pending.Dispose();
        }
        else
        {
            Raylib.UnloadFont(entry.Font);
        }
    }

    private Font Fallback()
    {
        if (!fallbackReady)
        {
            fallback = Raylib.GetFontDefault();
            MakeDigitsTabular(fallback);
            fallbackReady = true;
        }

        return fallback;
    }

    private void EvictIfFull()
    {
        if (sizes.Count < MaxSizes)
        {
            return;
        }

        var oldest = -1;
        var oldestUse = long.MaxValue;
        foreach (var (size, entry) in sizes)
        {
            if (entry.LastUse < oldestUse)
            {
                (oldest, oldestUse) = (size, entry.LastUse);
            }
        }

        Unload(sizes[oldest]);
        sizes.Remove(oldest);
    }

    /// <param name="Pending">The size's atlas while it is in memory only; null once uploaded into <paramref name="Font"/>.</param>
    private readonly record struct Entry(Font Font, long LastUse, FontAtlas? Pending = null);
}
