using Raylib_cs;
using Runner.Engine;

namespace Runner.Desktop.Ui;

/// <summary>
/// Each label's text as a texture, rendered again only when the text or its pixel size changes.
/// Text is rendered white and tinted when drawn, so a colour change costs nothing. An outlined label's dark
/// rim and shadow are baked into its texture, so it is drawn in one pass rather than once per rim offset.
/// </summary>
internal sealed class LabelCache(FontCache fonts) : IDisposable
{
    private const int MinPixelSize = 8;

    // Room for a scene's labels and the last scene's, which wait for the next sweep after a restart,
    // so neither a crowded panel nor a scene coming in grows the cache while a run is played.
    private const int Room = 256;

    private readonly Dictionary<Label, Entry> entries = new(Room, ReferenceEqualityComparer.Instance);
    private readonly List<Label> gone = new(Room);
    private readonly Utf8Buffer utf8 = new();

    public int Renders { get; private set; }

    /// <summary>The fonts labels are rendered in; disposed with this cache.</summary>
    public FontCache Fonts => fonts;

    public int Count => entries.Count;

    /// <summary>
    /// The label's texture at a pixel font size, made smaller if need be to fit <paramref name="maxWidth"/>
    /// (text never spills out of its box); false when there is nothing to show.
    /// </summary>
    /// <remarks>For an outlined label the texture holds its rim and shadow too: <paramref name="outline"/> says how
    /// far the text sits inside it and how much larger it is than the text (all 0 without an outline).</remarks>
    public bool TryGet(Label label, int pixelSize, int maxWidth, out Texture2D texture, out LabelOutline outline)
    {
        if (entries.TryGetValue(label, out var entry) && entry.Version == label.Version && entry.PixelSize == pixelSize && entry.MaxWidth == maxWidth
            && entry.Outlined == label.Outline)
        {
            texture = entry.Texture;
            outline = entry.Outline;
            return entry.HasText;
        }

        if (entry.HasText)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        entry = Render(label, pixelSize, maxWidth);
        entries[label] = entry;
        texture = entry.Texture;
        outline = entry.Outline;
        return entry.HasText;
    }

    /// <summary>Frees the textures of labels whose objects are gone; call now and then.</summary>
    public void Sweep()
    {
        foreach (var (label, entry) in entries)
        {
            if (label.IsDestroyed)
            {
                gone.Add(label);
                if (entry.HasText)
                {
                    Raylib.UnloadTexture(entry.Texture);
                }
            }
        }

        foreach (var label in gone)
        {
            entries.Remove(label);
        }

        gone.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.HasText)
            {
                Raylib.UnloadTexture(entry.Texture);
            }
        }

        entries.Clear();
        fonts.Dispose();
    }

    /// <summary>Runs the cache's lookups once on a stand-in, so they are compiled before a first frame needs them (<see cref="Render.RenderWarmUp"/>).</summary>
    public static void WarmUp()
    {
        var standIns = new Dictionary<Label, Entry>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < 16; i++)
        {
            var label = new Label();
            if (!standIns.TryGetValue(label, out var entry))
            {
                standIns[label] = entry;
            }
        }

        foreach (var kept in standIns.Values)
        {
            _ = kept.HasText;
        }

        standIns.Clear();
    }

    private Entry Render(Label label, int pixelSize, int maxWidth)
    {
        if (!LabelText.Fill(label, utf8))
        {
            return new Entry(label.Version, pixelSize, maxWidth, label.Outline, default, default, false);
        }

        if (pixelSize <= 0)
        {
            return new Entry(label.Version, pixelSize, maxWidth, label.Outline, default, default, false);
        }

        Renders++;

        int size = pixelSize;
        float width = Measure(size, out var font, out var spacing);
        if (maxWidth > 0 && width > maxWidth)
        {
            size = Math.Max(MinPixelSize, (int)(size * maxWidth / width));
            Measure(size, out font, out spacing);
        }

        Raylib_cs.Image image;
        unsafe
        {
            fixed (byte* chars = utf8.Bytes)
            {
                image = Raylib.ImageTextEx(font, (sbyte*)chars, size, spacing, Color.White);
            }
        }

        var outline = default(LabelOutline);
        if (label.Outline)
        {
            // The rim's width follows the size asked for, not a size shrunk to fit, as it always has.
            outline = LabelOutline.For(pixelSize);
            var baked = outline.Bake(ref image);
            Raylib.UnloadImage(image);
            image = baked;
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);

        // Rendered at the size it is drawn and placed on whole pixels, so no filtering is wanted.
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return new Entry(label.Version, pixelSize, maxWidth, label.Outline, outline, texture, true);
    }

    /// <summary>The width of the text in <see cref="utf8"/> at a size.</summary>
    private unsafe float Measure(int size, out Font font, out float spacing)
    {
        font = fonts.GetForImage(size, out var builtIn);

        // The built-in font is a 10-pixel bitmap font, scaled up by nearest neighbour; its spacing is in
        // its own pixels. A typeface is rasterised at the size itself and spaces as it was designed.
        spacing = builtIn ? size / (float)font.BaseSize : 0f;
        fixed (byte* chars = utf8.Bytes)
        {
            return Raylib.MeasureTextEx(font, (sbyte*)chars, size, spacing).X;
        }
    }

    private readonly record struct Entry(int Version, int PixelSize, int MaxWidth, bool Outlined, LabelOutline Outline, Texture2D Texture, bool HasText);
}
