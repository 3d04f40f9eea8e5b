/*
 * Runs overlapping timers to show that each keeps its own place. Start launches one and every H
 * press adds another without waiting for the rest, while S ends them together.
 */
using System.Collections;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Devtests;

/// <summary>Tries out timed routines: several three-second timers at once, stopping them all, and the jumps between the test scenes.</summary>
public sealed class _Corrutinas : Behaviour
{
    public AudioSource sonido = null!;

    protected override void Start() => StartRoutine(Timer());

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.H))
        {
            StartRoutine(Timer());
        }

        if (Input.GetKeyDown(Key.L))
        {
            Scenes.Load(SceneNames.NewScene);
        }

        if (Input.GetKeyDown(Key.G))
        {
            Scenes.Load(SceneNames.Pruebas);
        }

        if (Input.GetKeyDown(Key.S))
        {
            StopAllRoutines();
            Log.Info("stopALLCoroutines");
        }
    }

    /// <summary>
    /// Sounds and logs on both sides of the wait; a timer stopped during it never reaches the
    /// second half.
    /// </summary>
    private IEnumerator Timer()
    {
        sonido.Play();
        Log.Info("inicio Corrutina");
        yield return new WaitForSeconds(3f);
        sonido.Play();
        Log.Info("termino corrutina");
    }
}
