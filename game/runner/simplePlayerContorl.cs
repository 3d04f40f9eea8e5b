using System.Numerics;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.RunnerCore;

/// <summary>An early forward drive: while W is held the whole velocity is straight ahead, falls included.</summary>
public sealed class simplePlayerContorl : Behaviour
{
    public float speed = 8f;
    private Rigidbody rb = null!;

    protected override void Start() => rb = GetComponent<Rigidbody>()!;

    protected override void FixedUpdate()
    {
        if (Input.GetKey(Key.W))
        {
            rb.Velocity = new Vector3(0f, 0f, speed);
        }
    }
}
