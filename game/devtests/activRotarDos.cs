using Runner.Engine;

namespace Runner.Game.Devtests;

/// <summary>A trigger zone that spins two linked spinners while the player is inside.</summary>
public sealed class activRotarDos : Behaviour
{
    public rotate vortice = null!;
    public rotate v = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            vortice.b = 1;
            v.b = 1;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            vortice.b = 0;
            v.b = 0;
        }
    }
}
