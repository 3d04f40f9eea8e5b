using Runner.Engine;

namespace Runner.Game.RunnerCore;

/// <summary>Keeps part of a module out of sight until something enters its trigger zone.</summary>
public sealed class activModulo : Behaviour
{
    public GameObject? modulo;

    protected override void Start() => modulo?.SetActive(false);

    protected override void OnTriggerEnter(Collider other) => modulo?.SetActive(true);
}
