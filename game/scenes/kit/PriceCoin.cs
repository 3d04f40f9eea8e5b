using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The coin beside a price on the shop's action button, as the top bar shows coins beside their number:
/// shown while the caption the shop writes is a price, gone while it says "Select" or "Equipar". The coin
/// and the price stand side by side, centred together on the button.
/// </summary>
public sealed class PriceCoin : Behaviour
{
    /// <summary>The room between the coin and the price.</summary>
    public const float Gap = 8f;

    public Label? caption;
    public GameObject? coin;

    private int seen = -1;
    private Vector2 captionAt;

    /// <summary>A caption is a price when it is a number; the shop writes nothing else that starts with a digit.</summary>
    public static bool IsPrice(string? text) => text is { Length: > 0 } && char.IsAsciiDigit(text[0]);

    protected override void Start()
    {
        captionAt = caption?.GetComponent<RectTransform>()?.Offset ?? Vector2.Zero;
        Place();
    }

    // Only when the shop has written another caption: a press, never a frame, moves anything.
    protected override void LateUpdate()
    {
        if (caption is not null && caption.Version != seen)
        {
            Place();
        }
    }

    private void Place()
    {
        if (caption is null || coin is null || caption.GetComponent<RectTransform>() is not { } text || coin.GetComponent<RectTransform>() is not { } mark)
        {
            return;
        }

        seen = caption.Version;
        var shown = caption.Text;
        var price = IsPrice(shown);
        coin.SetActive(price);
        if (!price)
        {
            text.Offset = captionAt;
            return;
        }

        // Digits of the system's typeface are a little over half as wide as they are tall.
        float width = shown.Length * caption.FontSize * 0.6f;
        float icon = mark.Size.X;
        float left = -(width + Gap + icon) * 0.5f;
        mark.Offset = new Vector2(left + (icon * 0.5f), captionAt.Y);
        text.Offset = captionAt with { X = captionAt.X + ((icon + Gap) * 0.5f) };
    }
}
