using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>The level's UI pieces: panels with a title, big numbers and buttons named after what they call.</summary>
internal static class RunUi
{
    public static readonly Vector4 Green = new(0f, 1f, 0f, 1f);
    public static readonly Vector4 Grey = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Vector4 Neutral = new(0.25f, 0.45f, 0.85f, 1f);
    public static readonly Vector4 Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Vector4 Card = new(0.1f, 0.12f, 0.18f, 1f);
    public static readonly Vector4 Ink = new(0.05f, 0.05f, 0.08f, 1f);
    public static readonly Vector4 CoinColour = new(0.95f, 0.75f, 0.15f, 1f);
    public static readonly Vector4 GemColour = new(0.2f, 0.8f, 0.9f, 1f);

    private const float CardWidth = 440f;

    /// <summary>A hidden full-screen panel: the run dimmed behind a card that carries its title at the top.</summary>
    public static (GameObject Panel, Transform Card) Panel(World world, string name, string title, float cardHeight)
    {
        var panel = UiElement.Create(world, name, null, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        UiElement.Stretch(panel);
        var dim = panel.AddComponent<Image>();
        dim.Color = Dim;

        // No button of the dimmed run behind works through the panel.
        dim.BlocksTouches = true;
        var card = UiElement.Create(world, "tarjeta", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, cardHeight));
        card.AddComponent<Image>().Color = Card;
        Text(world, card.Transform, "titulo", title, 46f, new Vector2(0f, -20f), new Vector2(CardWidth, 70f), top: true);
        panel.SetActive(false);
        return (panel, card.Transform);
    }

    public static Label Text(World world, Transform? parent, string name, string text, float size, Vector2 offset, Vector2 box, bool top = false, Vector4? colour = null)
    {
        var anchor = top ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0.5f);
        var label = UiElement.Create(world, name, parent, anchor, offset, box).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour ?? Vector4.One;
        return label;
    }

    /// <summary>A caption over a big number, the number's label returned.</summary>
    public static Label Number(World world, Transform card, string name, string caption, float y, Vector4 colour, bool rich = false)
    {
        Text(world, card, "rotulo " + name, caption, 26f, new Vector2(0f, y), new Vector2(CardWidth, 34f), top: true, colour: colour);
        var number = Text(world, card, name, "0", 72f, new Vector2(0f, y - 34f), new Vector2(CardWidth, 84f), top: true);
        number.RichText = rich;
        return number;
    }

    /// <summary>A button on a card, its object named after the operation it calls.</summary>
    public static GameObject Button(World world, Transform parent, string operation, string text, Action call, float y, Vector4 colour, float width = 360f)
    {
        var button = UiElement.Create(world, operation, parent, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(width, 78f));
        button.AddComponent<Image>().Color = colour;
        button.AddComponent<Button>().OnClick.AddListener(call);
        Text(world, button.Transform, "texto", text, 32f, Vector2.Zero, new Vector2(width, 78f), colour: Ink);
        return button;
    }
}
