using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Runflow;

#pragma warning disable CS8981 // the game's own lower-case class name

/// <summary>A checkpoint on a road module: passing it makes its spawn point the one a revive returns to.</summary>
public sealed class activSapwn : Behaviour
{
    public GameObject? spawnActual;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            CambiarSpawn();
        }
    }

    protected override void Update()
    {
        // Developer key: every checkpoint answers it, and the last one to run wins.
        if (Input.GetKeyDown(Key.Y))
        {
            CambiarSpawn();
        }
    }

    private void CambiarSpawn() => FindWithTag(Tags.Player)!.GetComponent<Spawnear>()!.objeto = spawnActual;
}
