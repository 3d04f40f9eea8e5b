/*
 * Checks the order in which DrawItems are drawn, which follows from the key that MakeKey builds
 * out of primitive, texture and colour. Equal keys end up side by side, and a colour with alpha
 * below 255 sorts behind the opaque ones.
 */
using Runner.Desktop.Render;
using Runner.Engine;

namespace Runner.Tests.Desktop.Render;

public class DrawItemTests
{
    [Fact]
    public void Alike_parts_sort_together_and_see_through_ones_last()
    {
        var gold = new Rgba32(255, 210, 50, 255);
        var glass = new Rgba32(200, 230, 255, 120);
        DrawItem[] items =
        [
            Item(Primitive.Cylinder, 0, gold),
            Item(Primitive.Cube, 0, glass),
            Item(Primitive.Cube, 2, gold),
            Item(Primitive.Cylinder, 0, gold),
            Item(Primitive.Cube, 0, gold),
        ];

        items.AsSpan().Sort();

        Assert.Equal(glass, items[^1].Color);
        // The two gold cylinders are the alike pair; they must be neighbours, behind both cubes.
        // The four opaque items therefore have three different keys.
        Assert.Equal(items[2].Key, items[3].Key);
        Assert.Equal(3, items.Take(4).Select(i => i.Key).Distinct().Count());
    }

    private static DrawItem Item(Primitive p, int texture, Rgba32 c) =>
        new() { Primitive = p, Texture = texture, Color = c, Key = DrawItem.MakeKey(p, texture, c) };
}
