using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The game's one look, used by every scene: a dark panel, one accent per meaning (go, buy, advert, danger),
/// rounded buttons standing on a darker lower edge that they sink into when pressed, text in whichever of
/// white or ink reads best on its face, and an outline on text that stands over the 3D view. Colours the game
/// itself sets on a button (green and grey for what can be used, the power-up's style tints) pass through
/// unchanged; only the shape around them is ours.
/// </summary>
public static class UiStyle
{
    public static readonly Vector4 Panel = new(0.08f, 0.10f, 0.19f, 0.96f);
    public static readonly Vector4 PanelRaised = new(0.14f, 0.17f, 0.29f, 1f);
    public static readonly Vector4 Veil = new(0f, 0f, 0.03f, 0.6f);
    public static readonly Vector4 Go = new(0.20f, 0.78f, 0.34f, 1f);
    public static readonly Vector4 Buy = new(1f, 0.74f, 0.16f, 1f);
    public static readonly Vector4 Advert = new(0.45f, 0.27f, 0.85f, 1f);
    public static readonly Vector4 Danger = new(0.80f, 0.18f, 0.20f, 1f);
    public static readonly Vector4 Neutral = new(0.20f, 0.42f, 0.86f, 1f);
    public static readonly Vector4 Quiet = new(0.30f, 0.33f, 0.42f, 1f);

    public static readonly Vector4 Text = Vector4.One;
    public static readonly Vector4 Ink = new(0.06f, 0.07f, 0.10f, 1f);
    public static readonly Vector4 SoftText = new(0.72f, 0.76f, 0.86f, 1f);
    public static readonly Vector4 Sky = new(0.55f, 0.72f, 1f, 1f);
    public static readonly Vector4 Coin = new(1f, 0.80f, 0.15f, 1f);
    public static readonly Vector4 Gem = new(0.30f, 0.85f, 1f, 1f);

    public const float Corner = 14f;
    public const float Edge = 6f;

    /// <summary>The least contrast text keeps against what it stands on.</summary>
    public const double MinContrast = 4.5;

    /// <summary>
    /// A button in the style: a rounded face on its lower edge, an optional icon at its left (or, for a
    /// <paramref name="stacked"/> one, above its caption), the caption beside it.
    /// </summary>
    public static GameObject Button(World world, string operation, Transform? parent, Vector2 anchor, Vector2 offset, Vector2 size, Vector4 colour, string text, float fontSize, Action onClick, UiIcon icon = UiIcon.None, bool stacked = false)
    {
        var button = UiElement.Create(world, operation, parent, anchor, offset, size);
        Face(button.AddComponent<Image>(), colour);
        button.AddComponent<Button>().OnClick.AddListener(onClick);
        var face = size with { Y = size.Y - Edge };
        var iconSize = icon == UiIcon.None ? 0f : stacked ? face.Y - fontSize - 14f : MathF.Min(face.Y - 16f, 44f);
        var iconAt = Vector2.Zero;
        var textAt = new Vector2(0f, Edge * 0.5f);
        var textBox = new Vector2(face.X - 16f, face.Y);
        if (icon != UiIcon.None && stacked)
        {
            iconAt = new Vector2(0f, (Edge * 0.5f) + (face.Y * 0.5f) - 6f - (iconSize * 0.5f));
            textAt = new Vector2(0f, (Edge * 0.5f) - (face.Y * 0.5f) + 6f + (fontSize * 0.6f));
            textBox = new Vector2(face.X - 8f, fontSize * 1.6f);
        }
        else if (icon != UiIcon.None)
        {
            float textWidth = text.Length * fontSize * 0.55f;
            float left = -Math.Min((textWidth + iconSize + 10f) * 0.5f, (face.X * 0.5f) - 12f);
            iconAt = new Vector2(left + (iconSize * 0.5f), Edge * 0.5f);
            textAt = new Vector2((iconSize + 10f) * 0.5f, Edge * 0.5f);
            textBox = new Vector2(face.X - 26f - iconSize, face.Y);
        }

        if (icon != UiIcon.None)
        {
            var picture = UiElement.Create(world, "icono", button.Transform, new Vector2(0.5f, 0.5f), iconAt, new Vector2(iconSize, iconSize)).AddComponent<Image>();
            picture.Icon = icon;
            picture.Color = IconInk(icon, colour);
        }

        if (text.Length > 0)
        {
            var label = UiElement.Create(world, "texto", button.Transform, new Vector2(0.5f, 0.5f), textAt, textBox).AddComponent<Label>();
            label.Text = text;
            label.FontSize = fontSize;
            label.Color = TextOn(colour);
        }

        return button;
    }

    /// <summary>The caption of a button made by <see cref="Button"/>.</summary>
    public static Label? CaptionOf(GameObject button) => button.Transform.Find("texto")?.GameObject.GetComponent<Label>();

    /// <summary>Makes an image a pressable face: rounded, on a darker lower edge.</summary>
    public static Image Face(Image image, Vector4 colour)
    {
        image.Color = colour;
        image.Corner = Corner;
        image.Edge = Edge;
        return image;
    }

    /// <summary>A panel or card: rounded, flat.</summary>
    public static Image Card(Image image, Vector4 colour)
    {
        image.Color = colour;
        image.Corner = Corner;
        return image;
    }

    /// <summary>Coins and gems keep their own colours wherever they are shown; other icons take the caption's ink.</summary>
    public static Vector4 IconInk(UiIcon icon, Vector4 face) => icon switch
    {
        UiIcon.Coin => Coin,
        UiIcon.Gem => Gem,
        _ => TextOn(face),
    };

    /// <summary>White or ink, whichever stands out more on <paramref name="face"/>.</summary>
    public static Vector4 TextOn(Vector4 face) => Contrast(Text, face) >= Contrast(Ink, face) ? Text : Ink;

    /// <summary>The contrast ratio of two opaque colours, 1 to 21, as readers of the screen measure it.</summary>
    public static double Contrast(Vector4 a, Vector4 b)
    {
        double la = Luminance(a);
        double lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>Text that stands over the 3D view: white (or the colour given) with a dark outline and shadow.</summary>
    public static Label OverView(Label label, Vector4? colour = null)
    {
        label.Color = colour ?? Text;
        label.Outline = true;
        return label;
    }

    private static double Luminance(Vector4 c) => (0.2126 * Linear(c.X)) + (0.7152 * Linear(c.Y)) + (0.0722 * Linear(c.Z));

    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
