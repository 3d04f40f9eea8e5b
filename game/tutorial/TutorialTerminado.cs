using Runner.Engine;
using Runner.Game.Powerup;
using Runner.Game.Progress;

namespace Runner.Game.Tutorial;

/// <summary>
/// The first-run gate. While the saved first-play flag is set, the level starts with its lessons
/// switched on and the power-up meter four coins short of firing, with the boost chosen.
/// </summary>
public sealed class TutorialTerminado : Behaviour
{
    /// <summary>11 coins at 0.065 a coin.</summary>
    public const int PresetCoins = 11;
    public const float PresetFill = 0.715f;

    public trucos? trukos;
    public GameObject? leftTrigger;
    public GameObject? rightTirgger;
    public GameObject? upTrigger;
    public GameObject? downTrigger;
    public GameObject? doubleTapTrigger;
    public GameObject? upTriggerB;
    public GameObject? dobleTapB;
    public GameObject? leftTriggerC;
    public GameObject? readyTextTrigger;

    protected override void Start()
    {
        // Without a store of this world there is no flag to read, and no tutorial.
        if (World.Registry.Live<mDatos>() is not { primeraVez: true })
        {
            return;
        }

        trukos!.cambio = 2;
        trukos.buttonImage?.Color = trucos.RedTint;
        trukos.imageFill?.Color = trucos.Red;
        trukos.contador = PresetCoins;
        trukos.imageFill?.FillAmount = PresetFill;

        leftTrigger?.SetActive(true);
        rightTirgger?.SetActive(true);
        upTrigger?.SetActive(true);
        downTrigger?.SetActive(true);
        doubleTapTrigger?.SetActive(true);
        leftTriggerC?.SetActive(true);
        dobleTapB?.SetActive(true);
        upTriggerB?.SetActive(true);
        readyTextTrigger?.SetActive(true);
    }
}
