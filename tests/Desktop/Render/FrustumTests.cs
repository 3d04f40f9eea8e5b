/*
 * Checks the test that decides whether a bounding sphere can be seen, with spheres behind, beyond,
 * beside and inside the view.
 */
using System.Numerics;
using Runner.Desktop.Render;

namespace Runner.Tests.Desktop.Render;

public class FrustumTests
{
    // The renderer's camera: at the origin looking down +z, 60 degrees high, clipped at 100.
    private static readonly Frustum View = new(
        Matrix4x4.CreateLookAt(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY)
        * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, 0.5625f, 0.3f, 100f));

    /// <summary>
    /// Centres outside still count when the radius reaches in: at z -10 a radius of 12 reaches z 2,
    /// and at z 120 a radius of 25 reaches 95, short of the far plane at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]
    [InlineData(0, 0, -10, 0.5f, false)]
    [InlineData(0, 0, -10, 12f, true)]
    [InlineData(0, 0, 120, 1f, false)]
    [InlineData(0, 0, 120, 25f, true)]
    [InlineData(40, 0, 10, 1f, false)]
    [InlineData(0, 40, 10, 1f, false)]
    [InlineData(0, -5, 10, 1f, true)]
    public void Spheres_wholly_outside_the_view_are_skipped(float x, float y, float z, float radius, bool visible) =>
        Assert.Equal(visible, View.Intersects(new Vector3(x, y, z), radius));
}
