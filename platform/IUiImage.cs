using System.Numerics;

namespace Runner.Platform;

/// <summary>An image of the UI toolkit: a colour, and a fill amount that stays within 0 and 1.</summary>
public interface IUiImage
{
    Vector4 Color { get; set; }

    float FillAmount { get; set; }
}
