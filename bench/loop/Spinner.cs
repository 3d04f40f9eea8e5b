using System.Numerics;
using Runner.Engine;

namespace Runner.Bench;

/// <summary>Turns its object a little every frame: a stand-in for the game's small per-frame behaviours.</summary>
public sealed class Spinner : Behaviour
{
    private float angle;

    public float DegreesPerSecond { get; set; } = 90f;

    protected override void Update()
    {
        angle += DegreesPerSecond * Time.DeltaTime;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
    }
}
