using System.Numerics;
using Runner.Engine;

namespace Runner.Bench;

/// <summary>Keeps the camera at a fixed offset from the runner, after everything else has moved.</summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? Target { get; set; }

    public Vector3 Offset { get; set; } = new(0, 4, -8);

    protected override void LateUpdate()
    {
        if (Target is not null)
        {
            Transform.Position = Target.Position + Offset;
        }
    }
}
