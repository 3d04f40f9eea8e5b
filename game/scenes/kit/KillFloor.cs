using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// A solid obstacle that keeps below the runner, far under the road and the pits: a runner swiped off
/// every pit ends its fall on it, as on any obstacle, instead of falling for ever.
/// </summary>
public sealed class KillFloor : Behaviour
{
    public const float Depth = -20f;

    // It only follows a runner that has left the road's height; standing still otherwise, it costs the physics nothing.
    private const float FollowBelow = -1f;

    public Transform? target;

    protected override void Awake()
    {
        GameObject.Tag = Tags.Colision;
        var body = GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        GameObject.AddComponent<BoxCollider>().Size = new Vector3(6f, 1f, 6f);
        Transform.Position = new Vector3(0f, Depth, 0f);
    }

    protected override void FixedUpdate()
    {
        if (target is { GameObject.IsDestroyed: false } && target.Position.Y < FollowBelow)
        {
            var p = target.Position;
            Transform.Position = new Vector3(p.X, Depth, p.Z);
        }
    }
}
