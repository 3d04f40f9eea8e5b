/*
 * Checks the running hash that tells whether a group of parts has changed. Values are fed in with
 * Add and read from Value, and the result depends on their order as well as on the values.
 */
using System.Numerics;
using Runner.Desktop.Render;

namespace Runner.Tests.Desktop.Render;

public class SignatureTests
{
    [Fact]
    public void Alike_parts_hash_alike()
    {
        Assert.Equal(Hash(0, Vector3.One, Rgba32.White), Hash(0, Vector3.One, Rgba32.White));
    }

    /// <summary>
    /// Each row changes a single input of the baseline, by as little as 0.0001 in x or one step of
    /// red.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 255)]
    [InlineData(0, 1.0001f, 255)]
    [InlineData(0, 1f, 254)]
    public void Any_change_of_shape_place_or_colour_changes_the_hash(int depth, float x, byte red)
    {
        Assert.NotEqual(Hash(0, Vector3.One, Rgba32.White), Hash(depth, new Vector3(x, 1, 1), new Rgba32(red, 255, 255, 255)));
    }

    [Fact]
    public void The_order_of_parts_counts()
    {
        var a = new Signature();
        a.Add(1);
        a.Add(2);
        var b = new Signature();
        b.Add(2);
        b.Add(1);

        Assert.NotEqual(a.Value, b.Value);
    }

    /// <summary>
    /// Adds the fields in one fixed order, so two hashes differ only through the arguments.
    /// </summary>
    private static ulong Hash(int depth, Vector3 position, Rgba32 color)
    {
        var s = new Signature();
        s.Add(depth);
        s.Add(position);
        s.Add(Quaternion.Identity);
        s.Add(color);
        return s.Value;
    }
}
