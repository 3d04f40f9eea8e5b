using Runner.Engine;
using Runner.Game;

namespace Runner.Bench;

/// <summary>Sets the forward speed on its body every physics step, as the lane runner does; counts what it touches.</summary>
public sealed class ForwardRunner : Behaviour
{
    private Rigidbody? body;

    public float Speed { get; set; } = 10f;

    public int Coins { get; private set; }

    public int Crashes { get; private set; }

    protected override void Start() => body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (body is not null)
        {
            body.Velocity = body.Velocity with { Z = Speed };
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Coin))
        {
            Coins++;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag(Tags.Colision))
        {
            Crashes++;
        }
    }
}
