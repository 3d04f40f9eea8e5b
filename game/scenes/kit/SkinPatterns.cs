using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The five skins as generated images: each its own colours and its own pattern, so two skins are never
/// mistaken for each other even on a small preview. Every face of a part shows the whole image.
/// </summary>
public static class SkinPatterns
{
    public const int Size = 64;

    public static Texture Make(int skin) => skin switch
    {
        0 => Paint("skin A", Stripes),
        1 => Paint("skin B", Checks),
        2 => Paint("skin C", Dots),
        3 => Paint("skin D", Chevrons),
        4 => Paint("skin E", Gold),
        _ => throw new ArgumentOutOfRangeException(nameof(skin), skin, "Skins are numbered 0 to 4."),
    };

    private static Texture Paint(string name, Func<int, int, (byte R, byte G, byte B)> pattern)
    {
        var texture = new Texture(name, Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (r, g, b) = pattern(x, y);

                // A darker rim outlines every face, so the blocky parts read as shapes under flat light.
                var edge = Math.Min(Math.Min(x, y), Math.Min(Size - 1 - x, Size - 1 - y));
                if (edge < 2)
                {
                    (r, g, b) = ((byte)(r * 0.55f), (byte)(g * 0.55f), (byte)(b * 0.55f));
                }

                texture.SetPixel(x, y, r, g, b);
            }
        }

        return texture;
    }

    // Red with two white bands: the classic running vest.
    private static (byte, byte, byte) Stripes(int x, int y) =>
        (y / 8) is 2 or 5 ? ((byte)245, (byte)245, (byte)240) : ((byte)215, (byte)45, (byte)38);

    // Deep blue and cyan squares.
    private static (byte, byte, byte) Checks(int x, int y) =>
        (((x / 16) + (y / 16)) % 2) == 0 ? ((byte)25, (byte)70, (byte)200) : ((byte)40, (byte)215, (byte)235);

    // Lime green with yellow spots.
    private static (byte, byte, byte) Dots(int x, int y)
    {
        int cx = (x % 16) - 8, cy = (y % 16) - 8;
        return (cx * cx) + (cy * cy) <= 16 ? ((byte)255, (byte)230, (byte)40) : ((byte)60, (byte)185, (byte)55);
    }

    // Purple with black and magenta zigzags.
    private static (byte, byte, byte) Chevrons(int x, int y)
    {
        var band = (y + Math.Abs((x % 16) - 8)) / 6 % 3;
        return band switch
        {
            0 => ((byte)20, (byte)12, (byte)30),
            1 => ((byte)235, (byte)40, (byte)170),
            _ => ((byte)110, (byte)45, (byte)175),
        };
    }

    // Gold with a bright diagonal sheen.
    private static (byte, byte, byte) Gold(int x, int y)
    {
        var sheen = ((x + y) % 24) < 5;
        return sheen ? ((byte)255, (byte)250, (byte)205) : ((byte)225, (byte)170, (byte)35);
    }
}
