using Raylib_cs;
using Runner.Engine;

namespace Runner.Desktop.Ui;

/// <summary>
/// Each label's text as a texture, rendered again only when the text or its pixel size changes.
/// Text is rendered white and tinted when drawn, so a colour change costs nothing.
/// </summary>
internal sealed class LabelCache : IDisposable
{
    private const int MinPixelSize = 8;
    private const float Spacing = 1f;

    private readonly Dictionary<Label, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Label> gone = [];

    public int Renders { get; private set; }

    public int Count => entries.Count;

    /// <summary>
    /// The label's texture at a pixel font size, made smaller if need be to fit <paramref name="maxWidth"/>
    /// (text never spills out of its box); false when there is nothing to show.
    /// </summary>
    public bool TryGet(Label label, int pixelSize, int maxWidth, out Texture2D texture)
    {
        if (entries.TryGetValue(label, out var entry) && entry.Version == label.Version && entry.PixelSize == pixelSize && entry.MaxWidth == maxWidth)
        {
            texture = entry.Texture;
            return entry.HasText;
        }

        if (entry.HasText)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        entry = Render(label, pixelSize, maxWidth);
        entries[label] = entry;
        texture = entry.Texture;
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
    }

    private Entry Render(Label label, int pixelSize, int maxWidth)
    {
        var text = label.RichText ? UiGeometry.StripTags(label.Text) : label.Text;
        if (text.Length == 0 || pixelSize <= 0)
        {
            return new Entry(label.Version, pixelSize, maxWidth, default, false);
        }

        Renders++;

        // The built-in font is a 10-pixel bitmap font; raylib scales it by nearest neighbour, which keeps
        // it crisp. Spacing is in the font's own pixels, before that scaling.
        var font = Raylib.GetFontDefault();
        int size = pixelSize;
        float width = Raylib.MeasureTextEx(font, text, size, size / (float)font.BaseSize).X;
        if (maxWidth > 0 && width > maxWidth)
        {
            size = Math.Max(MinPixelSize, (int)(size * maxWidth / width));
        }

        var image = Raylib.ImageTextEx(font, text, size, Spacing, Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return new Entry(label.Version, pixelSize, maxWidth, texture, true);
    }

    private readonly record struct Entry(int Version, int PixelSize, int MaxWidth, Texture2D Texture, bool HasText);
}
