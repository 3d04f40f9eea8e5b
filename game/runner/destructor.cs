using Runner.Engine;

namespace Runner.Game.RunnerCore;

#pragma warning disable CS8981 // the game's own lower-case class name

/// <summary>Removes its road module once the clean-up collider behind the player reaches it.</summary>
public sealed class destructor : Behaviour
{
    public GameObject? modulo;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Destructor))
        {
            World.Destroy(modulo);
        }
    }
}
