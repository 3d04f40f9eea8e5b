using Raylib_cs;

namespace Runner.Desktop.Ui;

/// <summary>
/// The UI typeface, rasterised at each pixel size text is shown at, so text is sharp at any window size
/// rather than a small font scaled up. Sizes are loaded on first use and kept; when a resize has left too
/// many behind, the one used least recently goes. Without a typeface file the built-in font stands in.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int MaxSizes = 16;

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

    /// <summary>The font to render text of <paramref name="pixelSize"/> with; for the built-in font, at its own size.</summary>
    public Font Get(int pixelSize, out bool builtIn)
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

            using var atlas = Rasterise(ReadTypeface(path), pixelSize);
            if (atlas is not null && Keep(atlas) is { } font)
            {
                builtIn = false;
                return font;
            }

            // A file that does not load once will not load the next time either.
            unreadable = true;
        }

        builtIn = true;
        return Fallback();
    }

    /// <summary>The typeface file's bytes rasterised at one size in memory, as <see cref="Get"/> would load it; any thread.</summary>
    public static FontAtlas? Rasterise(ReadOnlySpan<byte> typeface, int pixelSize) => FontAtlas.Rasterise(typeface, pixelSize, Codepoints);

    /// <summary>Uploads and keeps sizes rasterised ahead (<see cref="Rasterise"/>); on the window's thread.</summary>
    public void Adopt(List<FontAtlas> atlases)
    {
        foreach (var atlas in atlases)
        {
            using (atlas)
            {
                if (path is not null && !unreadable && !sizes.ContainsKey(atlas.PixelSize))
                {
                    Keep(atlas);
                }
            }
        }

        atlases.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in sizes.Values)
        {
            Raylib.UnloadFont(entry.Font);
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
        // Printable ASCII and Latin-1 (the game's Spanish), and the few signs its texts use beyond that.
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c <= 255; c++)
        {
            list.Add(c);
        }

        list.AddRange(['€', '…', '–', '—', '−', '•', '×']);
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

    private Font? Keep(FontAtlas atlas)
    {
        var font = atlas.Upload();
        if (!Raylib.IsFontValid(font))
        {
            Raylib.UnloadFont(font);
            return null;
        }

        MakeDigitsTabular(font);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Point);
        EvictIfFull();
        sizes[atlas.PixelSize] = new Entry(font, uses);
        return font;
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

        Raylib.UnloadFont(sizes[oldest].Font);
        sizes.Remove(oldest);
    }

    private readonly record struct Entry(Font Font, long LastUse);
}
