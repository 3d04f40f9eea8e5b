using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Powerup;

/// <summary>The power-up lesson's double-tap catcher: the first double tap once it is switched on fires the meter, and the catcher goes.</summary>
public sealed class tapC : Behaviour
{
    public GameObject? dobleTap;
    public GameObject? dobleTapText;
    public trucos? trukos;

    /// <summary>Still waiting for the double tap.</summary>
    public bool b = true;

    protected override void Update()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began || touch.TapCount != 2 || !b)
            {
                continue;
            }

            // The meter's own double tap stays off; the tutorial's end turns it on again.
            trukos!.StartTrucoButton();
            dobleTap?.SetActive(false);
            dobleTapText?.SetActive(false);
            b = false;
            GameObject.SetActive(false);
        }
    }
}
