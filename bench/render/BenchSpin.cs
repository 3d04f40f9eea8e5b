using System.Numerics;
using Runner.Engine;

namespace Runner.Bench.Render;

/// <summary>Turns a coin about the world's up axis, so the benchmark has parts that move every frame.</summary>
internal sealed class BenchSpin : Behaviour
{
    protected override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f * Time.DeltaTime);
        Transform.LocalRotation = Quaternion.Concatenate(Transform.LocalRotation, turn);
    }
}
