using Raylib_cs;

namespace Runner.Desktop.Ui;

/// <summary>
/// The dark rim all round an outlined label's letters and the soft shadow just below them, composed once into
/// the label's texture. Drawn as separate passes, they cost eleven blended copies of the text every frame; baked,
/// the text is drawn once and looks the same (each pass is an "over", and "over" is associative).
/// </summary>
/// <param name="Rim">The rim's reach left, right, above and below, in pixels.</param>
/// <param name="Diagonal">The rim's reach along the diagonals.</param>
internal readonly record struct LabelOutline(int Rim, int Diagonal)
{
    // The passes' opacities: a dark rim, and a softer shadow beneath it.
    private const float RimAlpha = 200f / 255f;
    private const float ShadowAlpha = 90f / 255f;

    /// <summary>How far the text sits inside the baked texture's left and top edges (0 without an outline).</summary>
    public int Pad => Rim;

    /// <summary>How much wider the baked texture is than the text.</summary>
    public int ExtraWidth => 2 * Rim;

    /// <summary>How much taller the baked texture is than the text (the shadow reaches two rims down).</summary>
    public int ExtraHeight => 3 * Rim;

    /// <summary>
    /// Over the road or a bright face, a dark rim and a soft shadow keep any letter readable. The shadow stays
    /// within a rim's width of the letter: set further off, a big digit's shadow reads as a second digit beside it.
    /// </summary>
    public static LabelOutline For(int pixelSize)
    {
        int o = Math.Max(1, pixelSize / 16);
        return new LabelOutline(o, Math.Max(1, (int)MathF.Round(o * 0.7f)));
    }

    /// <summary>
    /// A new image holding <paramref name="text"/> (white letters, coverage in alpha) with the shadow and rim under
    /// it, in the order they were drawn: the shadow twice, the rim at eight offsets, then the letters. Colour is
    /// stored straight (not premultiplied), so a tint colours only the letters and the rim stays black.
    /// <paramref name="text"/> is converted to RGBA in place if it is not already (raylib's text images are).
    /// </summary>
    public unsafe Raylib_cs.Image Bake(ref Raylib_cs.Image text)
    {
        if (text.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            Raylib.ImageFormat(ref text, PixelFormat.UncompressedR8G8B8A8);
        }

        int w = text.Width;
        int h = text.Height;
        var baked = Raylib.GenImageColor(w + ExtraWidth, h + ExtraHeight, Color.Blank);
        var src = new ReadOnlySpan<byte>(text.Data, w * h * 4);
        var dst = new Span<byte>(baked.Data, baked.Width * baked.Height * 4);
        Compose(src, w, h, dst);
        return baked;
    }

    /// <summary>
    /// Composes <paramref name="text"/> (RGBA, <paramref name="width"/> × <paramref name="height"/>) with its shadow
    /// and rim into <paramref name="baked"/>, RGBA of <see cref="ExtraWidth"/> and <see cref="ExtraHeight"/> more.
    /// </summary>
    public void Compose(ReadOnlySpan<byte> text, int width, int height, Span<byte> baked)
    {
        int o = Rim;
        int d = Diagonal;
        int bakedWidth = width + ExtraWidth;
        int bakedHeight = height + ExtraHeight;

        // Offsets of each pass from the letters, and its opacity; the letters themselves last.
        Span<int> dx = [0, 0, -o, o, 0, 0, -d, d, -d, d, 0];
        Span<int> dy = [o + d, 2 * o, 0, 0, -o, o, -d, -d, d, d, 0];
        int letters = dx.Length - 1;
        for (int y = 0; y < bakedHeight; y++)
        {
            for (int x = 0; x < bakedWidth; x++)
            {
                // Premultiplied white and coverage so far, composed pass over pass.
                float white = 0f;
                float alpha = 0f;
                for (int pass = 0; pass < dx.Length; pass++)
                {
                    int sx = x - o - dx[pass];
                    int sy = y - o - dy[pass];
                    if ((uint)sx >= (uint)width || (uint)sy >= (uint)height)
                    {
                        continue;
                    }

                    int p = ((sy * width) + sx) * 4;
                    float a = text[p + 3] / 255f * (pass == letters ? 1f : pass < 2 ? ShadowAlpha : RimAlpha);
                    float c = pass == letters ? text[p] / 255f : 0f;
                    white = (c * a) + (white * (1f - a));
                    alpha = a + (alpha * (1f - a));
                }

                int q = ((y * bakedWidth) + x) * 4;
                byte grey = alpha > 0f ? (byte)MathF.Round(255f * Math.Clamp(white / alpha, 0f, 1f)) : (byte)0;
                baked[q] = grey;
                baked[q + 1] = grey;
                baked[q + 2] = grey;
                baked[q + 3] = (byte)MathF.Round(255f * alpha);
            }
        }
    }
}
