using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The tutorial's hint pictures, drawn in code once per process: white shapes with a dark rim, so an
/// image's colour tints them and they read on sky and road alike. Shapes are laid out on a square from
/// -1 to 1 with y up.
/// </summary>
internal static class TutorialPictures
{
    private const int Size = 128;
    private const float Pixel = 2f / Size;

    // Wide enough to read against a bright sky, thin enough to keep the shape's own outline.
    private const float Rim = 0.07f;

    private static readonly Lazy<Texture> LeftArrow = new(() => Draw("flecha izquierda", p => ArrowShape(new Vector2(-p.X, p.Y))));
    private static readonly Lazy<Texture> RightArrow = new(() => Draw("flecha derecha", ArrowShape));
    private static readonly Lazy<Texture> UpArrow = new(() => Draw("flecha arriba", p => ArrowShape(new Vector2(p.Y, p.X))));
    private static readonly Lazy<Texture> DownArrow = new(() => Draw("flecha abajo", p => ArrowShape(new Vector2(-p.Y, p.X))));
    private static readonly Lazy<Texture> Finger = new(() => Draw("dedo", FingerTip));
    private static readonly Lazy<Texture> Ripples = new(() => Draw("dos toques", TwoRipples));
    private static readonly Lazy<Texture> Halo = new(() => Soft("resplandor", Glow));
    private static readonly Lazy<Texture> Advert = new(() => Draw("anuncio", PlaySign));
    private static readonly Lazy<Texture> Tick = new(() => Draw("listo", CheckMark));

    public static Texture Arrow(Vector2 direction) => direction.X < 0f ? LeftArrow.Value
        : direction.X > 0f ? RightArrow.Value
        : direction.Y > 0f ? UpArrow.Value
        : DownArrow.Value;

    public static Texture FingerPicture => Finger.Value;

    public static Texture TapRipples => Ripples.Value;

    public static Texture GlowRing => Halo.Value;

    public static Texture AdvertSign => Advert.Value;

    public static Texture ReadyTick => Tick.Value;

    /// <summary>Rasterises a signed distance (negative inside) with a soft edge and a dark rim.</summary>
    private static Texture Draw(string name, Func<Vector2, float> shape) => Paint(name, p =>
    {
        var d = shape(p);
        var body = Coverage(d, Pixel);
        var outline = Coverage(d - Rim, Pixel);
        return (outline > 0f ? body / outline : 0f, outline);
    });

    /// <summary>White light whose opacity the function gives, for glows.</summary>
    private static Texture Soft(string name, Func<Vector2, float> alpha) => Paint(name, p => (1f, alpha(p)));

    private static Texture Paint(string name, Func<Vector2, (float Shade, float Alpha)> pixel)
    {
        var texture = new Texture(name, Size, Size);
        for (var row = 0; row < Size; row++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (shade, alpha) = pixel(new Vector2(((x + 0.5f) * Pixel) - 1f, 1f - ((row + 0.5f) * Pixel)));
                var grey = (byte)(255f * (0.12f + (0.88f * shade)));
                texture.SetPixel(x, row, grey, grey, grey, (byte)(255f * Math.Clamp(alpha, 0f, 1f)));
            }
        }

        texture.MarkChanged();
        return texture;
    }

    private static float Coverage(float distance, float pixel) => Math.Clamp(0.5f - (distance / pixel), 0f, 1f);

    /// <summary>An arrow pointing along +x: a shaft and a head.</summary>
    private static float ArrowShape(Vector2 p)
    {
        var shaft = Box(p - new Vector2(-0.3f, 0f), new Vector2(0.42f, 0.16f));
        var head = Triangle(p, new Vector2(0.78f, 0f), new Vector2(0.05f, 0.5f), new Vector2(0.05f, -0.5f));
        return MathF.Min(shaft, head);
    }

    private static float FingerTip(Vector2 p) => Circle(p, Vector2.Zero, 0.34f);

    private static float TwoRipples(Vector2 p) => MathF.Min(Ring(p, 0.55f, 0.06f), Ring(p, 0.82f, 0.06f));

    /// <summary>A ring of light brightest just outside the button it surrounds, fading both ways.</summary>
    private static float Glow(Vector2 p)
    {
        var off = (p.Length() - 0.78f) / 0.14f;
        return MathF.Exp(-off * off);
    }

    private static float PlaySign(Vector2 p)
    {
        var frame = MathF.Abs(Box(p, new Vector2(0.78f, 0.58f)) + 0.06f) - 0.07f;
        var play = Triangle(p, new Vector2(0.36f, 0f), new Vector2(-0.24f, 0.34f), new Vector2(-0.24f, -0.34f));
        return MathF.Min(frame, play);
    }

    private static float CheckMark(Vector2 p) =>
        MathF.Min(Segment(p, new Vector2(-0.6f, 0.05f), new Vector2(-0.15f, -0.45f)), Segment(p, new Vector2(-0.15f, -0.45f), new Vector2(0.65f, 0.5f))) - 0.13f;

    private static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    private static float Ring(Vector2 p, float radius, float half) => MathF.Abs(p.Length() - radius) - half;

    private static float Box(Vector2 p, Vector2 half)
    {
        var q = Vector2.Abs(p) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    /// <summary>Distance to a triangle given counter-clockwise or clockwise; exact enough at the edges for a soft rim.</summary>
    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var inside = Side(p, a, b) == Side(p, b, c) && Side(p, b, c) == Side(p, c, a);
        var edge = MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
        return inside ? -edge : edge;
    }

    private static bool Side(Vector2 p, Vector2 a, Vector2 b) => (((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X))) >= 0f;
}
