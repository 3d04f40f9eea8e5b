/*
 * Builds each piece of roadside scenery from a few plain boxes hung under a module. A random prop
 * first draws its sizes and tint from the generator, then hands boxes to the builder: Box stands a
 * piece on the valley floor or a lift above it, Part places one by its centre. The generator comes
 * by reference and is shared by the props of a module, so adding or dropping a draw in one prop
 * changes those placed after it. Shade and Vary derive the tints, and Windows adds panes to
 * finished walls.
 */
using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The props scenery is made of, each a few boxes. Sizes are in world units; the road's surface
/// stands six units above the floor they grow from, so a tree of eight reaches a runner's chest.
/// </summary>
public static class SceneryProps
{
    private static readonly Vector4 Bark = new(0.42f, 0.29f, 0.18f, 1f);
    private static readonly Vector4 Steel = new(0.36f, 0.38f, 0.42f, 1f);
    private static readonly Vector4 Lamp = new(1f, 0.93f, 0.62f, 1f);
    private static readonly Vector4 Window = new(0.95f, 0.86f, 0.55f, 1f);
    private static readonly Vector4 Roof = new(0.62f, 0.24f, 0.2f, 1f);

    /// <summary>
    /// The trunk ends in the middle of the crown box, so no gap shows. With height 8 and crown 3
    /// the trunk is 6.5 tall, the crown spans 5 to 8, and the lighter tuft starts at 7.25 and ends
    /// at 9.05, above the nominal height.
    /// </summary>
    public static void Tree(SceneryBuilder b, float x, float z, ref SceneryRandom r)
    {
        float height = r.Range(6f, 9f);
        float crown = r.Range(2.6f, 3.6f);
        var leaf = Vary(new Vector4(0.22f, 0.52f, 0.22f, 1f), ref r, 0.12f);
        b.Box(x, z, new Vector3(0.5f, height - (crown * 0.5f), 0.5f), Bark);
        b.Box(x, z, new Vector3(crown, crown, crown), leaf, lift: height - crown, yaw: r.Range(0f, 90f));
        b.Box(x, z, new Vector3(crown * 0.65f, crown * 0.6f, crown * 0.65f), Shade(leaf, 1.12f), lift: height - (crown * 0.25f), yaw: r.Range(0f, 90f));
    }

    public static void Pine(SceneryBuilder b, float x, float z, ref SceneryRandom r)
    {
        float height = r.Range(7f, 11f);
        var needle = Vary(new Vector4(0.13f, 0.38f, 0.24f, 1f), ref r, 0.08f);
        b.Box(x, z, new Vector3(0.45f, height * 0.35f, 0.45f), Bark);
        for (int i = 0; i < 3; i++)
        {
            // Tiers narrow from 3 to 2.15 to 1.3. Each is 0.26 of the height tall but starts only
            // 0.22 above the last, so they overlap; the third ends at 0.3 + 0.44 + 0.26 = 1,
            // exactly the full height.
            float w = 3f - (i * 0.85f);
            b.Box(x, z, new Vector3(w, height * 0.26f, w), needle, lift: height * (0.3f + (i * 0.22f)), yaw: 45f * i);
        }
    }

    public static void Rock(SceneryBuilder b, float x, float z, ref SceneryRandom r)
    {
        var stone = Vary(new Vector4(0.52f, 0.5f, 0.48f, 1f), ref r, 0.08f);
        float s = r.Range(1.2f, 3f);
        b.Box(x, z, new Vector3(s * 1.4f, s, s * 1.1f), stone, yaw: r.Range(0f, 90f));
        b.Box(x + (s * 0.6f), z + (s * 0.3f), new Vector3(s * 0.7f, s * 0.6f, s * 0.8f), Shade(stone, 0.9f), yaw: r.Range(0f, 90f));
    }

    public static void RedRock(SceneryBuilder b, float x, float z, ref SceneryRandom r)
    {
        var stone = Vary(new Vector4(0.72f, 0.4f, 0.26f, 1f), ref r, 0.08f);
        float s = r.Range(1.5f, 3.5f);
        b.Box(x, z, new Vector3(s * 1.2f, s * 1.6f, s), stone, yaw: r.Range(0f, 90f));
        // Wider but under a third as tall as the main block, this slab reads as a skirt of rubble
        // round its foot.
        b.Box(x, z, new Vector3(s * 1.6f, s * 0.5f, s * 1.4f), Shade(stone, 0.88f), yaw: r.Range(0f, 90f));
    }

    public static void Cactus(SceneryBuilder b, float x, float z, ref SceneryRandom r)
    {
        var green = Vary(new Vector4(0.3f, 0.55f, 0.3f, 1f), ref r, 0.06f);
        float height = r.Range(3.5f, 6.5f);
        b.Box(x, z, new Vector3(0.7f, height, 0.7f), green);
        // The arms are staggered: this one spans 0.45 to 0.8 of the height, the other 0.3 to 0.6.
        b.Box(x - 0.75f, z, new Vector3(0.5f, height * 0.35f, 0.5f), green, lift: height * 0.45f);
        b.Box(x + 0.75f, z, new Vector3(0.5f, height * 0.3f, 0.5f), green, lift: height * 0.3f);
    }

    public static void DeadTree(SceneryBuilder b, float x, float z, ref SceneryRandom r)
    {
        var wood = Vary(new Vector4(0.28f, 0.22f, 0.2f, 1f), ref r, 0.05f);
        float height = r.Range(5f, 8f);
        b.Box(x, z, new Vector3(0.45f, height, 0.45f), wood);
        // Branches hang by their centre, so the floor has to be added by hand here, which Box does
        // for standing pieces.
        b.Part(new Vector3(x + 0.7f, SceneryBuilder.Floor + (height * 0.7f), z), new Vector3(1.8f, 0.3f, 0.3f), wood, yaw: r.Range(-40f, 40f));
        b.Part(new Vector3(x - 0.5f, SceneryBuilder.Floor + (height * 0.85f), z), new Vector3(1.2f, 0.25f, 0.25f), wood, yaw: r.Range(-40f, 40f));
    }

    /// <summary>
    /// The walls are left unturned because Windows places its panes on faces square to the axes; a
    /// yaw here would part the two.
    /// </summary>
    public static void House(SceneryBuilder b, float x, float z, ref SceneryRandom r)
    {
        var wall = Vary(new Vector4(0.88f, 0.82f, 0.7f, 1f), ref r, 0.12f);
        float w = r.Range(5f, 8f);
        float d = r.Range(5f, 7f);
        float h = r.Range(4f, 7f);
        b.Box(x, z, new Vector3(w, h, d), wall);
        // The eaves reach 0.3 past the wall on each side, and the smaller box above starts at h +
        // 1.2, right on top of this slab.
        b.Box(x, z, new Vector3(w + 0.6f, 1.2f, d + 0.6f), Shade(Roof, r.Range(0.85f, 1.1f)), lift: h);
        b.Box(x, z, new Vector3(w * 0.6f, 0.8f, d * 0.6f), Shade(Roof, 0.85f), lift: h + 1.2f);
        Windows(b, x, z, w, d, h, 1, ref r);
    }

    public static void Tower(SceneryBuilder b, float x, float z, ref SceneryRandom r)
    {
        var wall = Vary(new Vector4(0.6f, 0.66f, 0.74f, 1f), ref r, 0.15f);
        float w = r.Range(7f, 12f);
        float d = r.Range(7f, 12f);
        float h = r.Range(14f, 34f);
        b.Box(x, z, new Vector3(w, h, d), wall);
        b.Box(x, z, new Vector3(w * 0.5f, 2f, d * 0.5f), Shade(wall, 0.8f), lift: h);
        // A height of at least 14 gives a row count of 3 or more, so a tower gets the tall strip
        // and never the low band.
        Windows(b, x, z, w, d, h, (int)(h / 4f), ref r);
    }

    public static void NeonTower(SceneryBuilder b, float x, float z, ref SceneryRandom r)
    {
        var wall = Vary(new Vector4(0.25f, 0.22f, 0.38f, 1f), ref r, 0.06f);
        var neon = r.Chance(0.5f) ? new Vector4(1f, 0.35f, 0.85f, 1f) : new Vector4(0.3f, 0.95f, 1f, 1f);
        float w = r.Range(6f, 10f);
        float h = r.Range(18f, 40f);
        b.Box(x, z, new Vector3(w, h, w), wall);
        // Bands start at 4 and repeat every 6 while below h - 1, which keeps them off the roof
        // edge: a tower of 18 gets them at 4, 10 and 16.
        for (float y = 4f; y < h - 1f; y += 6f)
        {
            // The extra 0.2 of width lifts the band 0.1 clear of each wall, so it isn't buried in
            // it.
            b.Box(x, z, new Vector3(w + 0.2f, 0.35f, w + 0.2f), neon, lift: y);
        }

        b.Box(x, z, new Vector3(0.3f, 4f, 0.3f), neon, lift: h);
    }

    public static void Mesa(SceneryBuilder b, float x, float z, ref SceneryRandom r)
    {
        var stone = Vary(new Vector4(0.78f, 0.5f, 0.32f, 1f), ref r, 0.06f);
        float w = r.Range(10f, 18f);
        float h = r.Range(10f, 22f);
        b.Box(x, z, new Vector3(w, h, w * 0.8f), stone, yaw: r.Range(0f, 30f));
        // The base is wider than the body but only 0.3 of its height, forming a darker foot.
        b.Box(x, z, new Vector3(w * 1.25f, h * 0.3f, w), Shade(stone, 0.85f), yaw: r.Range(0f, 30f));
        b.Box(x, z, new Vector3(w * 1.02f, 0.6f, w * 0.82f), Shade(stone, 1.1f), lift: h * 0.6f);
    }

    public static void Spire(SceneryBuilder b, float x, float z, ref SceneryRandom r)
    {
        var stone = Vary(new Vector4(0.32f, 0.2f, 0.2f, 1f), ref r, 0.05f);
        float h = r.Range(12f, 26f);
        float w = r.Range(4f, 7f);
        b.Box(x, z, new Vector3(w, h * 0.55f, w), stone, yaw: r.Range(0f, 90f));
        // The lower block takes 0.55 of the height and this one the remaining 0.45, so its lift
        // must match the lower block's size or the spire splits.
        b.Box(x, z, new Vector3(w * 0.6f, h * 0.45f, w * 0.6f), Shade(stone, 0.9f), lift: h * 0.55f, yaw: r.Range(0f, 90f));
        b.Box(x, z, new Vector3(w * 1.1f, 0.5f, w * 1.1f), new Vector4(0.95f, 0.42f, 0.12f, 1f), lift: h * 0.2f);
    }

    /// <summary>A lamp post on the bank beside the road, its lamp held out over the verge, never over a lane.</summary>
    public static void LampPost(SceneryBuilder b, float x, float z)
    {
        float side = MathF.Sign(x);
        // The post starts on the floor, so subtracting the floor's level puts its top at 4.2 in
        // the module's own heights, which the arm and lamp below use directly.
        float top = 4.2f - SceneryBuilder.Floor;
        b.Box(x, z, new Vector3(0.22f, top, 0.22f), Steel);
        // Subtracting the sign moves the arm toward the road on either side: a post at 7.5 has its
        // arm centred at 7.2, one at -7.5 at -7.2.
        b.Part(new Vector3(x - (side * 0.3f), 4.15f, z), new Vector3(0.7f, 0.14f, 0.18f), Steel);
        b.Part(new Vector3(x - (side * 0.55f), 4f, z), new Vector3(0.4f, 0.18f, 0.32f), Lamp);
    }

    /// <summary>
    /// Expects walls with no yaw, centred on x, z. The sign of x tells which side face looks at the
    /// road, so x must not be zero.
    /// </summary>
    private static void Windows(SceneryBuilder b, float x, float z, float w, float d, float h, int rows, ref SceneryRandom r)
    {
        // Lit windows on the faces a runner sees, the one toward the road and the one ahead: a band
        // on a low house, a tall strip up a tower. One part a face keeps the module's batch small.
        float side = -MathF.Sign(x);
        // A strip starts 1.5 above the floor and stops 1.5 below the roof, hence h - 3; the low
        // band is 1 tall whatever the height.
        float tall = rows <= 1 ? 1f : h - 3f;
        float y = SceneryBuilder.Floor + 1.5f + (tall / 2f);
        float across = r.Range(0.45f, 0.7f);
        // The pane is 0.06 thick and centred 0.02 outside the wall, so it sinks in by 0.01 and
        // stands out by 0.05.
        b.Part(new Vector3(x + (side * ((w / 2f) + 0.02f)), y, z), new Vector3(0.06f, tall, d * across), Window);
        b.Part(new Vector3(x, y, z - (d / 2f) - 0.02f), new Vector3(w * across, tall, 0.06f), Window);
    }

    /// <summary>
    /// Takes a single draw and scales red, green and blue alike, so brightness varies rather than
    /// hue: an amount of 0.12 gives a factor from 0.88 to 1.12.
    /// </summary>
    private static Vector4 Vary(Vector4 colour, ref SceneryRandom r, float amount) => Shade(colour, 1f + r.Range(-amount, amount));

    /// <summary>A lighter or darker shade, always opaque: a part with alpha below one would draw see-through.</summary>
    private static Vector4 Shade(Vector4 colour, float k) =>
        new(Math.Clamp(colour.X * k, 0f, 1f), Math.Clamp(colour.Y * k, 0f, 1f), Math.Clamp(colour.Z * k, 0f, 1f), 1f);
}
