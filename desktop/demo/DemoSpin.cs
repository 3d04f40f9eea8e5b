/*
 * Each frame adds a time-scaled turn after the current rotation, so speed ignores frame rate and
 * the axis stays the parent's Y, even on a tilted object.
 */
using System.Numerics;
using Runner.Engine;

namespace Runner.Desktop.Demo;

/// <summary>Turns a coin about the world's up axis.</summary>
internal sealed class DemoSpin : Behaviour
{
    public float DegreesPerSecond { get; set; } = 120f;

    protected override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Concatenate(Transform.LocalRotation, turn);
    }
}
