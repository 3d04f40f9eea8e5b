using System.Numerics;

namespace Runner.Engine;

/// <summary>A coloured (optionally textured) rectangle; a meter shows only <see cref="FillAmount"/> of it.</summary>
public sealed class Image : Component
{
    private float fillAmount = 1f;

    public Vector4 Color { get; set; } = Vector4.One;

    public Texture? Texture { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>How much of the image shows, always kept within 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Enabled { get; set; } = true;

    /// <summary>Drawn as this picture in its colour rather than as a rectangle.</summary>
    public UiIcon Icon { get; set; }

    /// <summary>Corner radius in canvas units; 0 for square corners.</summary>
    public float Corner { get; set; }

    /// <summary>
    /// Height in canvas units of a darker lower edge under the face: the face stands on it and, on a
    /// button, sinks into it while pressed. 0 for a flat image.
    /// </summary>
    public float Edge { get; set; }

    /// <summary>With a radial fill, the width in canvas units of a ring drawn instead of a disc; 0 for a disc.</summary>
    public float Ring { get; set; }

    /// <summary>
    /// A veil behind a panel sets this, so a touch on it reaches no button drawn beneath: with a
    /// panel open, only the panel's own buttons answer.
    /// </summary>
    public bool BlocksTouches { get; set; }
}
