using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>The level's UI pieces: panels with a title, big numbers and buttons named after what they call.</summary>
internal static class RunUi
{
    /// <summary>Green and grey as the run flow colours its buttons: can be used now, or not.</summary>
    public static readonly Vector4 Green = new(0f, 1f, 0f, 1f);
    public static readonly Vector4 Grey = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Vector4 Go = UiStyle.Go;
    public static readonly Vector4 Neutral = UiStyle.Neutral;
    public static readonly Vector4 Dim = UiStyle.Veil;

    // Opaque: the final menu opens over the revive panel, which must not show through it.
    public static readonly Vector4 Card = UiStyle.Panel with { W = 1f };
    public static readonly Vector4 CoinColour = UiStyle.Coin;
    public static readonly Vector4 GemColour = UiStyle.Gem;

    private const float CardWidth = 440f;
    private const float ButtonWidth = CardWidth - 48f;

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
        UiStyle.Card(card.AddComponent<Image>(), Card);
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

        // The level's text mostly stands over the road; on a card the dark rim simply disappears.
        label.Outline = true;
        return label;
    }

    /// <summary>A caption over a big number, the number's label returned.</summary>
    /// <param name="captionAtLeft">The caption at the card's left, leaving the right of its line free for a note.</param>
    public static Label Number(World world, Transform card, string name, string caption, float y, Vector4 colour, bool rich = false, bool captionAtLeft = false)
    {
        var captionLabel = Text(world, card, "rotulo " + name, caption, 26f, new Vector2(0f, y), new Vector2(captionAtLeft ? CardWidth - 48f : CardWidth, 34f), top: true, colour: colour);
        captionLabel.Align = captionAtLeft ? TextAlign.Left : TextAlign.Center;
        var number = Text(world, card, name, "0", 72f, new Vector2(0f, y - 34f), new Vector2(CardWidth, 84f), top: true);
        number.RichText = rich;
        return number;
    }

    /// <summary>
    /// A button on a card, its object named after the operation it calls. Nearly the card's width: the
    /// longest captions ("Revivir con un video") keep a clear margin beside their icon even in the
    /// narrowest window, where letters a third of their size round wider.
    /// </summary>
    public static GameObject Button(World world, Transform parent, string operation, string text, Action call, float y, Vector4 colour, float width = ButtonWidth, UiIcon icon = UiIcon.None) =>
        UiStyle.Button(world, operation, parent, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(width, 78f), colour, text, 32f, call, icon);
}
