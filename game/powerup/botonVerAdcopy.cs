using System.Collections;
using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Powerup;

/// <summary>
/// Behind the two button copies of the power-up lesson. The watch-advert copy stages an advert: two
/// seconds of a message, then a full meter on a glowing copy of the power-up button. Pressing that copy
/// switches the style and hands over to the double-tap catcher.
/// </summary>
public sealed class botonVerAdcopy : Behaviour
{
    private const float StagedAdvertSeconds = 2f;
    private const int Refill = 15;

    public trucos? trukos;
    public Image? imgFill;
    public GameObject? text;
    public GameObject? resplandor;
    public GameObject? resplandorB;
    public GameObject? botonTruco;
    public GameObject? botonTrucoCopia;
    public Image? imgFillCopia;
    public GameObject? dobleTapImg;
    public GameObject? dobleTapText;
    public Image? copyFill;
    public Image? imagenCopy;
    public GameObject? tapCc;

    /// <summary>The watch-advert copy's press. Pressed twice, it stages two adverts and fills the meter twice.</summary>
    public void RellenarTrucoCopia()
    {
        resplandorB?.SetActive(false);
        text?.SetActive(true);
        StartRoutine(Tiempito());
    }

    /// <summary>The power-up copy's press: the other style, and the catcher waiting for a double tap.</summary>
    public void EjecutarTruco()
    {
        var meter = trukos!;
        if (meter.cambio == 1)
        {
            meter.cambio = 2;
            Tint(meter, trucos.RedTint, trucos.Red);
        }
        else if (meter.cambio == 2)
        {
            meter.cambio = 1;
            Tint(meter, trucos.CyanTint, trucos.Cyan);
        }
        else
        {
            return;
        }

        dobleTapImg?.SetActive(true);
        dobleTapText?.SetActive(true);
        resplandor?.SetActive(false);
        botonTrucoCopia?.SetActive(false);
        botonTruco?.SetActive(true);
        tapCc?.SetActive(true);
    }

    private void Tint(trucos meter, Vector4 button, Vector4 fill)
    {
        meter.buttonImage?.Color = button;
        meter.imageFill?.Color = fill;
        imagenCopy?.Color = button;
        copyFill?.Color = fill;
    }

    private IEnumerator Tiempito()
    {
        yield return new WaitForSeconds(StagedAdvertSeconds);
        botonTruco?.SetActive(false);
        botonTrucoCopia?.SetActive(true);
        text?.SetActive(false);
        trukos!.contador += Refill;
        imgFill?.FillAmount = 1f;
        imgFillCopia?.FillAmount = 1f;
        resplandor?.SetActive(true);
        if (trukos.cambio == 1)
        {
            imagenCopy?.Color = trucos.CyanTint;
            copyFill?.Color = trucos.Cyan;
        }
        else
        {
            imagenCopy?.Color = trucos.RedTint;
            copyFill?.Color = trucos.Red;
        }
    }
}
