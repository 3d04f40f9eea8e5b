/*
 * Start measures the offset once and LateUpdate adds it to the target's position each time; a
 * Target set only after Start is followed with a zero offset.
 */
using System.Numerics;
using Runner.Engine;

namespace Runner.Desktop.Demo;

/// <summary>Keeps the camera at its starting offset from the runner.</summary>
internal sealed class DemoFollow : Behaviour
{
    private Vector3 offset;

    public Transform? Target { get; set; }

    protected override void Start()
    {
        if (Target is not null)
        {
            offset = Transform.Position - Target.Position;
        }
    }

    protected override void LateUpdate()
    {
        if (Target is not null)
        {
            Transform.Position = Target.Position + offset;
        }
    }
}
