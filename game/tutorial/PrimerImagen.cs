using System.Collections;
using Runner.Engine;

namespace Runner.Game.Tutorial;

/// <summary>Takes a picture away three seconds of game time after it first appears; a pause holds it up longer.</summary>
public sealed class PrimerImagen : Behaviour
{
    private const float ShownSeconds = 3f;

    public GameObject? imagen;

    protected override void Start() => StartRoutine(Hide());

    private IEnumerator Hide()
    {
        yield return new WaitForSeconds(ShownSeconds);
        imagen?.SetActive(false);
    }
}
