using Runner.Engine;
using Runner.Game.Powerup;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The power-up lesson's copies stay pressable to the tutorial's end, and a player who presses them
/// again must not be left with what they bring back. The double-tap sign shows only while its catcher
/// still waits: brought back by a second press of the power-up copy, it would ask over the later
/// lessons for a double tap nothing waits for. And once the tutorial is over the real power-up button
/// stands where its copy stood: a second staged refill swaps the copy in again, and the copy hangs with
/// the lesson's pictures, which go with the tutorial, so the run would go on without its meter.
/// </summary>
public sealed class PowerUpLessonTidy : Behaviour
{
    public botonVerAdcopy? copy;
    public tapC? catcher;
    public Func<bool> tutorialOn = () => true;

    protected override void LateUpdate()
    {
        if (copy is null)
        {
            return;
        }

        if (catcher is { b: false })
        {
            copy.dobleTapImg?.SetActive(false);
            copy.dobleTapText?.SetActive(false);
        }

        if (!tutorialOn() && copy.botonTrucoCopia is { ActiveSelf: true })
        {
            copy.botonTrucoCopia.SetActive(false);
            copy.resplandor?.SetActive(false);
            copy.botonTruco?.SetActive(true);
        }
    }
}
