using Raylib_cs;

namespace Runner.Desktop.Render;

/// <summary>
/// The engine's generated textures on the graphics device: uploaded on first use and again only
/// when a texture's version moves. Each texture gets a small stable number that batches and draw
/// lists sort and group by; 0 is "no texture" (raylib's white pixel).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Engine.Texture, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> entries = [new Entry(null, DefaultTexture(), 0, (0, 0, 1, 1))];

    public int Uploads { get; private set; }

    /// <summary>The texture's number, uploading it or its new pixels when needed.</summary>
    public int Resolve(Engine.Texture? texture)
    {
        if (texture is null)
        {
            return 0;
        }

        if (!ids.TryGetValue(texture, out int id))
        {
            id = entries.Count;
            ids.Add(texture, id);
            entries.Add(new Entry(texture, Upload(texture), texture.Version, TextureInk.Bounds(texture.Pixels, texture.Width, texture.Height)));
            return id;
        }

        var entry = entries[id];
        if (entry.Version != texture.Version)
        {
            UpdatePixels(entry.Gpu, texture);
            entries[id] = entry with { Version = texture.Version, Ink = TextureInk.Bounds(texture.Pixels, texture.Width, texture.Height) };
        }

        return id;
    }

    public Texture2D Gpu(int id) => entries[id].Gpu;

    /// <summary>The part of the texture that can show, in its pixels from the top left (<see cref="TextureInk"/>).</summary>
    public (int X, int Y, int Width, int Height) Ink(int id) => entries[id].Ink;

    public void Dispose()
    {
        for (int i = 1; i < entries.Count; i++)
        {
            Raylib.UnloadTexture(entries[i].Gpu);
        }

        entries.RemoveRange(1, entries.Count - 1);
        ids.Clear();
    }

    /// <summary>Runs the cache's list work once on stand-ins, so it is compiled before a first frame needs it (<see cref="RenderWarmUp"/>).</summary>
    public static void WarmUp()
    {
        var standIns = new List<Entry>(1);
        for (int i = 0; i < 8; i++)
        {
            standIns.Add(default);
        }

        standIns[0] = standIns[0] with { Version = 1 };
        standIns.RemoveRange(1, standIns.Count - 1);
    }

    private static Texture2D DefaultTexture() => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    private unsafe Texture2D Upload(Engine.Texture texture)
    {
        Uploads++;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
            return gpu;
        }
    }

    private unsafe void UpdatePixels(Texture2D gpu, Engine.Texture texture)
    {
        Uploads++;
        fixed (byte* pixels = texture.Pixels)
        {
            Raylib.UpdateTexture(gpu, pixels);
        }
    }

    private readonly record struct Entry(Engine.Texture? Texture, Texture2D Gpu, int Version, (int X, int Y, int Width, int Height) Ink);
}
