using Runner.Engine;

namespace Runner.Game.Tutorial;

/// <summary>A box past the tutorial's end: whatever runs through it takes the ready message away, once.</summary>
public sealed class rdyTextFin : Behaviour
{
    public GameObject? rdyText;

    protected override void OnTriggerEnter(Collider other)
    {
        rdyText?.SetActive(false);
        GameObject.SetActive(false);
    }
}
