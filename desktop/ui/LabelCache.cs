using Raylib_cs;
using Runner.Engine;

namespace Runner.Desktop.Ui;

/// <summary>
/// Each label's text as a texture, rendered again only when the text or its pixel size changes.
/// Text is rendered white and tinted when drawn, so a colour change costs nothing.
/// </summary>
internal sealed class LabelCache : IDisposable
{
    private readonly Dictionary<Label, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Label> gone = [];

    public int Renders { get; private set; }

    public int Count => entries.Count;

    /// <summary>The label's texture at a pixel font size; false when there is nothing to show.</summary>
    public bool TryGet(Label label, int pixelSize, out Texture2D texture)
    {
        if (entries.TryGetValue(label, out var entry) && entry.Version == label.Version && entry.PixelSize == pixelSize)
        {
            texture = entry.Texture;
            return entry.HasText;
        }

        if (entry.HasText)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        entry = Render(label, pixelSize);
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

    private Entry Render(Label label, int pixelSize)
    {
        var text = label.RichText ? UiGeometry.StripTags(label.Text) : label.Text;
        if (text.Length == 0 || pixelSize <= 0)
        {
            return new Entry(label.Version, pixelSize, default, false);
        }

        Renders++;

        // The built-in font is a 10-pixel bitmap font; raylib scales it by nearest neighbour, which keeps it crisp.
        var font = Raylib.GetFontDefault();
        var image = Raylib.ImageTextEx(font, text, pixelSize, MathF.Max(1f, pixelSize / 10f), Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return new Entry(label.Version, pixelSize, texture, true);
    }

    private readonly record struct Entry(int Version, int PixelSize, Texture2D Texture, bool HasText);
}
