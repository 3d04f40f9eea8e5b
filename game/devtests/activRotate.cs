using Runner.Engine;

namespace Runner.Game.Devtests;

/// <summary>A trigger zone that spins its linked spinner while the player is inside.</summary>
public sealed class activRotate : Behaviour
{
    public rotate vortice = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            vortice.b = 1;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            vortice.b = 0;
        }
    }
}
