using System.Numerics;
using Runner.Engine;

namespace Runner.Game.RunnerCore;

/// <summary>Keeps the camera at the offset from the player it had at start, after every frame step has moved the player.</summary>
public sealed class CamaraFollow : Behaviour
{
    private Transform? lookkt;
    private Vector3 startVec;

    protected override void Start()
    {
        lookkt = FindWithTag(Tags.Player)?.Transform;
        if (lookkt is not null)
        {
            startVec = Transform.Position - lookkt.Position;
        }
    }

    protected override void LateUpdate()
    {
        if (lookkt is not null)
        {
            Transform.Position = lookkt.Position + startVec;
        }
    }
}
