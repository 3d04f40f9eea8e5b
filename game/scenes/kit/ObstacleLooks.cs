using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The markings each obstacle kind wears, generated in code: light and dark so the band's colour tints
/// them and each kind still reads as a thing of its own. Hurdles carry diagonal stripes, hanging bars
/// hazard chevrons, walls a face of bricks under a lighter coping. Each image covers a whole face.
/// </summary>
public static class ObstacleLooks
{
    private const byte Light = 255;
    private const byte Dark = 70;

    public static readonly Texture Hurdle = Paint("valla", 128, 32, static (x, y) => ((x + y) / 12 % 2) == 0);

    public static readonly Texture Bar = Paint("barra", 128, 64, static (x, y) => ((Math.Abs((x % 32) - 16) + y) / 10 % 2) == 0);

    public static readonly Texture Wall = PaintWall();

    private static Texture Paint(string name, int width, int height, Func<int, int, bool> light)
    {
        var texture = new Texture(name, width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var v = light(x, y) ? Light : Dark;

                // A dark rim outlines each face, as the skins have, so the shape reads under flat light.
                if (Math.Min(Math.Min(x, y), Math.Min(width - 1 - x, height - 1 - y)) < 2)
                {
                    v = (byte)(v * 0.5f);
                }

                texture.SetPixel(x, y, v, v, v);
            }
        }

        return texture;
    }

    // Courses of bricks, each course offset by half a brick, with a light coping along the top.
    private static Texture PaintWall()
    {
        const int size = 64;
        var texture = new Texture("muro", size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                int course = y / 8;
                int shifted = x + (course % 2 * 8);
                bool mortar = y % 8 == 0 || shifted % 16 == 0;
                byte v = y >= size - 6 ? Light : mortar ? (byte)120 : (byte)(200 + ((shifted / 16 * 37 + course * 11) % 40));
                if (Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y)) < 2)
                {
                    v = (byte)(v * 0.5f);
                }

                texture.SetPixel(x, y, v, v, v);
            }
        }

        return texture;
    }
}
