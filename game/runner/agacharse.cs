using System.Numerics;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.RunnerCore;

#pragma warning disable CS8981 // the game has always called it this, lower case

/// <summary>An early crouch: the down arrow pushes the body down at <see cref="gravedad"/>.</summary>
public sealed class agacharse : Behaviour
{
    private Rigidbody rb = null!;
    public float gravedad = -8f;

    protected override void Start() => rb = GetComponent<Rigidbody>()!;

    protected override void FixedUpdate()
    {
        if (Input.GetKeyDown(Key.Down))
        {
            var v = rb.Velocity;
            rb.Velocity = new Vector3(v.X, gravedad, v.Z);
        }
    }
}
