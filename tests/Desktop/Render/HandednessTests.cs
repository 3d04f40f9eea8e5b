/*
 * Checks the change from the engine's left-handed space to the renderer's right-handed one. Mirror
 * converts points and ModelMatrix builds the placement for points already mirrored, so the two
 * must be used together.
 */
using System.Numerics;
using Runner.Desktop.Render;

namespace Runner.Tests.Desktop.Render;

public class HandednessTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 2f, 0f, 0f)]
    [InlineData(0.7f, 0.2f, -1.1f, 3f, 1f, 70f)]
    [InlineData(-2f, 1.5f, 0.3f, -6f, 0.5f, -4f)]
    public void A_mirrored_placement_draws_the_mirrored_point(float yaw, float pitch, float roll, float x, float y, float z)
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll);
        var scale = new Vector3(1, 2, 3);
        var position = new Vector3(x, y, z);
        // Row vectors are multiplied from the left, so this scales first, then rotates, then
        // moves.
        var engine = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        var local = new Vector3(0.3f, -0.2f, 0.5f);

        // Mirroring and then placing must give the same point as placing in engine space and then
        // mirroring.
        var drawn = Vector3.Transform(Handedness.Mirror(local), Handedness.ModelMatrix(position, rotation, scale));

        var expected = Handedness.Mirror(Vector3.Transform(local, engine));
        Assert.Equal(expected.X, drawn.X, 4);
        Assert.Equal(expected.Y, drawn.Y, 4);
        Assert.Equal(expected.Z, drawn.Z, 4);
        // A negative determinant would reverse the winding of the triangles, and back-face culling
        // would then drop the wrong side.
        Assert.True(Handedness.ModelMatrix(position, rotation, scale).GetDeterminant() > 0);
    }

    [Fact]
    public void Right_of_the_road_stays_on_the_right_of_the_view()
    {
        // Looking down +z with y up, a right-handed view has its right hand at -x.
        var right = Handedness.Mirror(new Vector3(3, 0, 0));
        // The cross product of +z and +y is -x, so the point at x 3 has to come out with a
        // negative x.
        var viewRight = Vector3.Cross(Vector3.UnitZ, Vector3.UnitY);

        Assert.True(Vector3.Dot(right, viewRight) > 0);
    }
}
